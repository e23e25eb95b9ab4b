using System.Globalization;
using System.Text.Json;

namespace Streetdash.Cli;

/// <summary>How `courses check` shows a course's reachability: a line of text, or its fields in the JSON.</summary>
public static class ReachText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>"reachable on 4 seeds; requires jump; 9 inputs (7-9); reaction 0.58 s (cart at z 2349, seed 2); 39 of 39 cans reachable".</summary>
    public static string Summary(CourseReach r)
    {
        int seeds = r.Seeds.Count, reached = r.Seeds.Count(s => s.Reachable);
        var parts = new List<string>
        {
            reached == seeds ? $"reachable on {seeds} seed{(seeds == 1 ? "" : "s")}" : $"reachable on {reached} of {seeds} seeds",
            r.Requires.Count == 0 ? "requires no drift, jump or roll" : "requires " + string.Join(", ", r.Requires),
        };
        var inputs = r.Seeds.Where(s => s.Reachable).Select(s => s.Route!.Inputs.Count).ToList();
        if (inputs.Count > 0)
            parts.Add(inputs.Min() == inputs.Max() ? $"{inputs[0]} inputs" : $"{inputs.Max()} inputs ({inputs.Min()}-{inputs.Max()})");
        if (r.Tightest is { } t)
            parts.Add($"reaction {t.Hazard.Window.ToString("0.00", Invariant)} s ({t.Hazard.Name} at z {t.Hazard.Start.Min.Z.ToString("0", Invariant)}, seed {t.Seed})");
        parts.Add($"{r.CansReachable.Count} of {r.Cans} cans reachable");
        return string.Join("; ", parts);
    }

    public static void WriteJson(Utf8JsonWriter w, CourseReach r)
    {
        w.WriteBoolean("reachable", r.Reachable);
        w.WriteStartArray("requires");
        foreach (var m in r.Requires) w.WriteStringValue(m);
        w.WriteEndArray();
        if (double.IsNaN(r.Reaction)) w.WriteNull("reaction");
        else w.WriteNumber("reaction", Math.Round(r.Reaction, 2));
        w.WriteNumber("inputs", r.Inputs);
        w.WriteNumber("cans_reachable", r.CansReachable.Count);
        w.WriteNumber("seeds", r.Seeds.Count);
        if (r.Tightest is { } t)
        {
            w.WriteStartObject("tightest");
            w.WriteString("name", t.Hazard.Name);
            w.WriteString("kind", t.Hazard.Kind);
            w.WriteNumber("z", Math.Round(t.Hazard.Start.Min.Z, 1));
            w.WriteNumber("seed", t.Seed);
            w.WriteEndObject();
        }
    }
}
