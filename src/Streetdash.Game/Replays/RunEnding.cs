namespace Streetdash.Game.Replays;

/// <summary>How a recorded run ended.</summary>
public enum RunEnding : byte
{
    /// <summary>Left before its end (a menu, the back key, a quit).</summary>
    Left = 0,

    /// <summary>Reached the goal line of its last course.</summary>
    Goal = 1,

    /// <summary>The runner died.</summary>
    Over = 2,
}
