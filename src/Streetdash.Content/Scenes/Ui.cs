using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Content.Scenes;

/// <summary>Small builders for screen-space UI on the 1280x720 reference canvas.</summary>
public static class Ui
{
    public static readonly Color Ink = Color.FromHex("#1E2230");
    public static readonly Color Accent = Color.FromHex("#FFD23F");
    // Dark enough over a bright sky that light text on it reads; the scene still shows through.
    public static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.84f);

    /// <summary>The fill of buttons in a world's or an action's own colour: red, and blue deep enough for white.</summary>
    public static readonly Color ButtonRed = Color.FromHex("#D2372D");
    public static readonly Color ButtonBlue = Color.FromHex("#3366D6");

    /// <summary>The label colour that reads on <paramref name="fill"/>: white or ink, whichever stands out more.</summary>
    public static Color LabelOn(Color fill) => Color.Contrast(Color.White, fill) >= Color.Contrast(Ink, fill) ? Color.White : Ink;

    /// <summary>A text that stands on the 3D view with no panel behind it: it is drawn on a plate of its own.</summary>
    public static UIText Plated(UIText text)
    {
        text.Plated = true;
        return text;
    }

    /// <summary>A text label on its own object.</summary>
    public static UIText Text(Scene scene, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, Color color, TextAlign align = TextAlign.Center, GameObject? parent = null)
    {
        var go = scene.Create(name, parent);
        return go.Add(new UIText { Text = text, Anchor = anchor, Offset = offset, Size = size, FontSize = fontSize, Color = color, Align = align, Order = 10 });
    }

    /// <summary>A filled panel on its own object.</summary>
    public static UIImage Image(Scene scene, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float roundness = 0.2f, int order = 0, GameObject? parent = null)
    {
        var go = scene.Create(name, parent);
        return go.Add(new UIImage { Anchor = anchor, Offset = offset, Size = size, Color = color, Roundness = roundness, Order = order });
    }

    /// <summary>A button on its own object that sends <paramref name="operation"/> to that object when pressed.</summary>
    public static UIButton Button(Scene scene, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size, string operation = "OnClick", GameObject? parent = null)
    {
        var go = scene.Create(name, parent);
        // Only the operation's name is stored, so the caller must add a component with a method of
        // that name to the returned button's object.
        return go.Add(new UIButton { Label = label, Anchor = anchor, Offset = offset, Size = size, Operation = operation, Order = 20 });
    }

    /// <summary>
    /// Anchors are fractions of the canvas with y growing downwards, so pieces at the bottom need a
    /// negative offset: Bottom with (0, -110) is the point (640, 610) on 1280x720.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
}
