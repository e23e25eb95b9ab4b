/*
 * Checks when calls queued with Invoke run and what cancels them. Make builds a scene with one
 * Timer and steps it once; a test then arms the timer, changes the time scale, the behaviour, the
 * object or the scene, and steps on. The timer records the real time at which it fired, so a test
 * can tell both whether and when the call ran. The last test covers the clamp on frame length
 * instead.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Core;

public class DelayedCallTests
{
    private sealed class Timer : Behaviour
    {
        /// <summary>
        /// Stays at -1 until Fire runs, so -1 means the call has not happened.
        /// </summary>
        public double FiredAt = -1;
        public void Arm(float delay) => Invoke(nameof(Fire), delay);
        public void Fire() => FiredAt = Engine.Time.RealTimeSinceStartup;
    }

    private static (SceneFixture, Timer, GameObject) Make()
    {
        Timer t = null!;
        GameObject go = null!;
        var f = new SceneFixture(s => { go = s.Create("timer"); t = go.Add(new Timer()); });
        f.Step();
        return (f, t, go);
    }

    /// <summary>
    /// The real wait is the delay divided by the scale: 0.7 s at a scale of 0.2 takes 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.5f, 0.5)]
    [InlineData(0.2f, 0.7f, 3.5)]
    [InlineData(0.1f, 0.3f, 3.0)]
    public void Delays_count_game_time_so_slow_motion_stretches_them(float scale, float delay, double realSeconds)
    {
        var (f, t, _) = Make();
        f.Engine.Time.TimeScale = scale;
        double start = f.Engine.Time.RealTimeSinceStartup;
        t.Arm(delay);
        // Stops 0.05 s short to show that the call has not come early; the next 0.1 s carries time
        // past the due moment.
        f.StepSeconds(realSeconds - 0.05);
        Assert.Equal(-1, t.FiredAt);
        f.StepSeconds(0.1);
        Assert.InRange(t.FiredAt - start, realSeconds - 0.02, realSeconds + 0.05);
    }

    [Fact]
    public void A_delayed_call_still_runs_when_its_behaviour_was_switched_off()
    {
        var (f, t, _) = Make();
        t.Arm(0.2f);
        t.Enabled = false;
        f.StepSeconds(0.3);
        Assert.NotEqual(-1, t.FiredAt);
    }

    [Fact]
    public void A_delayed_call_dies_with_its_object()
    {
        var (f, t, go) = Make();
        t.Arm(0.2f);
        // The object goes at the end of the next frame, well before the 0.2 s are up.
        f.Engine.Destroy(go);
        f.StepSeconds(0.5);
        Assert.Equal(-1, t.FiredAt);
    }

    [Fact]
    public void A_delayed_call_dies_with_a_scene_load_and_the_time_scale_survives_it()
    {
        var (f, t, _) = Make();
        t.Arm(0.2f);
        f.Engine.Time.TimeScale = 0.1f;
        f.Engine.Scenes.Load("other");
        f.Step();
        Assert.Equal(0, f.Engine.DelayedCalls.Count);
        Assert.Equal(0.1f, f.Engine.Time.TimeScale);
        // Five real seconds at a scale of 0.1 are 0.5 s of game time, longer than the 0.2 s delay,
        // so a surviving call would have fired by now.
        f.StepSeconds(5);
        Assert.Equal(-1, t.FiredAt);
    }

    [Fact]
    public void A_real_frame_longer_than_a_tenth_of_a_second_is_clamped()
    {
        var (f, _, _) = Make();
        f.Engine.Step(2.5f);
        Assert.Equal(0.1f, f.Engine.Time.FrameTime, 5);
    }
}
