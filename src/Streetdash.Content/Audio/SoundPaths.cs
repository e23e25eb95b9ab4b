namespace Streetdash.Content.Audio;

/// <summary>Resource paths of every synthesized clip; the drift, game-over and music paths are the ones the sound players load.</summary>
public static class SoundPaths
{
    // Drift clips, by drift sound number 0 to 6.
    public const string DriftHighspeedMovement = "_SEDRIFT/00_highspeed-movement1";
    public const string DriftSetup = "_SEDRIFT/01_setup1";
    public const string DriftJump = "_SEDRIFT/02_jump_2";
    public const string DriftWhipGesture = "_SEDRIFT/03_whip-gesture1";
    public const string DriftKnifeThrow = "_SEDRIFT/04_knife-throw1";
    public const string DriftSwordGesture1 = "_SEDRIFT/05_sword-gesture1";
    public const string DriftSwordGesture2 = "_SEDRIFT/06_sword-gesture2";

    // Game-over hits, one drawn at random per stage.
    public const string OverMetalHit = "_SEOVER/HITP03_metal-hit_oggver";
    public const string OverMetalClang = "_SEOVER/HITP04_Metal_Clang_over";
    public const string OverStrike = "_SEOVER/HITP05_strike1";
    public const string OverBoyoyon = "_SEOVER/HITP06_boyoyon1";

    // Looping music tracks of the stage.
    public const string Bgm157 = "BGM157";
    public const string Bgm070 = "BGM070";
    public const string ChipTuneBeat131 = "131_chip_tune_beat2";
    public const string PopBeat140 = "140_pop_beat";
    public const string AmbientBeat145 = "145_ambient_beat4";
    public const string ChipTuneBeat160 = "160_chip_tune_beat";

    /// <summary>The tap on the title screen.</summary>
    public const string Title = "SE/title";

    /// <summary>Menu and navigation buttons.</summary>
    public const string Click = "SE/click";

    /// <summary>A move's prompt coming up on the stage's HUD.</summary>
    public const string Prompt = "SE/prompt";

    public const string Jump = "SE/jump";

    /// <summary>A soda can collected.</summary>
    public const string Pickup = "SE/pickup";

    public const string Roll = "SE/roll";

    /// <summary>A trick tried with the stamina gauge empty.</summary>
    public const string StaminaFail = "SE/stamina_fail";

    // The three impact sounds that rolling hits on "Obj" objects cycle through.
    public const string HitObj1 = "SE/hit_obj_1";
    public const string HitObj2 = "SE/hit_obj_2";
    public const string HitObj3 = "SE/hit_obj_3";

    /// <summary>Rolling through a pedestrian or a car.</summary>
    public const string HitCarHuman = "SE/hit_car_human";

    /// <summary>The beacons' two-tone beep before a hazard whose side is drawn each run comes out.</summary>
    public const string HazardWarning = "SE/hazard_warning";

    /// <summary>The shout that follows a rolling hit.</summary>
    public const string Voice = "SE/voice";

    /// <summary>The goal jingle of ordinary courses and of the first two courses of a challenge.</summary>
    public const string Goal = "SE/goal";

    /// <summary>The jingle at the goal of a challenge's third course.</summary>
    public const string GoalChallenge = "SE/goal_challenge";

    /// <summary>Drift clips in drift sound number order.</summary>
    public static readonly IReadOnlyList<string> DriftClips =
    [
        DriftHighspeedMovement, DriftSetup, DriftJump, DriftWhipGesture, DriftKnifeThrow, DriftSwordGesture1, DriftSwordGesture2,
    ];

    public static readonly IReadOnlyList<string> GameOverHits = [OverMetalHit, OverMetalClang, OverStrike, OverBoyoyon];

    public static readonly IReadOnlyList<string> MusicTracks =
        [Bgm157, Bgm070, ChipTuneBeat131, PopBeat140, AmbientBeat145, ChipTuneBeat160];

    public static readonly IReadOnlyList<string> ObjectHits = [HitObj1, HitObj2, HitObj3];
}
