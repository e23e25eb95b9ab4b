namespace Streetdash.Game.Contracts;

/// <summary>
/// The flags of the figures' animation state machines, exactly as content's controllers name their states and
/// behaviours set them. An animator told a flag its controller has no state for logs it once (tests make it throw).
/// </summary>
public static class AnimatorFlags
{
    // The runner in play: knock-down, roll, trick, fail, jump and the drift leans.
    public const string Revive = "revive";
    public const string Roll = "roll";
    public const string Trick = "trick";
    public const string Fail = "fail";
    public const string Jump = "jump";
    public const string Left = "left";
    public const string Right = "right";

    // The figures of the screens, the skits and the story.
    public const string Run = "run";
    public const string Walk = "walk";
    public const string Idle = "idle";
    public const string Push = "push";
    public const string Shoryu = "shoryu";
    public const string Syoryu = "syoryu";
    public const string Lose = "lose";
    public const string Upper = "upper";
    public const string Tornard = "tornard";
    public const string Pitch = "pitch";
    public const string Hadou = "hadou";
    public const string Sneak = "sneak";
    public const string Dive = "dive";
    public const string Jumpdown = "jumpdown";
    public const string Test = "test";
    public const string Enbu = "enbu";
    public const string Action = "action";
}
