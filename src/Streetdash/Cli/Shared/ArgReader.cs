/*
 * Steps one index over a command's arguments from left to right. The caller loops while More is
 * true, takes an option with Next, then reads its value, if it has one, with a typed method. The
 * typed reads go through Value, so a refusal comes as a UsageException that names the option. Next
 * checks no bounds, so More must be true before it is called.
 */
using System.Globalization;

namespace Streetdash.Cli;

/// <summary>Walks the arguments of one command, with typed reads that fail with a message naming the option.</summary>
public sealed class ArgReader
{
    private readonly string[] args;
    private int index;

    public ArgReader(string[] args, int start = 0)
    {
        this.args = args;
        index = start;
    }

    public bool More => index < args.Length;

    public string Next() => args[index++];

    public string Value(string option)
    {
        // Two dashes mark the next option, so "--script --mute" is refused, while "--seed -5"
        // passes and gives -5.
        if (index >= args.Length || args[index].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{option} needs a value");
        return args[index++];
    }

    public int Int(string option, int min = int.MinValue, int max = int.MaxValue)
    {
        var s = Value(option);
        if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            throw new UsageException($"{option} takes a whole number, not '{s}'");
        if (v < min || v > max) throw new UsageException($"{option} must be between {min} and {max}, not {v}");
        return v;
    }

    public double Seconds(string option, bool allowZero = true, double max = double.MaxValue)
    {
        var s = Value(option);
        // TryParse also accepts NaN and infinity, and neither is below 0, so only IsFinite stops
        // them.
        if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v) || v < 0 || (!allowZero && v == 0))
            throw new UsageException($"{option} takes {(allowZero ? "a number of seconds of 0 or more" : "a number of seconds above 0")}, not '{s}'");
        if (v > max)
            throw new UsageException($"{option} takes at most {max.ToString(CultureInfo.InvariantCulture)} seconds, not '{s}'");
        return v;
    }
}
