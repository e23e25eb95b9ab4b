using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Run;

/// <summary>
/// Places the course of the stage being played: the template of the stored stage code (for a challenge, of the
/// challenge's current course) goes in at the world origin when the stage scene starts.
/// </summary>
public sealed class LoaderStage : Behaviour
{
    public bool test;
    public int testnum;
    public ObjectTemplate? ST;
    public int STAGE_NUMBER;
    public int INNUM_NUM;

    public override void Start()
    {
        STAGE_NUMBER = Store.GetInt(ProgressKeys.STNUM);
        INNUM_NUM = Store.GetInt(ProgressKeys.INNUM);
        if (test) STAGE_NUMBER = testnum;
        var path = TemplatePath(STAGE_NUMBER, INNUM_NUM);
        if (path == null) return;
        // A course that is not built yet has no template: the stage then runs without a course.
        ST = Engine.Resources.LoadTemplate(path);
        if (ST == null) return;
        Instantiate(ST, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>
    /// The course template of a stage code: courses map to their own template, a challenge to its world's course
    /// number <paramref name="challengeIndex"/> + 1; anything else has none.
    /// </summary>
    public static string? TemplatePath(int stageCode, int challengeIndex)
    {
        int world = stageCode / 10, course = stageCode % 10;
        if (!ProgressRecord.IsStageCode(stageCode)) return null;
        if (ProgressRecord.IsChallengeCode(stageCode))
        {
            if (challengeIndex < 0 || challengeIndex > 2) return null;
            course = challengeIndex + 1;
        }
        return CoursePaths[(world - 1) * 3 + course - 1];
    }

    /// <summary>The twelve course templates, world by world.</summary>
    public static readonly string[] CoursePaths =
    {
        "_STAGE/_1-1", "_STAGE/_1-2", "_STAGE/_1-3",
        "_STAGE/_2-1", "_STAGE/_2-2", "_STAGE/_2-3",
        "_STAGE/_3-1", "_STAGE/_3-2", "_STAGE/_3-3",
        "_STAGE/_4-1", "_STAGE/_4-2", "_STAGE/_4-3",
    };
}
