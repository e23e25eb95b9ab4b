using BenchmarkDotNet.Attributes;
using Streetdash.Cli;
using Streetdash.Engine;

namespace Streetdash.Benchmarks;

/// <summary>
/// The contact pass on the course with the most colliders per unit of length, with every collider tested (as on a
/// scene's first frame, the worst case), beside a brute-force test of every pair of the same colliders.
/// </summary>
[Config(typeof(ShortConfig))]
public class ContactPassBenchmarks
{
    private GameEngine engine = null!;
    private readonly List<Collider> colliders = new();
    private readonly List<GameObject> owners = new();

    /// <summary>The densest course: the most colliders per unit of its length.</summary>
    public static IEnumerable<int> Densest
    {
        get
        {
            var best = CourseSurvey.Courses
                .Select(c => (c.Code, Density: Colliders(StageRun.Start(c.Code, 1, true, false).Engine) / CourseSurvey.Take(c.Code, c.Path)!.Length))
                .MaxBy(c => c.Density);
            yield return best.Code;
        }
    }

    [ParamsSource(nameof(Densest))]
    public int Course { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var run = StageRun.Start(Course, 1, immortal: true, doubled: false);
        run.Play(10);
        engine = run.Engine;
        engine.Scene.FindAll(colliders);
        foreach (var c in colliders)
            if (!owners.Contains(c.GameObject)) owners.Add(c.GameObject);
    }

    [Benchmark(Baseline = true, Description = "brute-force test of every pair")]
    public int BruteForce()
    {
        int overlaps = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.IsLive) continue;
            var ab = a.WorldBounds;
            for (int k = i + 1; k < colliders.Count; k++)
            {
                var b = colliders[k];
                if ((a.IsTrigger || b.IsTrigger) && b.IsLive && a.GameObject != b.GameObject && ab.Overlaps(b.WorldBounds)) overlaps++;
            }
        }
        return overlaps;
    }

    [Benchmark(Description = "contact pass, every collider tested")]
    public void ContactPass()
    {
        for (int i = 0; i < owners.Count; i++)
        {
            owners[i].ContactDirty = true;
            owners[i].MarkMoved();
        }
        engine.Physics.DetectContacts();
    }

    private static float Colliders(GameEngine engine)
    {
        var all = new List<Collider>();
        engine.Scene.FindAll(all);
        return all.Count;
    }
}
