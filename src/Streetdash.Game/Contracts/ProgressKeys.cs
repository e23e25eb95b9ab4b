namespace Streetdash.Game.Contracts;

/// <summary>
/// The keys of the progress record, exactly as they are stored. The keys kept per stage code are made by
/// <c>ProgressRecord</c>.
/// </summary>
public static class ProgressKeys
{
    /// <summary>The stage code being played or last chosen.</summary>
    public const string STNUM = "STNUM";

    /// <summary>How far a challenge run has come: the index of its course, 0 to 2.</summary>
    public const string INNUM = "INNUM";

    /// <summary>Every can collected over all runs.</summary>
    public const string TOTALCANS = "TOTALCANS";

    /// <summary>The drift sound chosen in customisation.</summary>
    public const string MOVESOUND = "MOVESOUND";

    /// <summary>
    /// The moves the player has made at least once, one bit each (see <c>MovePrompt</c>): a move's prompt shows on the
    /// courses only until then.
    /// </summary>
    public const string MOVESDONE = "MOVESDONE";

    // The runner colour worn: 1 under the key of the chosen colour (white, red, blue, yellow, green), 0 under the
    // others.
    public const string opWPos = "opWPos";
    public const string opRPos = "opRPos";
    public const string opBPos = "opBPos";
    public const string opYPos = "opYPos";
    public const string opGPos = "opGPos";

    /// <summary>Prefix of a stage's latest can tally: "CANST_" and the stage code.</summary>
    public const string CanTallyPrefix = "CANST_";

    /// <summary>Prefix of a stage's best can count: "HIST_" and the stage code.</summary>
    public const string BestPrefix = "HIST_";

    /// <summary>The five colour keys, in the order they are written.</summary>
    public static readonly string[] ColourKeys = { opWPos, opRPos, opBPos, opYPos, opGPos };
}
