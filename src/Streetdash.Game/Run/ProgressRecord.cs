namespace Streetdash.Game.Run;

/// <summary>
/// The keys of the progress record and the stage-code scheme: world times ten plus course, 11-13 ... 41-43 for
/// courses and 14, 24, 34, 44 for the challenge runs.
/// </summary>
public static class ProgressRecord
{
    public const string STNUM = "STNUM";
    public const string INNUM = "INNUM";
    public const string TOTALCANS = "TOTALCANS";
    public const string MOVESOUND = "MOVESOUND";
    public const string opWPos = "opWPos";
    public const string opRPos = "opRPos";
    public const string opBPos = "opBPos";
    public const string opYPos = "opYPos";
    public const string opGPos = "opGPos";

    /// <summary>The sixteen stage codes in order.</summary>
    public static readonly int[] StageCodes = { 11, 12, 13, 14, 21, 22, 23, 24, 31, 32, 33, 34, 41, 42, 43, 44 };

    /// <summary>The five colour keys, in the order they are written.</summary>
    public static readonly string[] ColourKeys = { opWPos, opRPos, opBPos, opYPos, opGPos };

    private static readonly string[] CanTallyKeys = BuildKeys("CANST_");
    private static readonly string[] BestKeys = BuildKeys("HIST_");

    /// <summary>True exactly for the challenge codes 14, 24, 34 and 44.</summary>
    public static bool IsChallengeCode(int code) => code is 14 or 24 or 34 or 44;

    /// <summary>True for the sixteen stage codes.</summary>
    public static bool IsStageCode(int code) => code >= 11 && code <= 44 && code % 10 >= 1 && code % 10 <= 4;

    /// <summary>"CANST_" + code: the can tally of the latest run of that code.</summary>
    public static string CanTallyKey(int code) => IsStageCode(code) ? CanTallyKeys[Index(code)] : "CANST_" + code;

    /// <summary>"HIST_" + code: the best can count of that code.</summary>
    public static string BestKey(int code) => IsStageCode(code) ? BestKeys[Index(code)] : "HIST_" + code;

    private static int Index(int code) => (code / 10 - 1) * 4 + (code % 10 - 1);

    private static string[] BuildKeys(string prefix)
    {
        var keys = new string[16];
        foreach (var code in StageCodes) keys[Index(code)] = prefix + code;
        return keys;
    }
}
