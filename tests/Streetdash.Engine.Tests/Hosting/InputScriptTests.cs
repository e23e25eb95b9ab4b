/*
 * Checks that a text script of timed events is parsed strictly and played back at the right
 * frames. Parse turns the lines into a script, and Apply, called once per frame with the time,
 * writes to the game's input or to the physical devices, depending on the event.
 */
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Hosting;

public class InputScriptTests
{
    [Theory]
    [InlineData("1.5 jump", "unknown event 'jump'")]
    [InlineData("abc press", "time 'abc' is not a number")]
    [InlineData("-1 press", "negative")]
    [InlineData("1 lstick 0.5", "'t lstick X Y'")]
    [InlineData("1 rstick 2 0", "within -1..1")]
    [InlineData("1 hold x", "S 'x' is not a number")]
    [InlineData("1 key Escape sideways", "'down' or 'up'")]
    [InlineData("1 key Banana down", "unknown key 'Banana'")]
    [InlineData("1 key 12 down", "unknown key '12'")]
    [InlineData("1 pad Z down", "unknown pad button 'Z'")]
    [InlineData("1 pad A pressed", "'down' or 'up'")]
    [InlineData("1 click", "'t click NAME'")]
    [InlineData("2", "missing event")]
    public void A_bad_line_names_its_place_and_problem(string line, string expected)
    {
        var e = Assert.Throws<ScriptFormatException>(() => InputScript.Parse("# header\n0 press\n" + line, "run.txt"));
        Assert.StartsWith("run.txt:3:", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Events_apply_at_their_time_press_lasts_one_frame_and_hold_lasts_its_seconds()
    {
        var script = InputScript.Parse("0.5 lstick -1 0.5 # steer\n1 press\n2 hold 0.5\n3 key Escape down\n3.5 pad Start down\n3.5 key Pause down\n");
        var input = new InputState();
        var devices = new DeviceState();
        var clicks = new List<string>();
        var fire = new List<double>();
        // 240 frames at 60 per second reach 3.98 s, past the last event at 3.5 s.
        for (int frame = 0; frame < 240; frame++)
        {
            double t = frame / 60.0;
            script.Apply(t, input, devices, clicks.Add);
            if (input.Fire1) fire.Add(t);
            // Frame 29 is at 0.483 s, just before the stick event; frame 30 is at exactly 0.5 s.
            if (frame == 29) Assert.Equal(Vector2.Zero, input.LeftStick);
            if (frame == 30) Assert.Equal(new Vector2(-1, 0.5f), input.LeftStick);
        }
        // One frame for the press, and 0.5 s × 60 = 30 for the hold.
        Assert.Equal(1 + 30, fire.Count);
        Assert.Equal(1.0, fire[0], 3);
        // Physical keys and buttons are held on the devices, for the bindings to read; "Pause" is the pause action.
        Assert.True(devices.GetKey(DeviceKey.Escape));
        Assert.True(devices.GetPad(PadButton.Start));
        // No bindings run in this test, so the held device key does not reach the game's input.
        Assert.False(input.GetKey(Key.Escape));
        Assert.True(input.IsKeySet(Key.Pause));
        Assert.True(script.PressesDevices);
        // Pause and back act on the game's input directly, so neither counts as pressing a device.
        Assert.False(InputScript.Parse("1 key Pause down\n2 back").PressesDevices);
    }
}
