/*
 * Checks when InputState reports presses to game code, by counting them in a component while the
 * fixture steps the engine. Input is written between steps and read in Update, so each expected
 * count depends on where the writes fall among the steps.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Each counter rises by at most one per Update, so HeldFrames counts frames while the other
    /// two count presses.
    /// </summary>
    private sealed class Presses : Behaviour
    {
        public int Escape, Fire1, HeldFrames;

        public override void Update()
        {
            if (Engine.Input.GetKeyDown(Key.Escape)) Escape++;
            if (Engine.Input.GetButtonDown("Fire1")) Fire1++;
            if (Engine.Input.GetKey(Key.Escape)) HeldFrames++;
        }
    }

    private static (SceneFixture Fixture, Func<Presses> Counter) Fixture()
    {
        var f = new SceneFixture(s => s.Create("counter").Add<Presses>());
        f.Engine.Scenes.Register("other", s => s.Create("counter").Add<Presses>());
        // The component is looked up on each call because loading the other scene brings a new one
        // with its own counts.
        return (f, () => f.Engine.Scene.Find("counter")!.GetComponent<Presses>()!);
    }

    // Escape and the primary press written together, as a player pressing or letting go of both.
    private static void Hold(SceneFixture f, bool down)
    {
        f.Engine.Input.SetKey(Key.Escape, down);
        f.Engine.Input.Fire1 = down;
    }

    [Fact]
    public void A_press_goes_down_on_its_first_frame_only_however_long_it_is_held()
    {
        var (f, counter) = Fixture();
        f.Step();
        Hold(f, true);
        f.Step(30);
        Assert.Equal((1, 1, 30), (counter().Escape, counter().Fire1, counter().HeldFrames));
        Hold(f, false);
        f.Step();
        Hold(f, true);
        f.Step();
        Assert.Equal((2, 2), (counter().Escape, counter().Fire1));
    }

    [Fact]
    public void A_press_written_and_released_between_two_frames_still_goes_down_once()
    {
        var (f, counter) = Fixture();
        f.Step();
        f.Engine.Input.SetKey(Key.Escape, true);
        // The release comes before any frame has read the press, yet the next frame must see the
        // key down and held, and the two after it must not.
        f.Engine.Input.SetKey(Key.Escape, false);
        f.Step(3);
        Assert.Equal((1, 1), (counter().Escape, counter().HeldFrames));
    }

    [Fact]
    public void A_key_down_when_a_scene_loads_does_nothing_there_until_released_and_pressed_again()
    {
        var (f, counter) = Fixture();
        Hold(f, true);
        f.Step();
        Assert.Equal((1, 1), (counter().Escape, counter().Fire1));
        f.Engine.Scenes.Load("other");
        f.Step(20);
        Assert.Equal("other", f.Engine.Scene.Name);
        // Nothing has written a release, so the keys are still physically down, but the new scene
        // sees neither a press nor a hold.
        Assert.Equal((0, 0, 0), (counter().Escape, counter().Fire1, counter().HeldFrames));
        Assert.False(f.Engine.Input.GetKey(Key.Escape));

        Hold(f, false);
        f.Step();
        Hold(f, true);
        f.Step();
        Assert.Equal((1, 1), (counter().Escape, counter().Fire1));
    }
}
