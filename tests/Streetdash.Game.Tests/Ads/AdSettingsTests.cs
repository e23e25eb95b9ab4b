using Streetdash.Content.Ads;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-ads-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string File(string? json)
    {
        var path = Path.Combine(dir, "settings.json");
        if (json != null) System.IO.File.WriteAllText(path, json);
        return path;
    }

    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void Nothing_set_means_no_identifiers_and_the_title_asks()
    {
        var s = AdSettings.Load(Env(), File(null));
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
    public void Environment_variables_win_over_the_file(string ask, bool asks)
    {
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
        Assert.Equal(("", "unit-env", true), (s.ApplicationId, s.BannerUnitId, s.AskConsent));
        Assert.Contains("settings.json", Assert.Single(file.Problems));
    }
}
