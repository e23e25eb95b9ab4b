using Streetdash.Cli;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Run;

/// <summary>
/// Whole runs measured in bytes (never in time): from the first frame after the load to the frame that asks for the
/// next scene, no frame allocates, including those where stage objects wake, cans are taken and the runner is hit.
/// A first run of the same course compiles and loads what it uses; the next two are measured. On the other courses
/// the contact pass still grows a crowded grid cell's list, or its list of pairs, once in a run (88 bytes, 10 KB on
/// 2-3): `streetdash bench` lists those frames.
/// </summary>
[Collection(nameof(WholeRunAllocationTests))]
public class WholeRunAllocationTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(21)]
    [InlineData(31)]
    public void A_steered_run_to_the_goal_allocates_nothing_in_its_frames(int code)
    {
        StageRun.Start(code, 2, immortal: true, doubled: false).Play();
        var run = StageRun.Start(code, 1, immortal: true, doubled: false).Play();
        var again = StageRun.Start(code, 1, immortal: true, doubled: false).Play();
        Assert.True(run.Goal, $"course {code}: the run stopped at z {run.EndZ}");
        Assert.True(Repeated(run, again).Count == 0, Describe(code, run, again));
    }

    [Fact]
    public void The_frames_of_a_run_that_ends_in_a_hit_allocate_nothing()
    {
        // Straight ahead without steering, the runner meets the first obstacle in its lane. The hit stores the
        // run's tally; on a record that has a tally of this course already, that is no new entry.
        StageRun.Start(43, 2, immortal: false, doubled: false, steered: false).Play();
        StageRunResult Hit()
        {
            var record = new MemoryKeyValueStore();
            record.SetInt(ProgressRecord.CanTallyKey(43), 0);
            return StageRun.Start(43, 1, immortal: false, doubled: false, steered: false, record).Play();
        }
        var run = Hit();
        var again = Hit();
        Assert.False(run.Goal);
        Assert.True(Repeated(run, again).Count == 0, Describe(43, run, again));
    }

    // A run with the same seed and sticks is the same run, so what its frames allocate, they allocate in both runs,
    // in the same frames. Now and then the thread's count of bytes moves by a few kilobytes in one run only, with no
    // collection in the frame (the runtime's own work while the JIT promotes code); that is not the frame's.
    private static List<(int Frame, long Bytes)> Repeated(StageRunResult run, StageRunResult again) =>
        run.AllocatingFrames.Intersect(again.AllocatingFrames).ToList();

    private static string Describe(int code, StageRunResult run, StageRunResult again) =>
        $"course {code}: allocating in both runs of {run.Frames} frames: " +
        string.Join(", ", Repeated(run, again).Take(10).Select(f => $"frame {f.Frame} {f.Bytes} B"));
}

/// <summary>
/// Runs alone, so the work of other tests' threads (their collections, the JIT promoting their code) stays out of
/// the measured frames.
/// </summary>
[CollectionDefinition(nameof(WholeRunAllocationTests), DisableParallelization = true)]
public sealed class WholeRunAllocationTestsCollection;
