namespace Streetdash.Engine;

/// <summary>An on-screen button bound to a named operation, sent to an object when the button is pressed.</summary>
public sealed class UIButton : UIElement
{
    /// <summary>The object that receives the operation (usually the button's own object).</summary>
    public GameObject? Target { get; set; }

    /// <summary>The bound operation, such as "OnClick".</summary>
    public string Operation { get; set; } = "OnClick";

    public string Label { get; set; } = "";

    public Color Color { get; set; } = Color.FromHex("#F2F2F2");

    public Color LabelColor { get; set; } = Color.FromHex("#222222");

    public float FontSize { get; set; } = 30;

    /// <summary>The keyboard and gamepad focus is on it (<see cref="MenuFocus"/>).</summary>
    public bool Focused { get; internal set; }

    /// <summary>Set by the window while the pointer is over it.</summary>
    public bool Hovered { get; set; }

    /// <summary>Drawn lit: focused or under the pointer.</summary>
    public bool Highlighted => Focused || Hovered;

    /// <summary>
    /// Asks for the keyboard and gamepad focus on this button, in place of the screen's first, once it is shown (the
    /// button that opened a screen, when that screen goes back). The menus clear it when they look, and move the focus
    /// only while keys or a pad are in use.
    /// </summary>
    public bool FocusRequested { get; set; }

    /// <summary>
    /// The fill drawn: lit toward white under a dark label when highlighted, deepened toward black under a light one,
    /// so focus always moves the fill away from its label and never costs the label its contrast.
    /// </summary>
    public Color ShownColor
    {
        get
        {
            if (!Highlighted) return Color;
            bool lightLabel = LabelColor.Over(Color.Black).Luminance > Color.Over(Color.Black).Luminance;
            var toward = lightLabel ? Color.Lerp(Color, Color.Black, 0.25f) : Color.Lerp(Color, Color.White, 0.3f);
            return toward with { A = Color.A };
        }
    }

    /// <summary>
    /// Whether a screen may open with the focus on this button (true by default). A screen whose answer must be a
    /// deliberate choice (the consent screen) clears it on its buttons: it opens with none focused, and the first
    /// step focuses the button that way.
    /// </summary>
    public bool TakesFirstFocus { get; set; } = true;

    /// <summary>Presses the button: sends the bound operation.</summary>
    public void Click() => Engine.Send(Target ?? GameObject, Operation);
}
