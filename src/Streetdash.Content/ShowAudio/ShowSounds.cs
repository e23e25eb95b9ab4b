using Streetdash.Engine;

namespace Streetdash.Content.ShowAudio;

/// <summary>
/// The clips of the menu skit, the customisation, story and consent screens, registered under the paths below.
/// </summary>
public static class ShowSounds
{
    // The menu skit.
    public const string SkitRun = "SE/skit_run";
    public const string SkitThrow = "SE/skit_throw";
    public const string SkitHadou = "SE/skit_hadou";
    public const string CrashBottle = "SE/crash_bottle";
    public const string CrashIron = "SE/crash_iron";
    public const string CrashDrum = "SE/crash_drum";

    /// <summary>A strike too feeble to move the obstacle.</summary>
    public const string CrashFail = "SE/crash_fail";

    // The story scenes.
    public const string Keyboard = "SE/keyboard";
    public const string Phone = "SE/phone";
    public const string Coin = "SE/coin";

    /// <summary>The cheers of a gold, silver and bronze license, from the loudest.</summary>
    public const string CheerGold = "SE/cheer_gold";
    public const string CheerSilver = "SE/cheer_silver";
    public const string CheerBronze = "SE/cheer_bronze";

    /// <summary>No license this time.</summary>
    public const string NoLicense = "SE/no_license";

    /// <summary>The blade-stroke that stamps the license rank.</summary>
    public const string Katana = "SE/katana";

    public const string SystemChime = "SE/system_chime";
    public const string PaperTear = "SE/paper_tear";
    public const string PcOn = "SE/pc_on";
    public const string PcOff = "SE/pc_off";

    /// <summary>The loop under the ending.</summary>
    public const string EndingTheme = "BGM/ending_theme";

    public static void Register(ResourceRegistry registry)
    {
        SkitSounds.Register(registry);
        StorySounds.Register(registry);
        registry.Register(new AudioClip(EndingTheme, EndingThemeLoop.Render));
    }
}
