using Streetdash.Engine;

namespace Streetdash.Game.Screens;

/// <summary>
/// Pulses a label's opacity so a prompt such as "TAP TO START" catches the eye; it never fades below 70 %, so the
/// prompt stays readable through the whole pulse.
/// </summary>
public sealed class BlinkingLabel : Behaviour
{
    public float PERIOD = 1.2f;
    private UIText? label;
    private Color baseColor;

    public override void Start()
    {
        label = GetComponent<UIText>();
        if (label != null) baseColor = label.Color;
    }

    public override void Update()
    {
        if (label == null) return;
        float phase = (float)(Engine.Time.RealTimeSinceStartup % PERIOD) / PERIOD;
        float a = 0.7f + 0.3f * (0.5f + 0.5f * MathF.Cos(phase * MathF.Tau));
        label.Color = baseColor.WithAlpha(a);
    }
}
