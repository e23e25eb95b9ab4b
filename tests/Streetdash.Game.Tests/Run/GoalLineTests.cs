/*
 * Calls a goal line's trigger handler directly, with no colliders or movement involved, and checks
 * which messages it sends for each pair of flags.
 */
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Run;

public class GoalLineTests
{
    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Keeps the calls in the order they arrive, so AcceptGoal must come before DO_SE_GOAL.
        /// </summary>
        public readonly List<string> Heard = new();
        public void PreAcceptGoal() => Heard.Add("PreAcceptGoal");
        public void AcceptGoal() => Heard.Add("AcceptGoal");
        public void DO_SE_GOAL() => Heard.Add("DO_SE_GOAL");
    }

    [Theory]
    [InlineData(true, false, "PreAcceptGoal")]
    [InlineData(true, true, "PreAcceptGoal")]
    [InlineData(false, true, "AcceptGoal DO_SE_GOAL")]
    [InlineData(false, false, "")]
    public void A_line_tells_the_runner_once_and_the_pre_goal_flag_wins(bool pre, bool goal, string heard)
    {
        var f = new StageFixture();
        var listener = f.Engine.Scene.Create("listener").Add(new Listener());
        // The listener stands in as both the player and the sound object, which puts the messages
        // to either into one list.
        var line = f.Engine.Scene.Create("line").Add(new GoalCollidor { pre = pre, goal = goal, PLAYER = listener.GameObject, SE_ENV = listener.GameObject });
        var truck = f.Engine.Scene.Create("truck");
        truck.Tag = "Truck";
        line.OnTriggerEnter(truck);
        line.OnTriggerEnter(f.Runner);
        line.OnTriggerEnter(f.Runner);
        Assert.Equal(heard, string.Join(' ', listener.Heard));
        // A line with neither flag keeps 0 even after the runner has crossed it twice.
        Assert.Equal(pre || goal ? 1 : 0, line.CHECK_ONTRG);
    }
}
