/*
 * Drives menu focus by keyboard through a whole engine without a window. Screen registers and
 * loads a small menu scene, Tap presses and releases a key over two frames, and the tests then
 * read the focused button's name, the hint and the list of clicks. Focus and hint are settled
 * while a frame runs, so a change made directly to a button or to the menus needs a StepFrame
 * before it can be checked. The device state and the click list belong to the test, while each
 * call of Screen replaces the engine and the host.
 */
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.UI;

public class MenuFocusTests
{
    /// <summary>
    /// Sits beside each button and records its object's name when clicked, so a test can tell which
    /// button was pressed and that no other was.
    /// </summary>
    private sealed class Clicks : Behaviour
    {
        public List<string> Pressed = null!;

        public void OnClick() => Pressed.Add(GameObject.Name);
    }

    private readonly DeviceState devices = new();
    private GameEngine engine = null!;
    private HeadlessHost host = null!;
    private readonly List<string> pressed = new();

    // A column of buttons, created top to bottom unless an order is given, and a row of two below it.
    private void Screen(Action<Scene>? more = null, string[]? column = null)
    {
        engine = new GameEngine();
        engine.Scenes.Register("menu", s =>
        {
            // Only null brings the default column; an empty array stays empty and gives a screen
            // with just the extra buttons.
            column ??= ["Top", "Middle", "Bottom"];
            foreach (var name in column)
            {
                // Smaller y is higher on the screen. The place depends on the name alone, so the
                // order of creation can differ from the layout.
                float y = name switch { "Top" => -100, "Middle" => 0, _ => 100 };
                Button(s, name, new Vector2(0, y));
            }
            more?.Invoke(s);
        });
        host = new HeadlessHost(engine) { Devices = devices };
        Assert.True(host.Load("menu"));
        host.StepFrame();
    }

    private UIButton Button(Scene s, string name, Vector2 offset)
    {
        var go = s.Create(name);
        go.Add<Clicks>().Pressed = pressed;
        return go.Add(new UIButton { Offset = offset });
    }

    /// <summary>
    /// The release needs a frame of its own; without it a second tap of the same key would look
    /// like one long hold and not like a new press.
    /// </summary>
    private void Tap(DeviceKey key)
    {
        devices.SetKey(key, true);
        host.StepFrame();
        devices.SetKey(key, false);
        host.StepFrame();
    }

    private string? Focus => engine.Menus.Focused?.GameObject.Name;

    [Fact]
    public void Nothing_has_focus_until_a_key_then_the_first_created_button_and_steps_follow_the_layout()
    {
        // Bottom is made first but lies lowest. Focus therefore starts there and climbs from y 100
        // to 0 to -100, and a further Up at the top stays put instead of wrapping round.
        Screen(column: ["Bottom", "Top", "Middle"]);
        Assert.Null(Focus);
        Tap(DeviceKey.Up);
        // The press that brings the keys into use only shows the focus, on the first button made.
        Assert.Equal("Bottom", Focus);
        Tap(DeviceKey.Up);
        Assert.Equal("Middle", Focus);
        Tap(DeviceKey.W);
        Assert.Equal("Top", Focus);
        Tap(DeviceKey.Up);
        Assert.Equal("Top", Focus);
        Tap(DeviceKey.Enter);
        Assert.Equal(["Top"], pressed);
        Assert.True(engine.Scene.Find("Top")!.GetComponent<UIButton>()!.Highlighted);
        Assert.False(engine.Scene.Find("Middle")!.GetComponent<UIButton>()!.Highlighted);
    }

    [Fact]
    public void The_pointer_hides_the_focus_and_the_hint_and_the_next_key_only_shows_the_focus_again()
    {
        Screen();
        Tap(DeviceKey.Down);
        Tap(DeviceKey.Down);
        Assert.Equal("Middle", Focus);
        Assert.True(engine.Menus.ShowHint);
        engine.Menus.PointerUsed();
        host.StepFrame();
        Assert.Null(Focus);
        Assert.False(engine.Menus.ShowHint);
        Assert.False(engine.Scene.Find("Middle")!.GetComponent<UIButton>()!.Highlighted);
        // Focus comes back on Top, the first button, not on Middle where it was before the pointer
        // was used, and this Enter clicks nothing.
        Tap(DeviceKey.Enter);
        Assert.Equal("Top", Focus);
        Assert.Empty(pressed);
    }

    [Fact]
    public void A_requested_focus_is_taken_while_keys_are_in_use_and_only_cleared_otherwise()
    {
        Screen();
        var bottom = engine.Scene.Find("Bottom")!.GetComponent<UIButton>()!;
        // No key has been used yet, so the frame uses up the request without giving focus. It is
        // not kept for later: the Down that follows shows the focus, and only a new request takes
        // it to Bottom.
        bottom.FocusRequested = true;
        host.StepFrame();
        Assert.False(bottom.FocusRequested);
        Assert.Null(Focus);
        Tap(DeviceKey.Down);
        bottom.FocusRequested = true;
        host.StepFrame();
        Assert.Equal("Bottom", Focus);
    }

    [Fact]
    public void A_screen_whose_buttons_take_no_first_focus_opens_without_one_and_the_first_step_picks_that_way()
    {
        Screen(s =>
        {
            foreach (var (name, x) in new[] { ("Left", -200f), ("Right", 200f) })
                Button(s, name, new Vector2(x, 200)).TakesFirstFocus = false;
        }, column: []);
        // Enter brings the keys into use, which the hint shows, but neither button accepts the
        // first focus, so there is nothing to press.
        Tap(DeviceKey.Enter);
        Assert.Null(Focus);
        Assert.True(engine.Menus.ShowHint);
        Assert.Empty(pressed);
        Tap(DeviceKey.Right);
        Assert.Equal("Right", Focus);
        Tap(DeviceKey.Left);
        Assert.Equal("Left", Focus);
    }

    [Fact]
    public void A_shown_stick_or_a_capture_leaves_the_menus_alone()
    {
        Screen(s => s.Create("Stick").Add(new VirtualStick { Side = StickSide.Left }));
        Tap(DeviceKey.Down);
        Assert.Null(Focus);
        Assert.False(engine.Menus.ShowHint);

        // A fresh engine and scene without the stick, so the keys work the menu again.
        Screen();
        Tap(DeviceKey.Down);
        // The capture waits for the next key, which becomes the one for Pause. Focus is on Top at
        // this point, so a Down that also reached the menus would show up as Middle.
        engine.Settings.Bindings.BeginCapture(InputAction.Pause);
        host.StepFrame();
        // The key the capture takes neither moves the focus nor presses; the next one is the menus' again.
        Tap(DeviceKey.Down);
        Assert.Equal(DeviceKey.Down, engine.Settings.Bindings.KeyOf(InputAction.Pause));
        Assert.Equal("Top", Focus);
        Tap(DeviceKey.S);
        Assert.Equal("Middle", Focus);
    }
}
