/*
 * Checks that a worker line stops a runner at the heights a jump can reach, and that a roll gets
 * through. Crew puts one such line on a stage at the given z; the tests then either compare
 * collider boxes without moving, or drive the runner with stick input and read
 * HIT_TRIGGER_ENTER_CHK.
 */
using Streetdash.Content.Courses.Format;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Courses;

public class WorkerLineTests
{
    private static StageFixture Crew(float z)
    {
        var f = new StageFixture();
        foreach (var o in CourseFile.Parse("t.course", $"worker-line z={z}").Objects) o.Kind.Place(f.Props, o);
        return f;
    }

    [Fact]
    public void No_line_down_the_road_and_no_height_of_a_jump_passes_between_the_workers_and_their_banner()
    {
        var f = Crew(600);
        var boxes = new List<Collider>();
        f.Engine.Scene.FindAll(boxes);
        var crew = boxes.Where(c => c.GameObject.Tag is "Human" or "Obj" && c.WorldBounds.Min.Z > 590).Select(c => c.WorldBounds).ToList();
        var runner = f.Runner.GetComponents<Collider>().Single(c => c.IsTrigger);
        // A jump rises to v²/2g, so the height sweep ends there.
        float jumpPeak = f.Move.JUMP_POWER * f.Move.JUMP_POWER / (2 * f.Move.GRAVITY);
        for (float x = -PlayerMoveEdge; x <= PlayerMoveEdge; x += 0.05f)
            for (float h = 0; h <= jumpPeak; h += 0.05f)
            {
                float x0 = x - runner.Size.X / 2, x1 = x + runner.Size.X / 2, y0 = h, y1 = h + runner.Size.Y;
                // Overlap is tested in X and Y only, with depth left out: one box covering part of
                // the runner's outline is enough to stop it.
                Assert.True(crew.Any(b => b.Min.X < x1 && x0 < b.Max.X && b.Min.Y < y1 && y0 < b.Max.Y), $"a runner at x {x} and height {h} passes");
            }
    }

    private const float PlayerMoveEdge = Streetdash.Game.Run.PlayerMove.EDGE_X;

    [Theory]
    [InlineData(470)]
    [InlineData(510)]
    [InlineData(540)]
    [InlineData(570)]
    public void A_jump_from_anywhere_before_the_crew_ends_against_it(float takeoffZ)
    {
        var f = Crew(600);
        f.StepUntil(() => f.Position.Z >= takeoffZ);
        f.Sticks(0, 1, 0, 1);
        f.Step(6);
        f.Sticks(0, 0, 0, 0);
        // Passing z 640 also ends the wait, so a runner that clears the crew at 600 fails the
        // assertion below.
        f.StepUntil(() => f.Move.HIT_TRIGGER_ENTER_CHK || f.Position.Z > 640);
        Assert.True(f.Move.HIT_TRIGGER_ENTER_CHK);
    }

    [Fact]
    public void A_roll_takes_the_runner_through_the_crew_and_knocks_it_away()
    {
        var f = Crew(600);
        f.StepUntil(() => f.Position.Z >= 560);
        f.Sticks(0, 1, 0, -1);
        f.Step(6);
        f.Sticks(0, 0, 0, 0);
        f.StepUntil(() => f.Position.Z > 660);
        Assert.False(f.Move.HIT_TRIGGER_ENTER_CHK);
    }
}
