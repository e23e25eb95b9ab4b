using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// What the pointer and the menu keys do to the UI: hovering and clicking buttons, dragging the on-screen sticks,
/// and moving a keyboard/gamepad focus between buttons when the scene has no sticks, by the actions the player bound
/// (<see cref="MenuInput"/>). While the last input came from keys or a pad, a screen opens with a button focused (its
/// first, or the one it asks for) and a hint line names the keys; the mouse hides the hint. Each draw runs
/// <see cref="UpdatePointer"/>, then the devices are sampled (they need the drags), then <see cref="UpdateKeys"/>.
/// </summary>
internal sealed class UiInteraction
{
    private int[] order = new int[64];
    private readonly List<UIButton> buttons = new(32);
    private Vector2[] centres = new Vector2[32];
    private UIButton? hovered, focused, pressed, toClick;
    private StickSide? dragging;
    private bool pointerSeen;
    private Scene? scene;
    private int updates;
    private bool navigating;
    private bool padHint;
    private int hintVersion = -1;
    private bool hintPad;

    /// <summary>True while the last input came from keys or a pad (none has come at launch); the mouse makes it false.</summary>
    public bool KeysInUse { get; private set; }

    /// <summary>Whether the hint line is shown this frame.</summary>
    public bool ShowHint { get; private set; }

    /// <summary>The hint line: the keys (or pad buttons) that choose, confirm and go back.</summary>
    public string Hint { get; private set; } = "";

    /// <summary>The drag on the left on-screen stick this frame (zero when not dragged).</summary>
    public Vector2 LeftDrag { get; private set; }

    public Vector2 RightDrag { get; private set; }

    /// <summary>The button held down under the pointer, drawn pressed.</summary>
    public UIButton? Pressed => pressed;

    /// <summary>The scene's shown buttons and sticks this draw, and what the pointer does to them.</summary>
    public void UpdatePointer(GameEngine engine, int width, int height)
    {
        if (!ReferenceEquals(scene, engine.Scene))
        {
            scene = engine.Scene;
            hovered = focused = pressed = null;
            dragging = null;
        }
        var elements = engine.Registry.UIElements;
        int n = UiOrder.Sort(elements, ref order);
        buttons.Clear();
        for (int i = 0; i < n; i++)
            if (elements[order[i]] is UIButton b && b.IsShown) buttons.Add(b);

        bool leftStick = false, rightStick = false;
        var sticks = engine.Registry.Sticks;
        for (int i = 0; i < sticks.Count; i++)
        {
            if (!sticks[i].Enabled || !sticks[i].GameObject.ActiveInHierarchy) continue;
            if (sticks[i].Side == StickSide.Left) leftStick = true;
            else rightStick = true;
        }
        navigating = !leftStick && !rightStick && buttons.Count > 0;
        Pointer(width, height, leftStick, rightStick);
    }

    /// <summary>
    /// The menu keys of the devices' sample just taken: the focus, the hint, the highlights, then the click of this
    /// draw (pointer or confirm), last, as its operation may hide buttons or load another scene.
    /// </summary>
    public void UpdateKeys(GameEngine engine, int width, int height, DeviceInput devices)
    {
        if (devices.KeyOrButtonWentDown)
        {
            KeysInUse = true;
            padHint = devices.PadWentDown;
        }
        var bindings = engine.Settings.Bindings;
        if (focused != null && !buttons.Contains(focused)) focused = null;
        TakeRequestedFocus();
        // A capture waits for a key to bind: the keys it takes neither move the focus nor press anything.
        if (navigating && bindings.Capturing == null)
        {
            // Keys in use: something always has focus, so the first confirm on a screen (or an overlay just opened)
            // presses at once. The press that brings the keys into use only shows where the focus is.
            if (KeysInUse && focused == null) focused = First();
            else Navigate(width, height, devices.Menu);
        }
        else if (!navigating) focused = null;
        ShowHint = navigating && KeysInUse;
        if (ShowHint) UpdateHint(bindings);

        var elements = engine.Registry.UIElements;
        for (int i = 0; i < elements.Count; i++)
            if (elements[i] is UIButton b) b.Highlighted = b.IsShown && (b == hovered || b == focused);

        var click = toClick;
        toClick = null;
        if (click != null && click.IsShown) click.Click();
    }

    // A screen asks for the focus on the button that opened what just went back; with the mouse in use it is only
    // cleared, so the next key press starts from the first button as on any screen.
    private void TakeRequestedFocus()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i].FocusRequested) continue;
            buttons[i].FocusRequested = false;
            if (KeysInUse && navigating) focused = buttons[i];
        }
    }

    private void Pointer(int width, int height, bool leftStick, bool rightStick)
    {
        var pos = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // The first frames' delta is the pointer's jump from nowhere to where it rests, not a player's hand.
        if (updates < 3) updates++;
        if ((Raylib.GetMouseDelta() != Vector2.Zero && updates >= 3) || down)
        {
            pointerSeen = true;
            // The mouse takes over: the keyboard's focus and its hint give way to the pointer.
            if (KeysInUse) focused = null;
            KeysInUse = false;
        }
        // A pointer parked over the window at start-up (or pulled out of it) hovers nothing.
        hovered = null;
        if (pointerSeen && Raylib.IsCursorOnScreen())
        {
            for (int i = buttons.Count - 1; i >= 0; i--)
            {
                var (topLeft, size) = buttons[i].RectOn(width, height);
                if (pos.X >= topLeft.X && pos.Y >= topLeft.Y && pos.X <= topLeft.X + size.X && pos.Y <= topLeft.Y + size.Y)
                {
                    hovered = buttons[i];
                    break;
                }
            }
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            if (hovered != null) pressed = hovered;
            else if (StickLayout.SideAt(pos, width, height) is { } side && (side == StickSide.Left ? leftStick : rightStick)) dragging = side;
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            if (pressed != null && pressed == hovered) toClick = pressed;
            pressed = null;
            dragging = null;
        }
        else if (!down)
        {
            pressed = null;
            dragging = null;
        }
        if (pressed != null && !pressed.IsShown) pressed = null;

        LeftDrag = dragging == StickSide.Left && leftStick
            ? StickLayout.Value(pos, StickLayout.Centre(StickSide.Left, width, height), StickLayout.Radius(width, height))
            : Vector2.Zero;
        RightDrag = dragging == StickSide.Right && rightStick
            ? StickLayout.Value(pos, StickLayout.Centre(StickSide.Right, width, height), StickLayout.Radius(width, height))
            : Vector2.Zero;
    }

    private void Navigate(int width, int height, MenuInput menu)
    {
        var direction = menu.Step;
        if (direction != Vector2.Zero)
        {
            int current = focused == null ? -1 : buttons.IndexOf(focused);
            if (current < 0) focused = First();
            else
            {
                if (centres.Length < buttons.Count) centres = new Vector2[buttons.Count * 2];
                var halfSize = Vector2.Zero;
                for (int i = 0; i < buttons.Count; i++)
                {
                    var (topLeft, size) = buttons[i].RectOn(width, height);
                    centres[i] = topLeft + size * 0.5f;
                    if (i == current) halfSize = size * 0.5f;
                }
                int next = ButtonFocus.Nearest(centres[current], direction, centres.AsSpan(0, buttons.Count), current, halfSize);
                if (next >= 0) focused = buttons[next];
            }
        }
        if (menu.Confirm && focused != null) toClick = focused;
    }

    // Made again only when the bindings or the device change, so drawing it costs no text per frame.
    private void UpdateHint(InputBindings bindings)
    {
        if (hintVersion == bindings.Version && hintPad == padHint) return;
        hintVersion = bindings.Version;
        hintPad = padHint;
        Hint = padHint
            ? $"{PadChoose(bindings)}choose     {BindingNames.PadOf(bindings, InputAction.Confirm)} confirm     {BindingNames.PadOf(bindings, InputAction.Back)} back"
            : $"{BindingNames.StickKeys(bindings, StickSide.Left)} / {BindingNames.StickKeys(bindings, StickSide.Right)} choose     " +
              $"{BindingNames.KeyOf(bindings, InputAction.Confirm)} confirm     {BindingNames.KeyOf(bindings, InputAction.Back)} back";
    }

    // The buttons bound to the sticks (the D-pad out of the box), then the pad's own sticks, which always choose.
    private static string PadChoose(InputBindings bindings)
    {
        string left = BindingNames.StickPads(bindings, StickSide.Left), right = BindingNames.StickPads(bindings, StickSide.Right);
        return (left.Length > 0 ? left + " / " : "") + (right.Length > 0 ? right + " / " : "") + "STICKS ";
    }

    /// <summary>The first button in creation order: where focus lands on the first key or pad press.</summary>
    private UIButton First()
    {
        var first = buttons[0];
        for (int i = 1; i < buttons.Count; i++)
            if (buttons[i].GameObject.Id < first.GameObject.Id) first = buttons[i];
        return first;
    }
}
