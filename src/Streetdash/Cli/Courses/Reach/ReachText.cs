/*
 * Turns the result of a course's reachability search into one line of text, a set of JSON fields
 * or a Markdown table. The three writers do not call each other; each reads a finished result and
 * changes nothing in it. They share two conventions: NaN marks a time that does not exist and is
 * tested before it is shown, and a null Tightest means there is no hazard to name. Input counts
 * are worked out here from the routes of the reachable seeds, with the highest count leading and
 * the range after it.
 */
using System.Globalization;
using System.Text.Json;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>How `courses check` shows a course's reachability: a line of text, or its fields in the JSON.</summary>
public static class ReachText
{
    /// <summary>
    /// Keeps the decimal point a point whatever the machine's culture, so 0.58 is not printed as
    /// 0,58.
    /// </summary>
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
        // Reachable is true exactly when Route is not null, so the filter is what permits the `!`.
        // With no reachable seed the list is empty, and the count test below keeps Min and Max
        // from throwing.
        var inputs = r.Seeds.Where(s => s.Reachable).Select(s => s.Route!.Inputs.Count).ToList();
        if (inputs.Count > 0)
            parts.Add(inputs.Min() == inputs.Max() ? $"{inputs[0]} inputs" : $"{inputs.Max()} inputs ({inputs.Min()}-{inputs.Max()})");
        // A Warning of NaN means the hazard gives none, so ", warned" is added only for a real
        // number. The unwarned time follows only when it is longer than the overall one.
        if (r.Tightest is { } t)
            parts.Add($"reaction {t.Hazard.Window.ToString("0.00", Invariant)} s ({t.Hazard.Name} at z {t.Hazard.Start.Min.Z.ToString("0", Invariant)}, seed {t.Seed}" +
                (double.IsNaN(t.Hazard.Warning) ? ")" : ", warned)") +
                (!double.IsNaN(r.ReactionUnwarned) && r.ReactionUnwarned > r.Reaction ? $", {r.ReactionUnwarned.ToString("0.00", Invariant)} s unwarned" : ""));
        parts.Add($"{r.CansReachable.Count} of {r.Cans} cans reachable");
        return string.Join("; ", parts);
    }

    /// <summary>
    /// Writes bare properties, so the caller must already have an object open on the writer and
    /// must close it.
    /// </summary>
    public static void WriteJson(Utf8JsonWriter w, CourseReach r)
    {
        w.WriteBoolean("reachable", r.Reachable);
        w.WriteStartArray("requires");
        foreach (var m in r.Requires) w.WriteStringValue(m);
        w.WriteEndArray();
        // JSON has no NaN and Utf8JsonWriter throws on one, so a missing time is written as null.
        if (double.IsNaN(r.Reaction)) w.WriteNull("reaction");
        else w.WriteNumber("reaction", Math.Round(r.Reaction, 2));
        if (double.IsNaN(r.ReactionUnwarned)) w.WriteNull("reaction_unwarned");
        else w.WriteNumber("reaction_unwarned", Math.Round(r.ReactionUnwarned, 2));
        w.WriteNumber("inputs", r.Inputs);
        w.WriteNumber("cans_reachable", r.CansReachable.Count);
        w.WriteNumber("seeds", r.Seeds.Count);
        // Unlike the two times, which become null, the whole "tightest" object is left out when
        // there is none.
        if (r.Tightest is { } t)
        {
            w.WriteStartObject("tightest");
            w.WriteString("name", t.Hazard.Name);
            w.WriteString("kind", t.Hazard.Kind);
            w.WriteNumber("z", Math.Round(t.Hazard.Start.Min.Z, 1));
            w.WriteNumber("seed", t.Seed);
            w.WriteBoolean("warned", !double.IsNaN(t.Hazard.Warning));
            w.WriteEndObject();
        }
    }

    /// <summary>The numbers of each course as a Markdown table: a row a course.</summary>
    public static void WriteTable(TextWriter output, IEnumerable<CourseCheck> checks)
    {
        output.WriteLine("| course | reachable | requires | fewest inputs | shortest reaction | unwarned | tightest hazard | cans reachable | author's run |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var c in checks)
        {
            // A numeric code is split into tens and units: 23 is shown as 2-3.
            var name = c.Target.Code is { } code ? $"{code / 10}-{code % 10}" : c.Target.Name;
            // A course without a reach result still fills all nine columns, the last seven blank.
            if (c.Reach is not { } r) { output.WriteLine($"| {name} | {c.Problems.Count} problems | | | | | | | |"); continue; }
            // The added 0 lets Min and Max run when no seed is reachable; the cell then reads 0.
            var inputs = r.Seeds.Where(s => s.Reachable).Select(s => s.Route!.Inputs.Count).DefaultIfEmpty(0).ToList();
            string reach = r.Reachable ? $"yes ({r.Seeds.Count} seeds)" : $"{r.Seeds.Count(s => s.Reachable)} of {r.Seeds.Count} seeds";
            string fewest = inputs.Min() == inputs.Max() ? $"{inputs.Max()}" : $"{inputs.Max()} ({inputs.Min()}-{inputs.Max()})";
            string reaction = double.IsNaN(r.Reaction) ? "-" : r.Reaction.ToString("0.00", Invariant) + " s";
            string unwarned = double.IsNaN(r.ReactionUnwarned) ? "-" : r.ReactionUnwarned.ToString("0.00", Invariant) + " s";
            string tightest = r.Tightest is { } t
                ? $"{t.Hazard.Name} ({t.Hazard.Kind}{(double.IsNaN(t.Hazard.Warning) ? "" : ", warned")}) at z {t.Hazard.Start.Min.Z.ToString("0", Invariant)}" : "-";
            // Shows the author's run only if it has an ending; otherwise its problem, or "none"
            // when there is no run or no problem text.
            string author = c.Author is { Ending: { } e } a ? $"{RunRecording.EndingName(e)}, {a.Cans} cans, {a.Seconds.ToString("0.0", Invariant)} s" : c.Author?.Problem ?? "none";
            output.WriteLine($"| {name} | {reach} | {(r.Requires.Count == 0 ? "-" : string.Join(", ", r.Requires))} | {fewest} | {reaction} | {unwarned} | {tightest} | {r.CansReachable.Count} of {r.Cans} | {author} |");
        }
    }
}
