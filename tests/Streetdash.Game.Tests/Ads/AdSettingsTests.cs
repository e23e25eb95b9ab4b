/*
 * Checks how AdSettings.Load combines environment variables with the settings file: a usable
 * variable wins, the file fills the gaps, and otherwise the identifiers are empty and consent is
 * asked for. The environment comes in as a lookup function, so no test reads or changes the
 * variables of the real process. Load takes either a path or a SettingsFile that is already
 * loaded. Tests that need the file's own complaints use the second form, since a bad variable is
 * reported on the AdSettings and a bad file on the SettingsFile.
 */
using Streetdash.Content.Ads;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-ads-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Null writes nothing, so the path returned names a file that does not exist. The method's
    /// name hides the File class inside this class, which is why the write below spells out
    /// System.IO.
    /// </summary>
    private string File(string? json)
    {
        var path = Path.Combine(dir, "settings.json");
        if (json != null) System.IO.File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// With no match, FirstOrDefault gives a tuple of nulls, so a variable that is not listed reads
    /// as null, just as an unset one does in the real environment.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void Nothing_set_means_no_identifiers_and_the_title_asks()
    {
        var s = AdSettings.Load(Env(), File(null));
        // A missing file is a normal state: the defaults apply and nothing is reported.
        Assert.Equal(("", "", true, false), (s.ApplicationId, s.BannerUnitId, s.AskConsent, s.HasIdentifiers));
        Assert.Empty(s.Problems);
    }

    [Fact]
    public void The_settings_file_gives_the_identifiers_and_the_consent_setting()
    {
        var s = AdSettings.Load(Env(), File("""{"adApplicationId": "app-1", "adBannerUnitId": "unit-1", "askConsent": false}"""));
        Assert.Equal(("app-1", "unit-1", false, true), (s.ApplicationId, s.BannerUnitId, s.AskConsent, s.HasIdentifiers));
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("off", false)]
    [InlineData("1", true)]
    [InlineData("FALSE", false)]
    [InlineData("No", false)]
    [InlineData(" Yes ", true)]
    [InlineData("ON", true)]
    public void Environment_variables_win_over_the_file(string ask, bool asks)
    {
        // The file says true, so each false result can only have come from the variable. The
        // spaces around app-env show that identifiers are trimmed.
        var s = AdSettings.Load(
            Env((AdSettings.AppIdVariable, " app-env "), (AdSettings.BannerIdVariable, "unit-env"), (AdSettings.AskConsentVariable, ask)),
            File("""{"adApplicationId": "app-1", "adBannerUnitId": "unit-1", "askConsent": true}"""));
        Assert.Equal(("app-env", "unit-env", asks), (s.ApplicationId, s.BannerUnitId, s.AskConsent));
    }

    [Fact]
    public void A_damaged_file_is_ignored_and_reported()
    {
        var file = SettingsFile.Load(File("{ not json"));
        var s = AdSettings.Load(Env((AdSettings.BannerIdVariable, "unit-env")), file);
        // The damaged file adds nothing, so the application id is empty and consent falls back to
        // true, while the variable still gives the banner id.
        Assert.Equal(("", "unit-env", true), (s.ApplicationId, s.BannerUnitId, s.AskConsent));
        Assert.Contains("settings.json", Assert.Single(file.Problems));
    }

    [Fact]
    public void A_consent_variable_that_is_no_yes_or_no_is_reported_and_the_file_holds()
    {
        var s = AdSettings.Load(Env((AdSettings.AskConsentVariable, "maybe")), File("""{"askConsent": "no"}"""));
        // The default is true, so false proves that the unusable variable gave way to the file's
        // "no" and not to the default.
        Assert.False(s.AskConsent);
        var line = Assert.Single(s.Problems);
        Assert.Contains(AdSettings.AskConsentVariable, line);
        Assert.Contains("maybe", line);
    }

    [Fact]
    public void Wrong_types_and_miscased_keys_in_the_file_are_named()
    {
        var file = SettingsFile.Load(File("""{"adApplicationId": 12, "AdBannerUnitId": "unit-1", "askConsent": "false"}"""));
        var s = AdSettings.Load(Env(), file);
        // The number is not converted to text and the miscased key is not used, so both
        // identifiers stay empty, while the quoted "false" is accepted.
        Assert.Equal(("", "", false), (s.ApplicationId, s.BannerUnitId, s.AskConsent));
        Assert.Contains("\"adApplicationId\" should be a text", Assert.Single(file.Problems));
        // Asked after Load, because Load is what makes the correctly spelled key known, and the
        // hint is drawn from known keys.
        Assert.Contains("did you mean \"adBannerUnitId\"", Assert.Single(file.UnknownKeys()));
    }
}
