namespace Streetdash.Desktop;

/// <summary>One laid-out line: its text as null-terminated UTF-8 for raylib and its width per font at size 1.</summary>
internal sealed class TextLine
{
    public TextLine(byte[] utf8, float[] unitWidths, int length)
    {
        Utf8 = utf8;
        UnitWidths = unitWidths;
        Length = length;
    }

    public byte[] Utf8 { get; }

    public float[] UnitWidths { get; }

    /// <summary>Characters in the line (letter spacing goes between them).</summary>
    public int Length { get; }
}
