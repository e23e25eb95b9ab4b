namespace Streetdash.Engine;

/// <summary>
/// One of the two on-screen sticks, drawn in a bottom corner. Values are in -1..1; with snapping on, each axis
/// reads -1, 0 or 1.
/// </summary>
public sealed class VirtualStick : Component
{
    public StickSide Side { get; set; }

    /// <summary>Round each axis to -1, 0 or 1 (past half way).</summary>
    public bool Snap { get; set; }

    public float Horizontal => Read(Side == StickSide.Left ? Engine.Input.LeftStick.X : Engine.Input.RightStick.X);

    public float Vertical => Read(Side == StickSide.Left ? Engine.Input.LeftStick.Y : Engine.Input.RightStick.Y);

    private float Read(float raw)
    {
        raw = Math.Clamp(raw, -1f, 1f);
        if (!Snap) return raw;
        return raw > 0.5f ? 1f : raw < -0.5f ? -1f : 0f;
    }
}
