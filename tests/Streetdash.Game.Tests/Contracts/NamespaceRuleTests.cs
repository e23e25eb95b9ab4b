using System.Text.RegularExpressions;

namespace Streetdash.Game.Tests.Contracts;

/// <summary>
/// The namespace rule of docs/architecture.md: the game, its content, the executable outside its command line and
/// every test project follow their folders; the engine, the desktop host, the command line and the benchmarks keep
/// one namespace each (the engine's sound synthesis its own). A file in the wrong namespace is found by nobody who
/// reads the folders.
/// </summary>
public partial class NamespaceRuleTests
{
    [GeneratedRegex(@"^namespace\s+(?<name>[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [Fact]
    public void Every_source_file_is_in_the_namespace_its_folder_gives()
    {
        var root = RepositoryRoot();
        var wrong = new List<string>();
        int seen = 0;
        foreach (var top in new[] { "src", "tests", "bench" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, top), "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                if (relative.Split('/').Any(part => part is "bin" or "obj")) continue;
                var match = FileNamespace().Match(File.ReadAllText(file));
                if (!match.Success) continue;
                seen++;
                var expected = Expected(relative);
                if (match.Groups["name"].Value != expected) wrong.Add($"{relative}: {match.Groups["name"].Value}, not {expected}");
            }
        }
        Assert.True(wrong.Count == 0, "files outside their folder's namespace:\n" + string.Join("\n", wrong));
        Assert.True(seen > 100, "the scan found almost no sources");
    }

    // The namespace a file's folder gives it.
    private static string Expected(string relative)
    {
        var folder = relative[..relative.LastIndexOf('/')];
        if (folder.StartsWith("src/Streetdash.Engine/Audio/Synthesis", StringComparison.Ordinal)) return "Streetdash.Engine.Audio.Synthesis";
        if (folder.StartsWith("src/Streetdash.Engine", StringComparison.Ordinal)) return "Streetdash.Engine";
        if (folder.StartsWith("src/Streetdash.Desktop", StringComparison.Ordinal)) return "Streetdash.Desktop";
        if (folder.StartsWith("src/Streetdash/Cli", StringComparison.Ordinal)) return "Streetdash.Cli";
        if (folder.StartsWith("bench/Streetdash.Benchmarks", StringComparison.Ordinal)) return "Streetdash.Benchmarks";
        return folder[(folder.IndexOf('/') + 1)..].Replace('/', '.');
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Streetdash.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Streetdash.slnx) is not above " + AppContext.BaseDirectory);
    }
}
