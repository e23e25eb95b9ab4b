/*
 * Starts the game without naming a scene, lets it take a screenshot at 2.5 s and quit at 4 s, then
 * checks the exit code and the picture, with no key pressed.
 */
using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>The real game in a real window on a virtual display.</summary>
public sealed class TitleScreenTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-");

    [WindowFact]
    public void Title_screen_is_drawn_and_the_game_quits_by_itself()
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        // The shots folder is not created here, so the screenshot exists only if the game makes
        // the folder.
        var shot = Path.Combine(folder.FullName, "shots", "title.png");
        var saves = Path.Combine(folder.FullName, "saves");

        using var session = WindowSession.Start(withSound: true);
        var game = session.Start(Tools.Find("dotnet") ?? "dotnet",
            [dll!, "play", "--save-dir", saves, "--screenshot", $"2.5:{shot}", "--quit-after", "4"]);

        // ExitCode can be read only once the process has ended, so this wait comes first.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), $"the game was still running after 60 s:\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{game.Output}");
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // A picture of one flat colour has a deviation of 0, whatever the colour.
        Assert.True(image.StandardDeviation > 0.02, $"the title screen is blank (grey deviation {image.StandardDeviation:0.0000})");
    }

    public void Dispose() => folder.Delete(recursive: true);
}
