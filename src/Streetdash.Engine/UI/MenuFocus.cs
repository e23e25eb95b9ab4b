using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// The keyboard and gamepad focus of the menus, stepped once a frame by the engine from <see cref="Input"/> (the
/// devices read through the player's bindings), the same in the window and headless. Every shown
/// <see cref="UIButton"/> of a screen without an on-screen stick takes part: a screen registers its buttons just by
/// showing them. While the last input came from keys or a pad, some button always has focus: the first in creation
/// order that <see cref="UIButton.TakesFirstFocus"/>, or the one a screen asks for with
/// <see cref="UIButton.FocusRequested"/>; the press that brings the keys into use only shows where the focus is. A
/// step moves it to the nearest button that way on <see cref="Canvas"/>, confirm presses it. The host reports the
/// pointer (<see cref="PointerUsed"/>), which hides the focus and the hint, and draws both.
/// </summary>
public sealed class MenuFocus
{
    private readonly List<UIButton> buttons = new(32);
    private int[] order = new int[64];
    private Vector2[] centres = new Vector2[32];
    private UIButton? focused;
    private bool padHint;
    private int hintVersion = -1;
    private bool hintPad;

    /// <summary>What the devices said to the menus this frame.</summary>
    public MenuInput Input { get; } = new();

    /// <summary>
    /// The screen the buttons are laid out on, in pixels: the window's size, or the 1280x720 reference canvas
    /// headless. Steps follow the buttons as they lie on it.
    /// </summary>
    public Vector2 Canvas { get; set; } = new(UIElement.ReferenceWidth, UIElement.ReferenceHeight);

    /// <summary>True while the last input came from keys or a pad (none has come at launch); the pointer makes it false.</summary>
    public bool KeysInUse { get; private set; }

    /// <summary>The button with the focus, or null.</summary>
    public UIButton? Focused => focused;

    /// <summary>Whether the hint line is shown: keys in use on a screen of buttons.</summary>
    public bool ShowHint { get; private set; }

    /// <summary>The hint line: the keys (or pad buttons) that choose, confirm and go back.</summary>
    public string Hint { get; private set; } = "";

    /// <summary>The pointer moved or pressed: the keys' focus and hint give way to it.</summary>
    public void PointerUsed()
    {
        if (KeysInUse) SetFocus(null);
        KeysInUse = false;
        ShowHint = false;
    }

    /// <summary>
    /// One frame of the menus: the keys in use, the focus kept, asked for or moved, the hint, and last the press of the
    /// focused button, as its operation may hide buttons or load another scene.
    /// </summary>
    internal void Step(ComponentRegistry registry, InputBindings bindings)
    {
        if (Input.KeyOrButtonWentDown)
        {
            KeysInUse = true;
            padHint = Input.PadWentDown;
        }
        bool navigating = Gather(registry);
        if (focused != null && !buttons.Contains(focused)) SetFocus(null);
        TakeRequestedFocus(navigating);

        UIButton? click = null;
        // A capture waits for a key to bind: the keys it takes neither move the focus nor press anything.
        if (navigating && bindings.Capturing == null)
        {
            // Keys in use: something always has focus, so the first confirm on a screen (or an overlay just opened)
            // presses at once. The press that brings the keys into use only shows where the focus is.
            if (KeysInUse && focused == null && First(firstFocusOnly: true) is { } first) SetFocus(first);
            else click = Navigate();
        }
        else if (!navigating) SetFocus(null);
        ShowHint = navigating && KeysInUse;
        if (ShowHint) UpdateHint(bindings);
        Input.Consume();

        if (click != null && click.IsShown) click.Click();
    }

    // The shown buttons in drawing order; false when the scene has none or shows an on-screen stick (the run's).
    private bool Gather(ComponentRegistry registry)
    {
        var elements = registry.UIElements;
        int n = UiOrder.Sort(elements, ref order);
        buttons.Clear();
        for (int i = 0; i < n; i++)
            if (elements[order[i]] is UIButton b && b.IsShown) buttons.Add(b);
        var sticks = registry.Sticks;
        for (int i = 0; i < sticks.Count; i++)
            if (sticks[i].Enabled && sticks[i].GameObject.ActiveInHierarchy) return false;
        return buttons.Count > 0;
    }

    // A screen asks for the focus on the button that opened what just went back; with the pointer in use it is only
    // cleared, so the next key press starts from the first button as on any screen.
    private void TakeRequestedFocus(bool navigating)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i].FocusRequested) continue;
            buttons[i].FocusRequested = false;
            if (KeysInUse && navigating) SetFocus(buttons[i]);
        }
    }

    private UIButton? Navigate()
    {
        var direction = Input.Step;
        if (direction != Vector2.Zero)
        {
            int current = focused == null ? -1 : buttons.IndexOf(focused);
            LayOut();
            if (current >= 0)
            {
                var (_, size) = buttons[current].RectOn(Canvas.X, Canvas.Y);
                int next = ButtonFocus.Nearest(centres[current], direction, centres.AsSpan(0, buttons.Count), current, size * 0.5f);
                if (next >= 0) SetFocus(buttons[next]);
            }
            else
            {
                // Nothing focused on a screen that opens without focus (the consent screen's answers): the first step
                // picks the button that way from the middle of the screen.
                int next = ButtonFocus.Nearest(Canvas * 0.5f, direction, centres.AsSpan(0, buttons.Count), -1);
                SetFocus(next >= 0 ? buttons[next] : First(firstFocusOnly: false));
            }
        }
        return Input.Confirm ? focused : null;
    }

    private void LayOut()
    {
        if (centres.Length < buttons.Count) centres = new Vector2[buttons.Count * 2];
        for (int i = 0; i < buttons.Count; i++)
        {
            var (topLeft, size) = buttons[i].RectOn(Canvas.X, Canvas.Y);
            centres[i] = topLeft + size * 0.5f;
        }
    }

    /// <summary>The first button in creation order (of those that take the first focus): where focus lands on a screen that opens.</summary>
    private UIButton? First(bool firstFocusOnly)
    {
        UIButton? first = null;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (firstFocusOnly && !b.TakesFirstFocus) continue;
            if (first == null || b.GameObject.Id < first.GameObject.Id) first = b;
        }
        return first;
    }

    private void SetFocus(UIButton? button)
    {
        if (focused == button) return;
        if (focused != null) focused.Focused = false;
        focused = button;
        if (button != null) button.Focused = true;
    }

    // Made again only when the bindings or the device change, so showing it costs no text per frame.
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
}
