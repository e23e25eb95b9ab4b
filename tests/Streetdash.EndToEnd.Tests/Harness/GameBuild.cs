using System.Runtime.CompilerServices;

namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>Finds the built game (streetdash.dll) to run with dotnet.</summary>
public static class GameBuild
{
    public const string Variable = "STREETDASH_DLL";

    /// <summary>
    /// The path in STREETDASH_DLL, else the newest streetdash.dll under the repository's src/Streetdash/bin or an
    /// artifacts folder beside the test assembly; null when there is none.
    /// </summary>
    public static string? Locate()
    {
        var given = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(given)) return File.Exists(given) ? Path.GetFullPath(given) : null;

        var candidates = new List<string>();
        var root = RepositoryRoot();
        if (root != null) candidates.AddRange(Search(Path.Combine(root, "src", "Streetdash", "bin")));
        // Built with --artifacts-path: <artifacts>/bin/<project>/<config>/ holds this assembly and the game's.
        var here = Path.GetDirectoryName(typeof(GameBuild).Assembly.Location);
        var binRoot = here == null ? null : Directory.GetParent(here)?.Parent?.FullName;
        if (binRoot != null) candidates.AddRange(Search(Path.Combine(binRoot, "Streetdash")));
        return candidates.Count == 0 ? null : candidates.OrderByDescending(File.GetLastWriteTimeUtc).First();
    }

    /// <summary>
    /// The folder holding Streetdash.slnx: above the test assembly, or else above this source file (builds with an
    /// artifacts folder outside the repository).
    /// </summary>
    public static string? RepositoryRoot() => RootAbove(AppContext.BaseDirectory) ?? RootAbove(Path.GetDirectoryName(SourceFile()));

    private static string? RootAbove(string? start)
    {
        for (var dir = start == null ? null : new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Streetdash.slnx"))) return dir.FullName;
        return null;
    }

    private static string SourceFile([CallerFilePath] string path = "") => path;

    private static IEnumerable<string> Search(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "streetdash.dll", SearchOption.AllDirectories) : [];
}
