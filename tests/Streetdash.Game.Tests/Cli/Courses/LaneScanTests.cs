/*
 * Checks the search for places on a course that no lane gets through. FindBlocks is given contacts
 * made by hand, with At and Wall as builders, so the expected blocks can be worked out on paper.
 * RunLane and Run are tried on real courses, where the barrier near z 2300 of course 11 serves as
 * a known landmark.
 */
using Streetdash.Cli;

namespace Streetdash.Game.Tests.Cli.Courses;

public class LaneScanTests
{
    private static LaneContact At(float lane, float z, string name = "cone") => new(lane, z, name, "Obj", lane, z, false);

    private static List<LaneContact> Wall(float z, Func<float, bool> blocks, string name = "cone") =>
        LaneScan.Lanes.Where(blocks).Select(l => At(l, z, name)).ToList();

    [Fact]
    public void A_spot_is_blocked_only_when_every_lane_meets_something_within_the_window()
    {
        // A wall with a gap at lane 3: passable. A wall across the street: blocked. Two half walls 8 apart: blocked
        // (no lane is clear of both). Two half walls 30 apart: each passable.
        var gap = Wall(100, l => l != 3);
        var across = Wall(500, _ => true, "barrier");
        var near = Wall(900, l => l < 0).Concat(Wall(908, l => l >= 0)).ToList();
        var far = Wall(1300, l => l < 0).Concat(Wall(1330, l => l >= 0)).ToList();
        // The four groups are merged in order of z, the order in which a runner would meet them.
        var contacts = gap.Concat(across).Concat(near).Concat(far).OrderBy(c => c.Z).ToList();

        var blocks = LaneScan.FindBlocks(contacts, out var tightest);

        Assert.Equal(new[] { (500f, 500f), (900f, 908f) }, blocks.Select(b => (b.FromZ, b.ToZ)));
        Assert.Equal(new[] { "barrier" }, blocks[0].Objects);
        // The tightest spot is the narrowest one that can still be passed: the wall at 100 leaves
        // one free lane, while the two blocked places leave none and are not counted here.
        Assert.Equal(new LaneSpot(100, 1, "cone"), tightest);
    }

    [Fact]
    public void A_runner_held_on_a_lane_meets_the_barrier_of_1_1_and_a_jump_clears_it()
    {
        var run = LaneScan.RunLane(11, 0, 0, stopAt: 2330);
        var hit = Assert.Single(run, c => Math.Abs(c.Z - 2300) < 10);
        Assert.Equal("barrier", hit.Name);
        Assert.False(hit.BoundsOnly);

        // The jump starts 30 before the barrier, and the run stops 30 after it, so the landing
        // place is not far beyond it.
        var jumped = LaneScan.RunLane(11, 0, 0, jumpAt: 2270, stopAt: 2330);
        Assert.DoesNotContain(jumped, c => Math.Abs(c.Z - 2300) < 10);
    }

    [Fact]
    public void Course_4_2_has_a_passable_lane_at_every_danger_and_every_contact_meets_a_true_shape()
    {
        var scan = LaneScan.Run(42, 0);
        // Without contacts the two checks for empty lists below would pass on a scan that saw
        // nothing.
        Assert.NotEmpty(scan.Contacts);
        Assert.Empty(scan.Blocks);
        Assert.Empty(scan.BoundsOnly);
        Assert.True(scan.Passed);
    }
}
