namespace Streetdash.Engine;

/// <summary>Which of the two on-screen sticks.</summary>
public enum StickSide
{
    Left,
    Right,
}
