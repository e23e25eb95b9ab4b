using Streetdash.Cli;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Run;

/// <summary>
/// Whole runs measured in bytes (never in time): from the first frame after the load to the frame that asks for the
/// next scene, no frame allocates, including those where stage objects wake, cans are taken and the runner is hit.
/// A first run of the same course compiles and loads what it uses; the second one is measured. On the other courses
/// the contact pass still grows a crowded grid cell's list, or its list of pairs, once in a run (88 bytes, 10 KB on
/// 2-3): `streetdash bench` lists those frames.
/// </summary>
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
        Assert.True(run.Goal, $"course {code}: the run stopped at z {run.EndZ}");
        Assert.True(run.AllocatedBytes == 0, Describe(code, run));
    }

    [Fact]
    public void The_frames_of_a_run_that_ends_in_a_hit_allocate_nothing()
    {
        // Straight ahead without steering, the runner meets the first obstacle in its lane. The hit stores the
        // run's tally; on a record that has a tally of this course already, that is no new entry.
        StageRun.Start(43, 2, immortal: false, doubled: false, steered: false).Play();
        var record = new MemoryKeyValueStore();
        record.SetInt(ProgressRecord.CanTallyKey(43), 0);
        var run = StageRun.Start(43, 1, immortal: false, doubled: false, steered: false, record).Play();
        Assert.False(run.Goal);
        Assert.True(run.AllocatedBytes == 0, Describe(43, run));
    }

    private static string Describe(int code, StageRunResult run) =>
        $"course {code}: {run.AllocatedBytes} bytes in {run.AllocatingFrames.Count} of {run.Frames} frames: " +
        string.Join(", ", run.AllocatingFrames.Take(10).Select(f => $"frame {f.Frame} {f.Bytes} B"));
}
