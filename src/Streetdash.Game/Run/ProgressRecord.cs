using Streetdash.Game.Contracts;

namespace Streetdash.Game.Run;

/// <summary>
/// The stage-code scheme of the progress record, world times ten plus course (11-13 ... 41-43 for courses and 14,
/// 24, 34, 44 for the challenge runs), and the keys it keeps per stage code. The other keys are in
/// <see cref="ProgressKeys"/>.
/// </summary>
public static class ProgressRecord
{
    /// <summary>The sixteen stage codes in order.</summary>
    public static readonly int[] StageCodes = { 11, 12, 13, 14, 21, 22, 23, 24, 31, 32, 33, 34, 41, 42, 43, 44 };

    private static readonly string[] CanTallyKeys = BuildKeys(ProgressKeys.CanTallyPrefix);
    private static readonly string[] BestKeys = BuildKeys(ProgressKeys.BestPrefix);

    /// <summary>True exactly for the challenge codes 14, 24, 34 and 44.</summary>
    public static bool IsChallengeCode(int code) => code is 14 or 24 or 34 or 44;

    /// <summary>True for the sixteen stage codes.</summary>
    public static bool IsStageCode(int code) => code >= 11 && code <= 44 && code % 10 >= 1 && code % 10 <= 4;

    /// <summary>"CANST_" + code: the can tally of the latest run of that code.</summary>
    public static string CanTallyKey(int code) =>
        IsStageCode(code) ? CanTallyKeys[Index(code)] : ProgressKeys.CanTallyPrefix + code;

    /// <summary>"HIST_" + code: the best can count of that code.</summary>
    public static string BestKey(int code) => IsStageCode(code) ? BestKeys[Index(code)] : ProgressKeys.BestPrefix + code;

    private static int Index(int code) => (code / 10 - 1) * 4 + (code % 10 - 1);

    private static string[] BuildKeys(string prefix)
    {
        var keys = new string[16];
        foreach (var code in StageCodes) keys[Index(code)] = prefix + code;
        return keys;
    }
}
