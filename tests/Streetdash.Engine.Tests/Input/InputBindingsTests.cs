/*
 * Checks how InputBindings assigns keys and pad buttons to actions, and how Apply turns a
 * DeviceState into an InputState through them. Bind changes the table at once, while a capture
 * started with BeginCapture is settled by later Apply calls. The tests therefore call Apply once
 * for each simulated frame, and the order of device changes between those calls matters.
 */
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Input;

public class InputBindingsTests
{
    [Fact]
    public void Binding_a_taken_key_swaps_the_two_actions_and_no_two_ever_share_one()
    {
        var b = new InputBindings();
        // Bind returns the action that held the key before, and that action receives the key given
        // up, here Enter.
        Assert.Equal(InputAction.RightStickUp, b.Bind(InputAction.Confirm, DeviceKey.Up));
        Assert.Equal(DeviceKey.Up, b.KeyOf(InputAction.Confirm));
        Assert.Equal(DeviceKey.Enter, b.KeyOf(InputAction.RightStickUp));
        Assert.Null(b.Bind(InputAction.Pause, DeviceKey.K));
        Assert.Equal(DeviceKey.K, b.KeyOf(InputAction.Pause));
        // K had no holder to swap with, so Pause's old key P is left free.
        Assert.Null(b.ActionOf(DeviceKey.P));

        // A pad button taken by an action without a button leaves that action with none.
        Assert.Equal(InputAction.Confirm, b.Bind(InputAction.RightStickDown, PadButton.A));
        Assert.Equal(PadButton.None, b.PadOf(InputAction.Confirm));

        var keys = InputBindings.All.Select(b.KeyOf).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void F11_stays_the_windows_and_is_never_bound()
    {
        var b = new InputBindings();
        int version = b.Version;
        // Null also comes back when a free key is taken, so the unchanged key and Version are what
        // show the refusal.
        Assert.Null(b.Bind(InputAction.Back, DeviceKey.F11));
        Assert.Equal(DeviceKey.Escape, b.KeyOf(InputAction.Back));
        Assert.Equal(version, b.Version);
    }

    [Fact]
    public void The_default_keys_drive_sticks_axes_confirm_back_and_pause()
    {
        var b = new InputBindings();
        var d = new DeviceState();
        var input = new InputState();
        d.SetKey(DeviceKey.A, true);
        d.SetKey(DeviceKey.W, true);
        d.SetKey(DeviceKey.Down, true);
        d.SetKey(DeviceKey.Space, true);
        d.SetPad(PadButton.Start, true);
        d.PadRight = new Vector2(0.5f, 0);
        b.Apply(d, input);
        // A and W give (-1, 1), of length √2, so the stick is scaled to length one while the axes
        // below keep their full -1 and 1.
        Assert.Equal(new Vector2(-1, 1) / MathF.Sqrt(2), input.LeftStick);
        Assert.Equal(new Vector2(0.5f, -1) / new Vector2(0.5f, -1).Length(), input.RightStick);
        Assert.Equal(-1f, input.Horizontal);
        Assert.Equal(1f, input.Vertical);
        Assert.Equal(-1f, input.RightY);
        Assert.True(input.Fire1);
        Assert.True(input.GetKey(Key.Pause));
        Assert.False(input.GetKey(Key.Escape));

        // Space confirms only while no action claims it.
        b.Bind(InputAction.LeftStickDown, DeviceKey.Space);
        b.Apply(d, input);
        Assert.False(input.Fire1);
        // W is still held and Space now pulls down, so the two cancel out.
        Assert.Equal(0f, input.Vertical);
    }

    [Fact]
    public void A_capture_skips_the_press_that_started_it_takes_the_next_and_holds_that_key_back_until_released()
    {
        var b = new InputBindings();
        var d = new DeviceState();
        var input = new InputState();
        d.SetKey(DeviceKey.Enter, true);
        b.BeginCapture(InputAction.Back);
        b.Apply(d, input);
        b.Apply(d, input);
        Assert.Equal(InputAction.Back, b.Capturing);
        Assert.False(input.Fire1);

        d.SetKey(DeviceKey.Enter, false);
        // F11 cannot be bound, so the capture goes on waiting.
        d.SetKey(DeviceKey.F11, true);
        b.Apply(d, input);
        Assert.Equal(InputAction.Back, b.Capturing);

        d.Clear();
        b.Apply(d, input);
        d.SetKey(DeviceKey.Q, true);
        b.Apply(d, input);
        Assert.Null(b.Capturing);
        Assert.Equal(DeviceKey.Q, b.KeyOf(InputAction.Back));
        // Q is still down from the capture, so Back stays silent until Q has been up for a sample.
        b.Apply(d, input);
        Assert.False(input.GetKey(Key.Escape));
        d.SetKey(DeviceKey.Q, false);
        b.Apply(d, input);
        d.SetKey(DeviceKey.Q, true);
        b.Apply(d, input);
        Assert.True(input.GetKey(Key.Escape));
    }
}
