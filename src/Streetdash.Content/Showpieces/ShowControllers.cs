using Streetdash.Content.Figures;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Content.Showpieces;

/// <summary>The animation state machines of the figures outside play, one per behaviour's set of flags.</summary>
public static class ShowControllers
{
    /// <summary>The menu skit runner: the attacks win over the run, the run over the sneak, the sneak over the walk.</summary>
    public static AnimatorController Skit() =>
        new AnimatorController(FigureClips.Idle)
            .When(AnimatorFlags.Roll, ShowClips.RollThrough)
            .When(AnimatorFlags.Upper, ShowClips.Uppercut)
            .When(AnimatorFlags.Tornard, ShowClips.Tornado)
            .When(AnimatorFlags.Pitch, ShowClips.Pitch)
            .When(AnimatorFlags.Hadou, ShowClips.Hadou)
            .When(AnimatorFlags.Run, FigureClips.Run)
            .When(AnimatorFlags.Sneak, ShowClips.Sneak)
            .When(AnimatorFlags.Walk, FigureClips.Walk);

    /// <summary>The sub-menu runner runs by default; its one trick of the pass plays over the run.</summary>
    public static AnimatorController Submenu() =>
        new AnimatorController(FigureClips.Run)
            .When(AnimatorFlags.Syoryu, ShowClips.Uppercut)
            .When(AnimatorFlags.Dive, ShowClips.Dive)
            .When(AnimatorFlags.Jumpdown, ShowClips.JumpDown)
            .When(AnimatorFlags.Roll, ShowClips.RollLoop)
            .When(AnimatorFlags.Test, FigureClips.Cheer)
            .When(AnimatorFlags.Run, FigureClips.Run);

    /// <summary>The customisation screen's model stands ready; the uppercut wins over every other pose.</summary>
    public static AnimatorController Switch() =>
        new AnimatorController(ShowClips.Ready)
            .When(AnimatorFlags.Shoryu, ShowClips.Uppercut)
            .When(AnimatorFlags.Roll, ShowClips.RollLoop)
            .When(AnimatorFlags.Jumpdown, ShowClips.JumpDown)
            .When(AnimatorFlags.Dive, ShowClips.Dive)
            .When(AnimatorFlags.Test, FigureClips.Cheer)
            .When(AnimatorFlags.Run, FigureClips.Run);

    /// <summary>An ending figure: walks in (or stands, for a companion), then its short moves win over defeat and the stance.</summary>
    public static AnimatorController Ending(bool walksIn) =>
        new AnimatorController(walksIn ? FigureClips.Walk : ShowClips.Ready)
            .When(AnimatorFlags.Shoryu, ShowClips.Uppercut)
            .When(AnimatorFlags.Enbu, ShowClips.Enbu)
            .When(AnimatorFlags.Lose, ShowClips.Lose)
            .When(AnimatorFlags.Action, ShowClips.Ready);

    /// <summary>The intro runner: walks in, types at the computer, and the run off wins over the typing.</summary>
    public static AnimatorController Intro() =>
        new AnimatorController(FigureClips.Walk)
            .When(AnimatorFlags.Run, FigureClips.Run)
            .When(AnimatorFlags.Action, ShowClips.Typing);
}
