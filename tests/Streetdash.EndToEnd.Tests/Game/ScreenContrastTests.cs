using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>
/// The course menu of every world in the real window, every world open and every mark earned: the labels of its
/// buttons, its marks and its title stand out at least 4.5:1 from what is drawn right behind them, measured on the
/// screenshot (the text's own pixels against the fill around them), at the screens' own text size and the largest.
/// </summary>
public sealed class ScreenContrastTests : IDisposable
{
    private const double Least = 4.5;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-contrast-");

    public static TheoryData<int, int> Menus => new() { { 1, 100 }, { 2, 100 }, { 3, 100 }, { 4, 100 }, { 3, 150 }, { 2, 150 } };

    [WindowTheory]
    [MemberData(nameof(Menus))]
    public void Every_label_of_a_world_s_course_menu_reads_against_what_is_behind_it_on_the_screenshot(int world, int textSize)
    {
        var saves = Directory.CreateDirectory(Path.Combine(folder.FullName, "saves")).FullName;
        var codes = new[] { 11, 12, 13, 14, 21, 22, 23, 24, 31, 32, 33, 34, 41, 42, 43, 44 };
        File.WriteAllText(Path.Combine(saves, "progress.json"),
            "{" + string.Join(", ", codes.Select(c => $"\"HIST_{c}\": 30")) + ", \"TOTALCANS\": 5000}");
        using var session = WindowSession.Start();
        Directory.CreateDirectory(Path.GetDirectoryName(session.SettingsFile)!);
        File.WriteAllText(session.SettingsFile, $"{{\"textSize\": {textSize}}}");

        var game = GameWindow.Start(session, "--scene", $"1{world + 1}_MENU_ST{world}", "--save-dir", saves, "--quit-after", "600");
        game.WaitFor($"scene 1{world + 1}_MENU_ST{world}");
        var image = game.Screenshot(Path.Combine(folder.FullName, $"menu{world}-{textSize}.png"), 30);
        game.Quit();

        // Where the screen puts them on the 1280x720 canvas: the three course buttons and the challenge button, the
        // marks beside them (PASS, and the challenge's class letter on its plate), the title on its band.
        var regions = new List<(string What, int X, int Y, int Width, int Height)>
        {
            ("title", 640, 48, 560, 50),
            ("challenge button", 810, 492, 290, 36),
            ("class letter", 1175, 502, 34, 34),
        };
        for (int row = 0; row < 3; row++)
        {
            regions.Add(($"course button {world}-{row + 1}", 810, 192 + row * 100, 290, 36));
            regions.Add(($"mark of {world}-{row + 1}", 1175, 202 + row * 100, 90, 34));
        }
        var failures = regions
            .Select(r => (r.What, Contrast: Contrast(image, r.X, r.Y, r.Width, r.Height)))
            .Where(r => r.Contrast < Least)
            .Select(r => $"{r.What}: {r.Contrast:0.00}:1")
            .ToList();
        Assert.True(failures.Count == 0, $"world {world} at {textSize} %:\n" + string.Join("\n", failures));
    }

    /// <summary>
    /// The contrast of a text with its background inside a rectangle around its middle: the background is the most
    /// common luminance there (the fill the text stands on), the text the luminance furthest from it that a few
    /// percent of the pixels reach (the cores of its strokes, past the blended edges).
    /// </summary>
    private static double Contrast(PngImage image, int cx, int cy, int width, int height)
    {
        var values = new List<float>(width * height);
        for (int y = cy - height / 2; y < cy + height / 2; y++)
            for (int x = cx - width / 2; x < cx + width / 2; x++)
                values.Add(image.Luminance[y * image.Width + x]);
        values.Sort();
        float background = values[values.Count / 2];
        float dark = values[(int)(values.Count * 0.03)], light = values[(int)(values.Count * 0.97)];
        static double Ratio(float a, float b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
        return Math.Max(Ratio(background, dark), Ratio(background, light));
    }

    public void Dispose() => folder.Delete(recursive: true);
}
