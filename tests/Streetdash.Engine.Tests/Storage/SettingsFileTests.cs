/*
 * Writes a small settings.json for each case, loads it with SettingsFile.Load and checks what the
 * typed readers return and which lines Problems and UnknownKeys hold. A bad value or an unusable
 * file shows up as false from a TryGet method plus one line of text, not as an exception. Tests
 * read values before they look at those lists, because it takes a reader to say which type a key
 * should have and which keys are known. Each test case has its own temporary folder.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Storage;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-settings-").FullName;
    private string PathOf => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Writes over the same path each time, so a second call within a test replaces the first file.
    /// </summary>
    private SettingsFile Write(string json)
    {
        File.WriteAllText(PathOf, json);
        return SettingsFile.Load(PathOf);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("\"No\"", false)]
    [InlineData("\"ON\"", true)]
    [InlineData("\" yes \"", true)]
    [InlineData("\"0\"", false)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void A_yes_or_no_setting_takes_every_usual_spelling(string json, bool expected)
    {
        // The inserted text is raw JSON, so strings bring their own quotes. The doubled braces are
        // how an interpolated string writes a single one.
        var file = Write($"{{\"askConsent\": {json}}}");
        Assert.True(file.TryGetBool("askConsent", out var value));
        Assert.Equal(expected, value);
        Assert.Empty(file.Problems);
    }

    [Theory]
    [InlineData("\"maybe\"", "askConsent", "true or false")]
    [InlineData("7", "askConsent", "true or false")]
    [InlineData("null", "askConsent", "true or false")]
    [InlineData("{}", "askConsent", "true or false")]
    public void A_value_of_the_wrong_type_is_skipped_with_a_line_naming_its_key(string json, string key, string expected)
    {
        var file = Write($"{{\"{key}\": {json}}}");
        // Only 1 and 0 pass as numbers, so 7 is refused, and an explicit null counts as a wrong
        // type rather than as a missing key.
        Assert.False(file.TryGetBool(key, out _));
        var line = Assert.Single(file.Problems);
        Assert.Contains($"\"{key}\"", line);
        Assert.Contains(expected, line);
        // A number is not turned into text: 5 does not come back as "5".
        Assert.False(Write("{\"adApplicationId\": 5}").TryGetString("adApplicationId", out _));
    }

    [Fact]
    public void Keys_no_reader_declared_are_named_once_every_reader_has_read()
    {
        // Key names are case-sensitive, so AskConsent and askConsent are two keys here. Reading
        // makes askConsent known and Declare makes masterVolume known, which leaves two unknown
        // keys, listed in file order.
        var file = Write("""{"AskConsent": false, "askConsent": true, "masterVolume": 80, "colour": "red"}""");
        Assert.True(file.TryGetBool("askConsent", out _));
        // A part of the game that reads its keys later declares them first.
        file.Declare("masterVolume");
        var unknown = file.UnknownKeys();
        Assert.Equal(2, unknown.Count);
        Assert.Contains("unknown key \"AskConsent\" is ignored (did you mean \"askConsent\"?)", unknown[0]);
        Assert.Contains("unknown key \"colour\"", unknown[1]);
        // Declaring a key only marks it as known, and its value can still be read after
        // UnknownKeys has been called.
        Assert.True(file.TryGetNumber("masterVolume", out var volume));
        Assert.Equal(80, volume);
    }

    [UnixTheory]
    [InlineData("fifo", "is not a regular file")]
    [InlineData("directory", "is a folder")]
    [InlineData("huge", "larger than 1 MB")]
    [InlineData("damaged", "could not be read")]
    [InlineData("array", "not a JSON object")]
    public void A_settings_file_that_cannot_be_used_gives_no_values_and_one_line(string kind, string expected)
    {
        switch (kind)
        {
            // Opening a FIFO for reading normally waits for a writer, and there is none, so Load
            // has to notice the file kind first or this test would hang.
            case "fifo": FileSystemKit.MakeFifo(PathOf); break;
            case "directory": Directory.CreateDirectory(PathOf); break;
            // The file ends up 21 characters over MaxBytes and is still valid JSON, so its size is
            // the only thing wrong with it.
            case "huge": File.WriteAllText(PathOf, "{\"askConsent\": false" + new string(' ', SettingsFile.MaxBytes) + "}"); break;
            case "damaged": File.WriteAllText(PathOf, "{ \"askConsent\": "); break;
            case "array": File.WriteAllText(PathOf, "[false]"); break;
        }
        var file = SettingsFile.Load(PathOf);
        Assert.False(file.TryGetBool("askConsent", out _));
        Assert.Contains(expected, Assert.Single(file.Problems));
        Assert.Empty(file.UnknownKeys());
    }

    [Fact]
    public void A_byte_order_mark_comments_and_a_trailing_comma_are_read()
    {
        File.WriteAllBytes(PathOf, [0xEF, 0xBB, 0xBF, .. "{\n  // ours\n  \"askConsent\": \"off\",\n}"u8]);
        var file = SettingsFile.Load(PathOf);
        Assert.True(file.TryGetBool("askConsent", out var ask));
        // "off" gives false, the same as a failed read would leave in ask. Only together with the
        // true result above does it prove that the value was found.
        Assert.False(ask);
        Assert.Empty(file.Problems);
    }
}
