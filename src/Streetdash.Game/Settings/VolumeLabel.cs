using System.Globalization;
using Streetdash.Engine;

namespace Streetdash.Game.Settings;

/// <summary>Shows one volume as a percentage ("80%") on its own label, made again only when the value changes.</summary>
public sealed class VolumeLabel : Behaviour
{
    /// <summary>Which volume: 0 master, 1 music, 2 effects.</summary>
    public int CHANNEL;

    public UIText label;
    private int shown = -1;

    public override bool RunsWhilePaused => true;

    public override void Awake()
    {
        label = GetComponent<UIText>()!;
        Show();
    }

    public override void LateUpdate() => Show();

    private void Show()
    {
        var s = Engine.Settings;
        int value = CHANNEL switch { 0 => s.MasterVolume, 1 => s.MusicVolume, _ => s.EffectsVolume };
        if (value == shown) return;
        shown = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
