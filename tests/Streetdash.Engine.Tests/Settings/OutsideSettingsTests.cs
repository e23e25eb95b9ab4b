/*
 * Writes awkward settings files to disk, loads them through PlayerSettings and checks the values,
 * the logged lines and the text left in the file. xUnit builds a new instance for each test case,
 * so the temporary folder and the log are never shared between cases, and Dispose removes the
 * folder afterwards.
 */
using System.Text;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Settings;

/// <summary>Settings files written by hand or damaged: what is bad is skipped with a line, and a write never fails on what was read.</summary>
public sealed class OutsideSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-outside-settings-").FullName;
    private string PathOf => PlayerSettings.DefaultPath(dir);
    private readonly List<string> log = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Text_with_a_lone_surrogate_is_skipped_and_stays_in_the_file_as_it_stands_through_a_write()
    {
        // The doubled backslash puts the six characters of the JSON escape in the file, not a
        // surrogate itself. The file is thus valid UTF-8, and the bad text appears when the string
        // is decoded.
        const string odd = "\"adApplicationId\": \"\\udc00\"";
        File.WriteAllText(PathOf, "{" + odd + ", \"masterVolume\": 30, \"other\": {\"x\": [\"\\ud800\"]}}");
        var s = PlayerSettings.Load(PathOf, log.Add);
        Assert.Equal(30, s.MasterVolume);
        // A changed value makes the flush rewrite the file, which has to carry both odd strings
        // through unaltered.
        s.MasterVolume = 50;
        s.Flush();
        var written = File.ReadAllText(PathOf);
        Assert.Contains(odd, written);
        Assert.Contains("\"x\": [\"\\ud800\"]", written);
        Assert.Equal(50, PlayerSettings.Load(PathOf).MasterVolume);
        Assert.DoesNotContain(log, l => l.Contains("could not be written"));
    }

    [Fact]
    public void A_settings_file_that_is_not_UTF_8_is_set_aside_as_damaged()
    {
        // The byte 0xFF cannot occur in UTF-8. The volume of 30 before it is not salvaged: the
        // load gives the default 100.
        File.WriteAllBytes(PathOf, [.. "{\"masterVolume\": 30, \""u8, 0xFF, .. "\": 1}"u8]);
        var s = PlayerSettings.Load(PathOf, log.Add);
        Assert.Equal(100, s.MasterVolume);
        Assert.NotNull(s.SetAsidePath);
        Assert.Contains("not UTF-8", Assert.Single(log));
    }

    [Theory]
    [InlineData("A, B", false)]
    [InlineData("65", false)]
    [InlineData("q", false)]
    [InlineData(" Q", false)]
    [InlineData("Q", true)]
    public void A_binding_is_exactly_one_key_name(string text, bool taken)
    {
        // Enum.TryParse would accept a comma list, a number or a padded name, so those rows need a
        // stricter check. A refused text leaves the default key and logs one line.
        File.WriteAllText(PathOf, "{\"bindings\": {\"Pause\": {\"key\": \"" + text + "\"}}}");
        var s = PlayerSettings.Load(PathOf, log.Add);
        Assert.Equal(taken ? DeviceKey.Q : InputBindings.DefaultKey(InputAction.Pause), s.Bindings.KeyOf(InputAction.Pause));
        Assert.Equal(taken ? 0 : 1, log.Count(l => l.Contains("the key of \"Pause\" should be one key name")));
    }

    [Fact]
    public void Settings_that_would_pass_the_size_limit_are_not_written_and_the_file_stays_readable()
    {
        // Another's key fills the file to just under the limit, so ours would take it over.
        var others = "{\"notes\": \"" + new string('n', SettingsFile.MaxBytes - 40) + "\"}";
        // The wrapping adds 13 characters to MaxBytes - 40, so the file is 27 bytes under the
        // limit and still loads.
        File.WriteAllText(PathOf, others);
        var s = PlayerSettings.Load(PathOf, log.Add);
        s.MasterVolume = 20;
        s.Flush();
        Assert.Equal(others, File.ReadAllText(PathOf));
        Assert.Contains(log, l => l.Contains("would be larger than 1 MB"));
    }
}
