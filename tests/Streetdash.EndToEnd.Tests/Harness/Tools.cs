namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>Finds the programs the end-to-end tests need on the PATH.</summary>
public static class Tools
{
    /// <summary>The full path of an executable on the PATH, or null.</summary>
    public static string? Find(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
