using System.Numerics;

namespace Streetdash.Cli;

/// <summary>The stick positions of each gesture: left stick first, then right.</summary>
public static class ReachSticks
{
    public static (Vector2 Left, Vector2 Right) Of(ReachMove move) => move switch
    {
        ReachMove.SteerLeft => (new Vector2(-1, 0), Vector2.Zero),
        ReachMove.SteerRight => (new Vector2(1, 0), Vector2.Zero),
        ReachMove.DriftLeft => (new Vector2(-1, 0), new Vector2(-1, 0)),
        ReachMove.DriftRight => (new Vector2(1, 0), new Vector2(1, 0)),
        ReachMove.Jump => (new Vector2(0, 1), new Vector2(0, 1)),
        ReachMove.Roll => (new Vector2(0, 1), new Vector2(0, -1)),
        _ => (Vector2.Zero, Vector2.Zero),
    };

    /// <summary>The word a report uses for the move a gesture makes ("steer", "drift", "jump", "roll").</summary>
    public static string Word(ReachMove move) => move switch
    {
        ReachMove.SteerLeft or ReachMove.SteerRight => "steer",
        ReachMove.DriftLeft or ReachMove.DriftRight => "drift",
        ReachMove.Jump => "jump",
        ReachMove.Roll => "roll",
        _ => "none",
    };
}
