using System.Globalization;

namespace Streetdash.Engine;

/// <summary>Moves a damaged file aside as NAME.damaged-TIME (with -2, -3 ... after it), never over an earlier copy.</summary>
internal static class DamagedFile
{
    /// <summary>Moves <paramref name="path"/> aside and returns where it went; throws what the move throws.</summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
