using System.Reflection;
using System.Runtime.InteropServices;

namespace Streetdash.Diagnostics;

/// <summary>What names this build in a bug report: its version, the commit it was built from, and where it runs.</summary>
public static class BuildInfo
{
    private static readonly string informational =
        typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(BuildInfo).Assembly.GetName().Version?.ToString() ?? "0";

    /// <summary>The version of the build properties ("1.1.0").</summary>
    public static string Version
    {
        get
        {
            int plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }
    }

    /// <summary>The commit the build was made from, shortened to 12 digits, or "unknown" outside a git checkout.</summary>
    public static string Commit
    {
        get
        {
            int plus = informational.IndexOf('+');
            if (plus < 0) return "unknown";
            var commit = informational[(plus + 1)..];
            return commit.Length > 12 ? commit[..12] : commit;
        }
    }

    /// <summary>"streetdash 1.1.0 (commit 0123456789ab)".</summary>
    public static string Line => $"streetdash {Version} (commit {Commit})";

    /// <summary>The system and the runtime: "Ubuntu 24.04.1 LTS, x64, .NET 10.0.0".</summary>
    public static string System => $"{RuntimeInformation.OSDescription}, {RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}, {RuntimeInformation.FrameworkDescription}";
}
