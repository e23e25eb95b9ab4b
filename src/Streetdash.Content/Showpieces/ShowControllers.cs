using Streetdash.Engine;
using Streetdash.Content.Figures;

namespace Streetdash.Content.Showpieces;

/// <summary>The animation state machines of the figures outside play, one per behaviour's set of flags.</summary>
public static class ShowControllers
{
    /// <summary>The menu skit runner: the attacks win over the run, the run over the sneak, the sneak over the walk.</summary>
    public static AnimatorController Skit() =>
        new AnimatorController(FigureClips.Idle)
            .When("roll", ShowClips.RollThrough)
            .When("upper", ShowClips.Uppercut)
            .When("tornard", ShowClips.Tornado)
            .When("pitch", ShowClips.Pitch)
            .When("hadou", ShowClips.Hadou)
            .When("run", FigureClips.Run)
            .When("sneak", ShowClips.Sneak)
            .When("walk", FigureClips.Walk);

    /// <summary>The sub-menu runner runs by default; its one trick of the pass plays over the run.</summary>
    public static AnimatorController Submenu() =>
        new AnimatorController(FigureClips.Run)
            .When("syoryu", ShowClips.Uppercut)
            .When("dive", ShowClips.Dive)
            .When("jumpdown", ShowClips.JumpDown)
            .When("roll", ShowClips.RollLoop)
            .When("test", FigureClips.Cheer)
            .When("run", FigureClips.Run);

    /// <summary>The customisation screen's model stands ready; the uppercut wins over every other pose.</summary>
    public static AnimatorController Switch() =>
        new AnimatorController(ShowClips.Ready)
            .When("shoryu", ShowClips.Uppercut)
            .When("roll", ShowClips.RollLoop)
            .When("jumpdown", ShowClips.JumpDown)
            .When("dive", ShowClips.Dive)
            .When("test", FigureClips.Cheer)
            .When("run", FigureClips.Run);

    /// <summary>An ending figure: walks in (or stands, for a companion), then its short moves win over defeat and the stance.</summary>
    public static AnimatorController Ending(bool walksIn) =>
        new AnimatorController(walksIn ? FigureClips.Walk : ShowClips.Ready)
            .When("shoryu", ShowClips.Uppercut)
            .When("enbu", ShowClips.Enbu)
            .When("lose", ShowClips.Lose)
            .When("action", ShowClips.Ready);

    /// <summary>The intro runner: walks in, types at the computer, and the run off wins over the typing.</summary>
    public static AnimatorController Intro() =>
        new AnimatorController(FigureClips.Walk)
            .When("run", FigureClips.Run)
            .When("action", ShowClips.Typing);
}
