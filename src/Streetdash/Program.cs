using Streetdash.Cli;
using Streetdash.Diagnostics;
using Streetdash.Engine;
using Streetdash.Startup;

namespace Streetdash;

/// <summary>The `streetdash` command: play (default), sim and the tools.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        AtomicFile.ReportFileSizeLimit();
        var commandLine = string.Join(' ', args);
        var logs = GameFolders.Current.Logs;
        if (!OpensTheWindow(args))
        {
            CrashReport.Install(logs, commandLine, () => [], () => null, Console.Error);
            return Run(args, Console.Out, Console.Error, Console.In);
        }
        // Launched from a menu, Finder or Explorer, nobody sees standard error: the game's lines go to a file too.
        using var log = LaunchLog.Start(logs, Console.Error, commandLine, DateTime.Now);
        Console.SetError(log.Tee);
        CrashReport.Install(log.Folder, commandLine, log.Tee.LastLines, () => log.Path, Console.Error);
        return Run(args, Console.Out, Console.Error, Console.In);
    }

    /// <summary>Whether the command line plays the game in its window (not a tool, nor help or the version).</summary>
    internal static bool OpensTheWindow(string[] args)
    {
        if (args.Length > 0 && args[0] is "--version" or "help") return false;
        if (args.Any(a => a is "--help" or "-h")) return false;
        return args.Length == 0 || args[0] is "play" || args[0].StartsWith("--", StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs one command line, writing its output and its messages to the given writers (and reading `play --status`
    /// commands from <paramref name="input"/>); returns the exit code.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, TextReader? input = null)
    {
        try
        {
            if (args.Length > 0 && args[0] is "--version") return Print(output, CommandHelp.Version);
            if (args.Length > 0 && args[0] is "help" or "--help" or "-h")
                return Print(output, args.Length > 1 ? CommandHelp.For(args[1]) ?? throw new UsageException($"unknown command '{args[1]}'") : CommandHelp.Synopsis);

            bool named = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal);
            var command = named ? args[0] : "play";
            int start = named ? 1 : 0;
            var help = CommandHelp.For(command) ?? throw new UsageException($"unknown command '{command}'");
            for (int i = start; i < args.Length; i++)
                if (args[i] is "--help" or "-h") return Print(output, help);

            return command switch
            {
                "play" => PlayCommand.Run(args, start, output, error, input),
                "sim" => SimCommand.Run(args, output, error),
                "bench" => BenchCommand.Run(args, output),
                "courses" => CoursesCommand.Run(args, output),
                "runs" => RunsCommand.Run(args, output, error),
                _ => throw new UsageException($"unknown command '{command}'"),
            };
        }
        catch (UsageException e)
        {
            error.WriteLine($"streetdash: {e.Message} (see 'streetdash help')");
            return 2;
        }
    }

    private static int Print(TextWriter output, string text)
    {
        output.WriteLine(text);
        return 0;
    }
}
