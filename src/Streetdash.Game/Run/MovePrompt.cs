using Streetdash.Engine;

namespace Streetdash.Game.Run;

/// <summary>
/// A mark the course places where a move is first needed (the barrier to jump, the crowd to roll through): the
/// HUD's <see cref="Gui_MovePrompt"/> shows the move's keys as the runner comes up to it, unless the player has made
/// that move before. It does nothing itself.
/// </summary>
public sealed class MovePrompt : Behaviour
{
    // The moves, as course files name them, and their bits in the record's "MOVESDONE".
    public const string Steer = "steer";
    public const string DriftLeft = "drift-left";
    public const string DriftRight = "drift-right";
    public const string Jump = "jump";
    public const string Roll = "roll";

    public static readonly string[] Moves = [Steer, DriftLeft, DriftRight, Jump, Roll];

    /// <summary>Which move, one of <see cref="Moves"/>.</summary>
    public string MOVE = Steer;

    /// <summary>Where down the course the move is needed.</summary>
    public float AT_Z;

    /// <summary>Units before <see cref="AT_Z"/> from which the prompt shows: two seconds of the runner's 100 units per second.</summary>
    public float LEAD = 200;

    /// <summary>The bit of a move in "MOVESDONE": steering, drifting (either side), jumping, rolling.</summary>
    public static int DoneBit(string move) => move switch
    {
        Steer => 1,
        DriftLeft or DriftRight => 2,
        Jump => 4,
        Roll => 8,
        _ => 0,
    };
}
