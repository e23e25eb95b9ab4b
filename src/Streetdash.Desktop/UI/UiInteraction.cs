using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// What the pointer does to the UI: hovering and clicking buttons and dragging the on-screen sticks. The keys' focus
/// is the engine's (<see cref="MenuFocus"/>); moving or pressing the mouse tells it the pointer is in use, which hides
/// the focus and the hint. Each draw runs <see cref="UpdatePointer"/> before the devices are sampled (they need the
/// drags); the click it makes happens before the frames.
/// </summary>
internal sealed class UiInteraction
{
    private int[] order = new int[64];
    private readonly List<UIButton> buttons = new(32);
    private UIButton? hovered, pressed;
    private StickSide? dragging;
    private bool pointerSeen;
    private Scene? scene;
    private int updates;

    /// <summary>The drag on the left on-screen stick this frame (zero when not dragged).</summary>
    public Vector2 LeftDrag { get; private set; }

    public Vector2 RightDrag { get; private set; }

    /// <summary>The button held down under the pointer, drawn pressed.</summary>
    public UIButton? Pressed => pressed;

    /// <summary>The scene's shown buttons and sticks this draw, what the pointer does to them, and its click.</summary>
    public void UpdatePointer(GameEngine engine, int width, int height)
    {
        if (!ReferenceEquals(scene, engine.Scene))
        {
            scene = engine.Scene;
            hovered = pressed = null;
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
        var click = Pointer(engine.Menus, width, height, leftStick, rightStick);
        for (int i = 0; i < elements.Count; i++)
            if (elements[i] is UIButton b) b.Hovered = b.IsShown && b == hovered;
        if (click != null && click.IsShown) click.Click();
    }

    private UIButton? Pointer(MenuFocus menus, int width, int height, bool leftStick, bool rightStick)
    {
        var pos = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // The first frames' delta is the pointer's jump from nowhere to where it rests, not a player's hand.
        if (updates < 3) updates++;
        if ((Raylib.GetMouseDelta() != Vector2.Zero && updates >= 3) || down)
        {
            pointerSeen = true;
            menus.PointerUsed();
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

        UIButton? click = null;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            if (hovered != null) pressed = hovered;
            else if (StickLayout.SideAt(pos, width, height) is { } side && (side == StickSide.Left ? leftStick : rightStick)) dragging = side;
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            if (pressed != null && pressed == hovered) click = pressed;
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
        return click;
    }
}
