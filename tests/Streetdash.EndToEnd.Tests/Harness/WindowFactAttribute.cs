namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>A test that opens the game's window on a virtual X server; skipped with a message where Xvfb is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Tools.Find("Xvfb") == null) Skip = "Xvfb is not installed (apt-get install xvfb): window tests skipped";
    }
}
