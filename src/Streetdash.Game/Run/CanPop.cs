using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Game.Run;

/// <summary>
/// Makes a can pickup pop: the counter's can icon swells and its count jumps and flashes, and a small burst of red and
/// silver bits springs from the runner's hands, for a third of a second of real time (so a pickup in a roll's slow
/// motion pops as clearly). It watches the counter's count; the pick-up sound is the counter's own.
/// </summary>
public sealed class CanPop : Behaviour
{
    /// <summary>Real seconds a pop lasts.</summary>
    public float POP_TIME = 0.35f;

    /// <summary>How much larger the icon grows at the height of the pop.</summary>
    public float BUMP = 0.35f;

    /// <summary>Reference pixels the count jumps up.</summary>
    public float LIFT = 12;

    /// <summary>Units per second the burst's bits fly out at, and fall back under.</summary>
    public float BURST_SPEED = 10;
    public float BURST_FALL = 14;

    /// <summary>Where on the runner the burst springs from: about the shoulders, so the bits clear the figure in the follow camera's view.</summary>
    public Vector3 ORIGIN = new(0, 2.2f, 0.4f);

    public Gui_GetSoda counter;
    public UIImage[] ICON = [];
    public UIText LABEL;
    public Color FLASH = Color.White;

    /// <summary>The burst's bits, renderers of one object that rides with the runner.</summary>
    public MeshRenderer[] PIECES = [];

    public int SHOWN_COUNT;

    private Vector2[] iconOffsets = [];
    private Vector2[] iconSizes = [];
    private Vector3[] pieceSizes = [];
    private Vector3[] directions = [];
    private Vector2 labelOffset;
    private Color labelColour;
    private double popAt = -1;

    public override void Start()
    {
        SHOWN_COUNT = counter.GETSODA_CNT;
        iconOffsets = new Vector2[ICON.Length];
        iconSizes = new Vector2[ICON.Length];
        for (int i = 0; i < ICON.Length; i++) (iconOffsets[i], iconSizes[i]) = (ICON[i].Offset, ICON[i].Size);
        labelOffset = LABEL.Offset;
        labelColour = LABEL.Color;
        pieceSizes = new Vector3[PIECES.Length];
        directions = new Vector3[PIECES.Length];
        for (int i = 0; i < PIECES.Length; i++)
        {
            pieceSizes[i] = PIECES[i].Scale;
            PIECES[i].Enabled = false;
            // A fan of bits thrown up and out to both sides, every other one steeper.
            float a = MathF.PI * (i + 0.5f) / PIECES.Length;
            directions[i] = Vector3.Normalize(new Vector3(MathF.Cos(a) * 1.4f, MathF.Sin(a) + (i % 2 == 0 ? 0.6f : 0.1f), 0.2f));
        }
    }

    public override void LateUpdate()
    {
        double now = Engine.Time.RealTimeSinceStartup;
        if (counter.GETSODA_CNT != SHOWN_COUNT)
        {
            SHOWN_COUNT = counter.GETSODA_CNT;
            popAt = now;
            for (int i = 0; i < PIECES.Length; i++) PIECES[i].Enabled = true;
        }
        if (popAt < 0) return;
        float t = (float)((now - popAt) / POP_TIME);
        if (t >= 1)
        {
            popAt = -1;
            Pose(0, 1);
            for (int i = 0; i < PIECES.Length; i++) PIECES[i].Enabled = false;
            return;
        }
        Pose(MathF.Sin(MathF.PI * t), t);
    }

    // The icon and count at a swell of 0 to 1, the burst at a time of 0 to 1 of the pop.
    private void Pose(float swell, float t)
    {
        float k = 1 + BUMP * swell;
        for (int i = 0; i < ICON.Length; i++)
        {
            // The icon's parts grow about the middle of the whole icon, their place scaled with them.
            var centre = iconOffsets[0] + iconSizes[0] / 2;
            ICON[i].Size = iconSizes[i] * k;
            ICON[i].Offset = centre + (iconOffsets[i] - centre) * k;
        }
        LABEL.Offset = labelOffset - new Vector2(0, LIFT * swell);
        LABEL.Color = new Color(
            labelColour.R + (FLASH.R - labelColour.R) * swell, labelColour.G + (FLASH.G - labelColour.G) * swell,
            labelColour.B + (FLASH.B - labelColour.B) * swell, labelColour.A);
        float seconds = t * POP_TIME;
        for (int i = 0; i < PIECES.Length; i++)
        {
            PIECES[i].Offset = ORIGIN + directions[i] * (BURST_SPEED * seconds) - new Vector3(0, BURST_FALL * seconds * seconds / 2, 0);
            PIECES[i].Scale = pieceSizes[i] * (1 - t);
        }
    }
}
