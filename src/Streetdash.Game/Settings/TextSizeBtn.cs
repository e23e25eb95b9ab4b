/*
 * A click stores the next size in the engine's settings, and Show compares that value with the
 * label every frame, so a change made elsewhere appears too.
 */
using Streetdash.Engine;

namespace Streetdash.Game.Settings;

/// <summary>The text size: a click steps through 100, 125 and 150 % and back; its label says the size chosen.</summary>
public sealed class TextSizeBtn : Behaviour
{
    public const string CAPTION = "TEXT SIZE";

    public UIButton button;
    /// <summary>
    /// No size equals -1, so Awake's call writes the label.
    /// </summary>
    private int shown = -1;

    public override bool RunsWhilePaused => true;

    public override void Awake()
    {
        button = GetComponent<UIButton>()!;
        Show();
    }

    public void OnClick()
    {
        var sizes = PlayerSettings.TextSizes;
        var s = Engine.Settings;
        // A size missing from the list gives index -1, so the click picks the first entry.
        s.TextSize = sizes[(Array.IndexOf(sizes, s.TextSize) + 1) % sizes.Length];
        Show();
    }

    public override void LateUpdate() => Show();

    private void Show()
    {
        int size = Engine.Settings.TextSize;
        if (size == shown) return;
        shown = size;
        button.Label = CAPTION + ":  " + size + " %";
    }
}
