using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>The briefing's target label: the pass mark of a course, or the A and S marks of a challenge.</summary>
public sealed class PRE_MSG_CAN : Behaviour
{
    public const string CourseTarget = "PASS : 7";
    public const string ChallengeTarget = "PASS : 20 - A\n       30 - S";

    public UIText LONG_Text;
    public int ST_NUM;

    public override void Start()
    {
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        LONG_Text = GetComponent<UIText>()!;
        LONG_Text.Text = "";
        Invoke(nameof(MISSION_1_LONG_MSG), 0);
    }

    public void MISSION_1_LONG_MSG() =>
        LONG_Text.Text = ProgressRecord.IsChallengeCode(ST_NUM) ? ChallengeTarget : CourseTarget;
}
