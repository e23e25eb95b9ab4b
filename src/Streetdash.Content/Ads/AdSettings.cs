using System.Text.Json;
using Streetdash.Engine;
using Streetdash.Game.Ads;

namespace Streetdash.Content.Ads;

/// <summary>
/// The operator's advertising settings: the ad application identifier, the banner unit identifier and whether the
/// title asks for ad consent. They come from environment variables or, failing those, from the settings file; the
/// game carries no identifier of its own.
/// </summary>
public sealed record AdSettings(string ApplicationId, string BannerUnitId, bool AskConsent, string? Problem = null)
{
    public const string AppIdVariable = "STREETDASH_AD_APP_ID";
    public const string BannerIdVariable = "STREETDASH_AD_BANNER_ID";
    public const string AskConsentVariable = "STREETDASH_ASK_CONSENT";

    private static readonly Lazy<AdSettings> current = new(() => Load(Environment.GetEnvironmentVariable, DefaultFile));

    /// <summary>The settings of this launch, read once.</summary>
    public static AdSettings Current => current.Value;

    /// <summary>$XDG_CONFIG_HOME/streetdash/settings.json, or ~/.config/streetdash/settings.json.</summary>
    public static string DefaultFile
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            var baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
            return Path.Combine(baseDir, "streetdash", "settings.json");
        }
    }

    /// <summary>Both identifiers are set, so a real advertising network could be asked.</summary>
    public bool HasIdentifiers => ApplicationId.Length > 0 && BannerUnitId.Length > 0;

    /// <summary>The title's consent setting: on until the player answered in this launch, unless switched off.</summary>
    public bool TitleAsksConsent(GameEngine engine) => AskConsent && !EuController.Consent(engine).answered;

    /// <summary>
    /// Reads the settings: each environment variable wins over the file's "adApplicationId", "adBannerUnitId" and
    /// "askConsent". A missing file is no problem; an unreadable one is reported in <see cref="Problem"/>.
    /// </summary>
    public static AdSettings Load(Func<string, string?> environment, string file)
    {
        string appId = "", unitId = "";
        bool ask = true;
        string? problem = null;
        if (File.Exists(file))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                var root = doc.RootElement;
                if (root.TryGetProperty("adApplicationId", out var a) && a.ValueKind == JsonValueKind.String) appId = a.GetString()!;
                if (root.TryGetProperty("adBannerUnitId", out var u) && u.ValueKind == JsonValueKind.String) unitId = u.GetString()!;
                if (root.TryGetProperty("askConsent", out var c) && c.ValueKind is JsonValueKind.True or JsonValueKind.False) ask = c.GetBoolean();
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                problem = $"settings file {file} could not be read ({e.Message}); it is ignored";
            }
        }
        var envApp = environment(AppIdVariable);
        if (!string.IsNullOrWhiteSpace(envApp)) appId = envApp.Trim();
        var envUnit = environment(BannerIdVariable);
        if (!string.IsNullOrWhiteSpace(envUnit)) unitId = envUnit.Trim();
        var envAsk = environment(AskConsentVariable);
        if (!string.IsNullOrWhiteSpace(envAsk)) ask = envAsk.Trim() is not ("0" or "false" or "no" or "off");
        return new AdSettings(appId, unitId, ask, problem);
    }
}
