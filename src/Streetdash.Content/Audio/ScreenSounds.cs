using Streetdash.Engine;

namespace Streetdash.Content.Audio;

/// <summary>
/// The clips of the screens around a run: verdict stings, chase sounds, briefing and intermission cues, and the
/// loops that play under the menus and the game-over chase. Registered under the paths below.
/// </summary>
public static class ScreenSounds
{
    /// <summary>The confirm of a course or challenge button.</summary>
    public const string Confirm = "SE/confirm";

    /// <summary>Class S, and the fanfare a passed course borrows.</summary>
    public const string ClassS = "SE/class_s";

    public const string ClassA = "SE/class_a";

    /// <summary>The six stings of the weaker verdicts (B, C, FAIL), one drawn per visit.</summary>
    public static readonly IReadOnlyList<string> Letdowns =
        ["SE/letdown_trombone", "SE/letdown_buzzer", "SE/letdown_slide", "SE/letdown_tuba", "SE/letdown_deflate", "SE/letdown_rimshot"];

    /// <summary>The door chime as the runner walks onto the goal screen.</summary>
    public const string ShopChime = "SE/shop_chime";

    public const string Police = "SE/police";

    public const string Hazard = "SE/hazard";

    /// <summary>The armed pursuer's swing.</summary>
    public const string Hammer = "SE/hammer";

    /// <summary>The record scratch 3.5 s into the briefing.</summary>
    public const string DiskOff = "SE/disk_off";

    /// <summary>The runner sprinting off the briefing.</summary>
    public const string RunOff = "SE/run_off";

    /// <summary>The runner dashing off the intermission.</summary>
    public const string Dash = "SE/dash";

    /// <summary>The loop under the world and course menus and the manual.</summary>
    public const string MenuTheme = "BGM/menu_theme";

    /// <summary>The comic chase loop of the game-over screen.</summary>
    public const string ChaseTheme = "BGM/chase_theme";

    /// <summary>A quiet street bed (traffic hum, birds) under the briefing, goal and intermission.</summary>
    public const string StreetAmbience = "BGM/street_ambience";

    public static void Register(ResourceRegistry registry)
    {
        VerdictSounds.Register(registry);
        ChaseSounds.Register(registry);
        ScreenCues.Register(registry);
        ScreenLoops.Register(registry);
    }
}
