using Streetdash.Cli;

namespace Streetdash;

/// <summary>The `streetdash` command: play (default), sim and the tools.</summary>
public static class Program
{
    public const string Usage =
        "usage: streetdash [play] [--scene NAME] [--save-dir DIR] [--seed N] [--windowed|--fullscreen] [--size WxH] [--mute] [--fps-report] [--uncapped] [--script FILE] [--screenshot T:FILE]... [--quit-after S] [--no-back-key]\n" +
        "       streetdash sim [--scene NAME] [--set KEY=VALUE]... [--script FILE] [--seconds S] [--fps F] [--seed N] [--save-dir DIR] [--no-back-key] --json\n" +
        "       streetdash courses [--json] [--seed N] [--seeds K]\n" +
        "       streetdash bench";

    public static int Main(string[] args)
    {
        try
        {
            if (args.Length == 0) return PlayCommand.Run(args, 0);
            return args[0] switch
            {
                "play" => PlayCommand.Run(args, 1),
                "sim" => SimCommand.Run(args, Console.Out),
                "bench" => BenchCommand.Run(args, Console.Out),
                "courses" => CoursesCommand.Run(args, Console.Out),
                "help" or "--help" or "-h" => Help(),
                _ when args[0].StartsWith("--", StringComparison.Ordinal) => PlayCommand.Run(args, 0),
                _ => throw new UsageException($"unknown command '{args[0]}'"),
            };
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"streetdash: {e.Message} (see 'streetdash help')");
            return 2;
        }
    }

    private static int Help()
    {
        Console.WriteLine(Usage);
        return 0;
    }
}
