using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>
/// Whether a course can be run to its goal by a player with the runner's real controls, over a range of seeds with
/// a human's margin (<see cref="ReachSettings"/>): the moves it requires (on every seed), the shortest time any
/// hazard leaves from showing itself to standing in the runner's way, the fewest gestures the worst seed needs, and
/// the cans that lie on some way to the goal on every seed.
/// </summary>
public sealed class CourseReach
{
    private static readonly string[] MoveWords = { "drift", "jump", "roll" };

    private CourseReach(IReadOnlyList<SeedReach> seeds, IReadOnlyList<string> problems, int cans)
    {
        Seeds = seeds;
        Problems = problems;
        Cans = cans;
        var reachable = seeds.Where(s => s.Reachable).ToList();
        Reachable = seeds.Count > 0 && reachable.Count == seeds.Count;
        Requires = seeds.Count == 0 ? Array.Empty<string>() : seeds[0].Requires;
        Inputs = reachable.Count == 0 ? 0 : reachable.Max(s => s.Route!.Inputs.Count);
        Tightest = seeds.Where(s => s.Tightest != null).Select(s => (s.Seed, Hazard: s.Tightest!))
            .OrderBy(t => t.Hazard.Window).Select(t => ((int, HazardTrack)?)t).FirstOrDefault();
        Reaction = Tightest?.Hazard.Window ?? double.NaN;
        var unwarned = seeds.SelectMany(s => s.Recording.Hazards).Where(h => double.IsNaN(h.Warning) && !double.IsNaN(h.Unwarned)).ToList();
        ReactionUnwarned = unwarned.Count == 0 ? double.NaN : unwarned.Min(h => h.Unwarned);
        var everywhere = seeds.Count == 0 ? new SortedSet<int>() : new SortedSet<int>(seeds[0].CansReachable);
        foreach (var s in seeds.Skip(1)) everywhere.IntersectWith(s.CansReachable);
        CansReachable = everywhere;
    }

    public IReadOnlyList<SeedReach> Seeds { get; }

    /// <summary>Where the check itself could not be trusted (a recording that touched something).</summary>
    public IReadOnlyList<string> Problems { get; }

    public bool Reachable { get; }
    public IReadOnlyList<string> Requires { get; }
    public int Inputs { get; }
    /// <summary>The shortest time from a hazard's first cue (a warning, its first movement or first sight) to the runner's line.</summary>
    public double Reaction { get; }

    /// <summary>The shortest such time among hazards no warning announces.</summary>
    public double ReactionUnwarned { get; }
    public (int Seed, HazardTrack Hazard)? Tightest { get; }

    /// <summary>Cans of the course, and those on some way to the goal whatever the seed.</summary>
    public int Cans { get; }
    public IReadOnlySet<int> CansReachable { get; }

    /// <summary>
    /// Checks the course that <paramref name="stage"/> loads (the stage scene on the course for a seed, no frame
    /// stepped yet); null when the scene holds no runner or no goal line.
    /// </summary>
    public static CourseReach? Analyse(Func<int, GameEngine> stage, ReachSettings settings)
    {
        var seeds = Enumerable.Range(settings.Seed, settings.Seeds).ToArray();
        var recordings = new CourseRecording?[seeds.Length];
        Parallel.For(0, seeds.Length, i => recordings[i] = CourseRecording.Record(stage, seeds[i]));
        if (recordings.Any(r => r == null)) return null;
        var all = recordings.Select(r => r!).ToList();
        var spaces = new FreeSpace[seeds.Length];
        var found = new ReachSearch[seeds.Length];
        Parallel.For(0, seeds.Length, i =>
        {
            spaces[i] = new FreeSpace(all[i], all, settings);
            found[i] = new ReachSearch(spaces[i], settings).Run();
        });
        // A move is required when no seed can do without it: a seed whose best way does without it settles that
        // at once, any other by a search without it.
        var required = new bool[MoveWords.Length];
        for (int m = 0; m < MoveWords.Length; m++)
            required[m] = found.All(f => f.Best != null && f.Best.Moves.Contains(MoveWords[m]));
        var tries = Enumerable.Range(0, MoveWords.Length).Where(m => required[m])
            .SelectMany(m => Enumerable.Range(0, seeds.Length).Select(i => (m, i))).ToList();
        Parallel.ForEach(tries, t =>
        {
            if (!Volatile.Read(ref required[t.m])) return;
            var without = new ReachSearch(spaces[t.i], settings, drift: t.m != 0, jump: t.m != 1, roll: t.m != 2).Run();
            if (without.Best != null) Volatile.Write(ref required[t.m], false);
        });
        var requires = MoveWords.Where((_, m) => required[m]).ToList();
        var results = seeds.Select((seed, i) => new SeedReach(seed, found[i].Best, requires, found[i].CansReachable,
            all[i].Hazards.Where(h => !double.IsNaN(h.Window)).OrderBy(h => h.Window).FirstOrDefault(), all[i], found[i].Furthest, found[i].Corridor)).ToList();
        var problems = all.Where(r => r.Touched.Count > 0)
            .Select(r => $"seed {r.Seed}: the recording runner touched {string.Join(", ", r.Touched.Distinct())}").ToList();
        return new CourseReach(results, problems, all[0].Cans.Count);
    }

    /// <summary>The way to the goal with the most cans (then the fewest gestures) on the first seed of <paramref name="settings"/>.</summary>
    public static ReachRoute? MostCans(Func<int, GameEngine> stage, ReachSettings settings)
    {
        // Seeds past the largest a run can have are not played.
        if (settings.Seed > int.MaxValue - (settings.Seeds - 1)) settings = settings with { Seeds = int.MaxValue - settings.Seed + 1 };
        var recordings = new CourseRecording?[settings.Seeds];
        Parallel.For(0, settings.Seeds, i => recordings[i] = CourseRecording.Record(stage, settings.Seed + i));
        if (recordings.Any(r => r == null)) return null;
        var all = recordings.Select(r => r!).ToList();
        return new ReachSearch(new FreeSpace(all[0], all, settings), settings, forCans: true).Run().Best;
    }
}
