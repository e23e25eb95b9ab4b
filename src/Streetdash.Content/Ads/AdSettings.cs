using Streetdash.Engine;
using Streetdash.Game.Ads;

namespace Streetdash.Content.Ads;

/// <summary>
/// The operator's advertising settings: the ad application identifier, the banner unit identifier and whether the
/// title asks for ad consent. They come from environment variables or, failing those, from the settings file; the
/// game carries no identifier of its own.
/// </summary>
public sealed record AdSettings(string ApplicationId, string BannerUnitId, bool AskConsent, IReadOnlyList<string>? Problems = null)
{
    public const string AppIdVariable = "STREETDASH_AD_APP_ID";
    public const string BannerIdVariable = "STREETDASH_AD_BANNER_ID";
    public const string AskConsentVariable = "STREETDASH_ASK_CONSENT";

    public const string AppIdKey = "adApplicationId";
    public const string BannerIdKey = "adBannerUnitId";
    public const string AskConsentKey = "askConsent";

    private static readonly Lazy<AdSettings> current = new(() => Load(Environment.GetEnvironmentVariable, SettingsFile.Shared));

    /// <summary>The settings of this launch, read once.</summary>
    public static AdSettings Current => current.Value;

    /// <summary>The settings file these come from (see <see cref="SettingsFile.DefaultPath"/>).</summary>
    public static string DefaultFile => SettingsFile.DefaultPath;

    /// <summary>
    /// What could not be understood in the environment, one log line each. The file's own problems (damaged, wrong
    /// types, unknown keys) are in <see cref="SettingsFile.Problems"/>, which the host reports once for every reader.
    /// </summary>
    public IReadOnlyList<string> Problems { get; init; } = Problems ?? [];

    /// <summary>Both identifiers are set, so a real advertising network could be asked.</summary>
    public bool HasIdentifiers => ApplicationId.Length > 0 && BannerUnitId.Length > 0;

    /// <summary>The title's consent setting: on until the player answered in this launch, unless switched off.</summary>
    public bool TitleAsksConsent(GameEngine engine) => AskConsent && !EuController.Consent(engine).answered;

    /// <summary>Reads the settings from the environment and the settings file at <paramref name="file"/>.</summary>
    public static AdSettings Load(Func<string, string?> environment, string file) => Load(environment, SettingsFile.Load(file));

    /// <summary>
    /// Each environment variable wins over the file's "adApplicationId", "adBannerUnitId" and "askConsent". The
    /// consent setting takes true/false, yes/no, on/off or 1/0 in any case; anything else is reported (the
    /// environment's in <see cref="Problems"/>, the file's in <see cref="SettingsFile.Problems"/>) and ignored.
    /// </summary>
    public static AdSettings Load(Func<string, string?> environment, SettingsFile file)
    {
        file.Declare(AppIdKey, BannerIdKey, AskConsentKey);
        string appId = "", unitId = "";
        bool ask = true;
        if (file.TryGetString(AppIdKey, out var a)) appId = a.Trim();
        if (file.TryGetString(BannerIdKey, out var u)) unitId = u.Trim();
        if (file.TryGetBool(AskConsentKey, out var c)) ask = c;
        var problems = new List<string>();

        var envApp = environment(AppIdVariable);
        if (!string.IsNullOrWhiteSpace(envApp)) appId = envApp.Trim();
        var envUnit = environment(BannerIdVariable);
        if (!string.IsNullOrWhiteSpace(envUnit)) unitId = envUnit.Trim();
        var envAsk = environment(AskConsentVariable);
        if (!string.IsNullOrWhiteSpace(envAsk))
        {
            if (SettingsFile.TryParseBool(envAsk, out var fromEnv)) ask = fromEnv;
            else problems.Add($"{AskConsentVariable}=\"{envAsk}\" is not true/false, yes/no, on/off or 1/0; it is ignored");
        }
        return new AdSettings(appId, unitId, ask, problems);
    }
}
