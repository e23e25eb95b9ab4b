using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// A route played on the real engine: its gestures held on the sticks in their frames, counted from the start of
/// control, with nothing else touched. Tells how the run ended, the cans it counted, its game time from the start
/// of control and where the runner stood.
/// </summary>
public sealed record RouteReplay(bool Goal, bool Died, int Cans, double Time, float Z)
{
    /// <summary>The longest a run may take, in frames of 60 a second (a roll's slow motion counts frames too).</summary>
    private const int FrameLimit = 150 * 60;

    /// <summary>Plays <paramref name="inputs"/> on <paramref name="engine"/>, whose stage scene is loaded and not yet stepped.</summary>
    public static RouteReplay Play(GameEngine engine, IReadOnlyList<(int Frame, ReachMove Move)> inputs)
    {
        const float dt = 1 / 60f;
        var input = engine.Input;
        engine.Step(dt);
        var runner = engine.Scene.FindWithTag(Tags.Player)!;
        var move = runner.GetComponent<PlayerMove>()!;
        var counters = new List<Gui_GetSoda>();
        engine.Scene.FindAll(counters);
        var counter = counters.FirstOrDefault();
        int guard = 0;
        while (!move.CONTROLLABLE_INTER_CHK && guard++ < 600) engine.Step(dt);
        double start = engine.Time.GameTimeElapsed;
        int next = 0, cans = 0;
        for (int frame = 1; frame < FrameLimit; frame++)
        {
            var gesture = ReachMove.None;
            while (next < inputs.Count && inputs[next].Frame < frame) next++;
            if (next < inputs.Count && inputs[next].Frame == frame) gesture = inputs[next].Move;
            (input.LeftStick, input.RightStick) = ReachSticks.Of(gesture);
            engine.Step(dt);
            double t = engine.Time.GameTimeElapsed - start;
            if (engine.Scene.Name != SceneNames.Stage)
            {
                bool goal = engine.Scenes.LoadLog[^1].Scene is SceneNames.Goal or SceneNames.Inter;
                return new RouteReplay(goal, !goal, cans, t, runner.Position.Z);
            }
            cans = counter?.GETSODA_CNT ?? cans;
            if (move.HIT_TRIGGER_ENTER_CHK) return new RouteReplay(false, true, cans, t, runner.Position.Z);
        }
        return new RouteReplay(false, false, cans, engine.Time.GameTimeElapsed - start, runner.Position.Z);
    }
}
