/*
 * Checks how bindings map physical keys and pad buttons to the game's actions, and how a player
 * rebinds them. Bind changes the map and returns the action that lost its key, if there was one.
 * Apply reads the held devices and writes sticks, axes and keys into the input state; while a
 * capture is open it also looks for the key to bind. Captures therefore advance by one Apply at a
 * time, and the tests call it once for each simulated frame.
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
        // Up belonged to RightStickUp, which gets Confirm's old Enter in exchange.
        Assert.Equal(InputAction.RightStickUp, b.Bind(InputAction.Confirm, DeviceKey.Up));
        Assert.Equal(DeviceKey.Up, b.KeyOf(InputAction.Confirm));
        Assert.Equal(DeviceKey.Enter, b.KeyOf(InputAction.RightStickUp));
        // M was free, so nobody loses a key and the result is null. Pause's old key P is then left
        // without an action.
        Assert.Null(b.Bind(InputAction.Pause, DeviceKey.M));
        Assert.Equal(DeviceKey.M, b.KeyOf(InputAction.Pause));
        Assert.Null(b.ActionOf(DeviceKey.P));

        // A pad button taken by an action without a button leaves that action with none.
        Assert.Equal(InputAction.Confirm, b.Bind(InputAction.RightStickDown, PadButton.A));
        Assert.Equal(PadButton.None, b.PadOf(InputAction.Confirm));

        var keys = InputBindings.All.Select(b.KeyOf).ToList();
        // DeviceKey.None is not filtered out, so this also means at most one action may lack a
        // key.
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Theory]
    // keys held; then the left and right sticks after the bindings
    [InlineData(new[] { DeviceKey.J }, 0f, 1f, 0f, 1f)]
    [InlineData(new[] { DeviceKey.K }, 0f, 1f, 0f, -1f)]
    [InlineData(new[] { DeviceKey.Q }, -1f, 0f, -1f, 0f)]
    [InlineData(new[] { DeviceKey.E }, 1f, 0f, 1f, 0f)]
    // The roll wins over the jump, as the runner tries the roll first; both drifts cancel.
    [InlineData(new[] { DeviceKey.J, DeviceKey.K }, 0f, 1f, 0f, -1f)]
    [InlineData(new[] { DeviceKey.Q, DeviceKey.E }, 0f, 0f, 0f, 0f)]
    // A move pushes over the stick keys on its own axis and leaves the other axis to them.
    [InlineData(new[] { DeviceKey.J, DeviceKey.S, DeviceKey.Down }, 0f, 1f, 0f, 1f)]
    [InlineData(new[] { DeviceKey.E, DeviceKey.W }, 0.7071f, 0.7071f, 1f, 0f)]
    public void A_moves_key_pushes_both_sticks_as_its_chord_does(DeviceKey[] held, float lx, float ly, float rx, float ry)
    {
        // J pushes both sticks up, K the left up and the right down, Q and E both sticks to one
        // side. With E and W, E gives X = 1 and W adds Y = 1 on the left stick only, which is
        // scaled to length 1: 0.7071 each.
        var b = new InputBindings();
        var d = new DeviceState();
        var input = new InputState();
        foreach (var key in held) d.SetKey(key, true);
        b.Apply(d, input);
        Assert.Equal(lx, input.LeftStick.X, 3);
        Assert.Equal(ly, input.LeftStick.Y, 3);
        Assert.Equal(rx, input.RightStick.X, 3);
        Assert.Equal(ry, input.RightStick.Y, 3);
        // The named axes read by keyboard play follow the same chord, unscaled.
        Assert.Equal(Math.Sign(lx), Math.Sign(input.Horizontal));
        // Only signs are compared, because the axes stay at full value where the stick is scaled:
        // 1 against 0.7071 for E and W.
        Assert.Equal(Math.Sign(ly), Math.Sign(input.Vertical));
        Assert.Equal(rx, input.RightX, 3);
        Assert.Equal(ry, input.RightY, 3);
    }

    [Fact]
    public void The_moves_and_retry_have_pad_buttons_of_their_own_and_retry_reads_as_its_key()
    {
        var b = new InputBindings();
        var d = new DeviceState();
        var input = new InputState();
        d.SetPad(PadButton.Y, true);
        d.SetPad(PadButton.RightShoulder, true);
        d.SetPad(PadButton.RightTrigger, true);
        b.Apply(d, input);
        // An upward and a sideways move held together give (1, 1) on both sticks, scaled to length
        // 1.
        Assert.Equal(new Vector2(1, 1) / MathF.Sqrt(2), input.LeftStick);
        Assert.Equal(new Vector2(1, 1) / MathF.Sqrt(2), input.RightStick);
        Assert.True(input.GetKey(Key.Retry));
        Assert.False(input.Fire1);
        // Out of the box no move shares a key or a button with any other action.
        var keys = InputBindings.All.Select(InputBindings.DefaultKey).Where(k => k != DeviceKey.None).ToList();
        var pads = InputBindings.All.Select(InputBindings.DefaultPad).Where(p => p != PadButton.None).ToList();
        // Actions without a default all read None, so those are left out above; they would count
        // as duplicates.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pads.Count, pads.Distinct().Count());
        // Space and the pad's Select stay free for their own uses (confirm and back).
        Assert.DoesNotContain(DeviceKey.Space, keys);
        Assert.DoesNotContain(PadButton.Select, pads);
    }

    [Fact]
    public void F11_stays_the_windows_and_is_never_bound()
    {
        var b = new InputBindings();
        int version = b.Version;
        // Null is also the answer for a free key, so the key and the version checked below are
        // what show that the bind was refused.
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
        // An analog push on X joins the Down key's -1 on Y, giving (0.5, -1) before scaling.
        d.PadRight = new Vector2(0.5f, 0);
        b.Apply(d, input);
        Assert.Equal(new Vector2(-1, 1) / MathF.Sqrt(2), input.LeftStick);
        // The length is about 1.118, so the stick ends near (0.447, -0.894), while RightY keeps
        // the full -1.
        Assert.Equal(new Vector2(0.5f, -1) / new Vector2(0.5f, -1).Length(), input.RightStick);
        Assert.Equal(-1f, input.Horizontal);
        Assert.Equal(1f, input.Vertical);
        Assert.Equal(-1f, input.RightY);
        // Comes from Space, although Confirm's own key is Enter.
        Assert.True(input.Fire1);
        Assert.True(input.GetKey(Key.Pause));
        Assert.False(input.GetKey(Key.Escape));

        // Space confirms only while no action claims it.
        b.Bind(InputAction.LeftStickDown, DeviceKey.Space);
        b.Apply(d, input);
        Assert.False(input.Fire1);
        // W is still held: its +1 and the -1 from Space, now bound to down, cancel out.
        Assert.Equal(0f, input.Vertical);
    }

    [Fact]
    public void A_capture_skips_the_press_that_started_it_takes_the_next_and_holds_that_key_back_until_released()
    {
        var b = new InputBindings();
        var d = new DeviceState();
        var input = new InputState();
        d.SetKey(DeviceKey.Enter, true);
        // Enter is already down, as when a player confirms a menu entry to start the capture.
        b.BeginCapture(InputAction.Back);
        b.Apply(d, input);
        b.Apply(d, input);
        Assert.Equal(InputAction.Back, b.Capturing);
        // Enter is Confirm's key, yet it must not confirm while the capture is open.
        Assert.False(input.Fire1);

        d.SetKey(DeviceKey.Enter, false);
        d.SetKey(DeviceKey.F11, true);
        b.Apply(d, input);
        // F11 is a new press but cannot be bound, so the capture goes on waiting.
        Assert.Equal(InputAction.Back, b.Capturing);

        d.Clear();
        // A frame with nothing held, so the Q that follows counts as a new press.
        b.Apply(d, input);
        d.SetKey(DeviceKey.Q, true);
        b.Apply(d, input);
        Assert.Null(b.Capturing);
        Assert.Equal(DeviceKey.Q, b.KeyOf(InputAction.Back));
        // Q is still down from the capture: without holding it back, choosing a key for Back would
        // at once go back.
        b.Apply(d, input);
        Assert.False(input.GetKey(Key.Escape));
        d.SetKey(DeviceKey.Q, false);
        // This frame sees Q released, which ends the hold-back; the next press then works as Back
        // and reads as Escape.
        b.Apply(d, input);
        d.SetKey(DeviceKey.Q, true);
        b.Apply(d, input);
        Assert.True(input.GetKey(Key.Escape));
    }
}
