/*
 * Checks how MenuInput turns raw devices and the current bindings into a focus Step and a Confirm,
 * and how BindingNames words those bindings for display. The tests change the device state, call
 * Sample with a clock they advance themselves, and read what that sample said. Step and Confirm
 * describe the latest sample only, so they must be read before the next one.
 */
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Input;

public class MenuInputTests
{
    private readonly InputBindings bindings = new();
    private readonly DeviceState devices = new();
    private readonly MenuInput menu = new();
    /// <summary>
    /// Time moves only through Sample, so the repeat timing does not depend on how fast the test
    /// runs.
    /// </summary>
    private double now;

    // One sample with the key down, then one with it up; what the first said.
    private (Vector2 Step, bool Confirm) Tap(DeviceKey key)
    {
        devices.SetKey(key, true);
        Sample();
        // Kept before the release is sampled, since that sample replaces both values. The release
        // makes the next tap a fresh press.
        var said = (menu.Step, menu.Confirm);
        devices.SetKey(key, false);
        Sample();
        return said;
    }

    private void Sample(double seconds = 1 / 60.0)
    {
        now += seconds;
        menu.Sample(devices, bindings, now);
    }

    /// <summary>
    /// Y grows downwards here, so up is -1, the reverse of the stick axes in InputState.
    /// </summary>
    [Theory]
    [InlineData(DeviceKey.Up, 0, -1)]
    [InlineData(DeviceKey.W, 0, -1)]
    [InlineData(DeviceKey.Down, 0, 1)]
    [InlineData(DeviceKey.S, 0, 1)]
    [InlineData(DeviceKey.Left, -1, 0)]
    [InlineData(DeviceKey.A, -1, 0)]
    [InlineData(DeviceKey.Right, 1, 0)]
    [InlineData(DeviceKey.D, 1, 0)]
    public void Either_sticks_keys_step_the_focus_out_of_the_box(DeviceKey key, float x, float y)
    {
        Assert.Equal((new Vector2(x, y), false), Tap(key));
    }

    [Theory]
    [InlineData(DeviceKey.Enter, true)]
    [InlineData(DeviceKey.Space, true)]
    [InlineData(DeviceKey.KeypadEnter, true)]
    [InlineData(DeviceKey.Escape, false)]
    [InlineData(DeviceKey.K, false)]
    public void Out_of_the_box_enter_space_and_the_keypads_enter_confirm(DeviceKey key, bool confirms)
    {
        Assert.Equal(confirms, Tap(key).Confirm);
    }

    [Fact]
    public void A_rebound_confirm_key_confirms_and_the_key_it_replaced_no_longer_does()
    {
        // K is free by default, so nothing is swapped and Enter is left without an action.
        bindings.Bind(InputAction.Confirm, DeviceKey.K);
        Assert.True(Tap(DeviceKey.K).Confirm);
        Assert.False(Tap(DeviceKey.Enter).Confirm);
        // Space stands in for confirm only while no action claims it.
        Assert.True(Tap(DeviceKey.Space).Confirm);
        bindings.Bind(InputAction.Pause, DeviceKey.Space);
        Assert.False(Tap(DeviceKey.Space).Confirm);

        // The pad: the bound button, not A.
        bindings.Bind(InputAction.Confirm, PadButton.X);
        // A is the default confirm button. It stays down while X is pressed, so the confirm that
        // follows comes from X alone.
        devices.SetPad(PadButton.A, true);
        Sample();
        Assert.False(menu.Confirm);
        devices.SetPad(PadButton.X, true);
        Sample();
        Assert.True(menu.Confirm);
    }

    [Fact]
    public void Rebound_stick_keys_step_the_focus_and_the_arrows_they_replaced_do_not()
    {
        bindings.Bind(InputAction.RightStickUp, DeviceKey.I);
        bindings.Bind(InputAction.RightStickDown, DeviceKey.M);
        Assert.Equal(-Vector2.UnitY, Tap(DeviceKey.I).Step);
        Assert.Equal(Vector2.UnitY, Tap(DeviceKey.M).Step);
        Assert.Equal(Vector2.Zero, Tap(DeviceKey.Up).Step);
        Assert.Equal(Vector2.Zero, Tap(DeviceKey.Down).Step);
    }

    [Fact]
    public void The_d_pad_and_the_pads_sticks_step_the_focus()
    {
        devices.SetPad(PadButton.DPadDown, true);
        Sample();
        Assert.Equal(Vector2.UnitY, menu.Step);
        devices.SetPad(PadButton.DPadDown, false);
        // The small 0.1 on Y is dropped: a step goes along one axis, not diagonally.
        devices.PadRight = new Vector2(0.9f, 0.1f);
        Sample();
        Assert.Equal(Vector2.UnitX, menu.Step);
        // A stick barely off its centre steps nothing.
        devices.PadRight = Vector2.Zero;
        devices.PadLeft = new Vector2(0, 0.3f);
        Sample();
        Assert.Equal(Vector2.Zero, menu.Step);
    }

    [Fact]
    public void One_press_is_one_step_and_a_held_direction_repeats_after_a_delay()
    {
        devices.SetKey(DeviceKey.Down, true);
        Sample();
        Assert.Equal(Vector2.UnitY, menu.Step);
        int steps = 0;
        // The loop ends 0.02 seconds short of the delay, a little over one frame, so rounding
        // cannot let the first repeat in.
        for (double t = 1 / 60.0; t < MenuInput.RepeatDelay - 0.02; t += 1 / 60.0)
        {
            Sample();
            if (menu.Step != Vector2.Zero) steps++;
        }
        Assert.Equal(0, steps);
        // Sixty samples are one second, and the count carries on from the zero checked above.
        for (int i = 0; i < 60; i++)
        {
            Sample();
            if (menu.Step != Vector2.Zero) steps++;
        }
        // A second of holding past the delay: a step every tenth of a second, give or take one.
        Assert.InRange(steps, 9, 11);

        // Another direction pressed while one is held steps at once.
        devices.SetKey(DeviceKey.Right, true);
        // Down is still held, yet the step is purely to the right: the newer direction takes over
        // instead of adding to the older one.
        Sample();
        Assert.Equal(Vector2.UnitX, menu.Step);
        // A stall steps once, not a burst.
        Sample(2);
        Assert.Equal(Vector2.UnitX, menu.Step);
        // Two seconds would hold about twenty repeats. The empty sample after the single step
        // shows that the missed ones are dropped, not queued.
        Sample();
        Assert.Equal(Vector2.Zero, menu.Step);
    }

    [Fact]
    public void While_a_capture_waits_nothing_steps_or_confirms()
    {
        bindings.BeginCapture(InputAction.Pause);
        Assert.Equal((Vector2.Zero, false), Tap(DeviceKey.Enter));
        // Down stays silent too, so the tap of Enter has not ended the wait.
        Assert.Equal((Vector2.Zero, false), Tap(DeviceKey.Down));
    }

    [Fact]
    public void Keys_and_buttons_are_named_as_bound()
    {
        // A full default set gets a short name such as ARROWS or D-PAD. Once one direction is
        // rebound, the four are listed singly in the order up, left, down, right, as the last two
        // checks show.
        Assert.Equal("W A S D", BindingNames.StickKeys(bindings, StickSide.Left));
        Assert.Equal("ARROWS", BindingNames.StickKeys(bindings, StickSide.Right));
        Assert.Equal("D-PAD", BindingNames.StickPads(bindings, StickSide.Left));
        Assert.Equal("", BindingNames.StickPads(bindings, StickSide.Right));
        Assert.Equal("ENTER", BindingNames.KeyOf(bindings, InputAction.Confirm));
        Assert.Equal("START", BindingNames.PadOf(bindings, InputAction.Pause));

        bindings.Bind(InputAction.RightStickLeft, DeviceKey.J);
        bindings.Bind(InputAction.LeftStickUp, PadButton.Y);
        Assert.Equal("UP J DOWN RIGHT", BindingNames.StickKeys(bindings, StickSide.Right));
        Assert.Equal("Y D-PAD LEFT D-PAD DOWN D-PAD RIGHT", BindingNames.StickPads(bindings, StickSide.Left));
    }
}
