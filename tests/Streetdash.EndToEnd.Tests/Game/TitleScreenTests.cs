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
        var saves = Path.Combine(folder.FullName, "saves");

        // The screenshot once the title has run a second, by the game's own frames; the quit by its own clock.
        using var session = WindowSession.Start(withSound: true);
        var game = GameWindow.Start(session, mute: false, "--save-dir", saves, "--quit-after", "600");
        game.WaitFor("scene 01_TITLE");
        var image = game.Screenshot(Path.Combine(folder.FullName, "shots", "title.png"), 60);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.StandardDeviation > 0.02, $"the title screen is blank (grey deviation {image.StandardDeviation:0.0000})");
        game.Quit();

        // A timed quit closes the window by itself.
        var timed = session.Start(Tools.Find("dotnet") ?? "dotnet", [dll!, "play", "--save-dir", saves, "--mute", "--quit-after", "2"]);
        Assert.True(timed.WaitForExit(GameWindow.Deadline), $"the game was still running long after its 2 s:\n{timed.Output}");
        Assert.True(timed.ExitCode == 0, $"exit code {timed.ExitCode}:\n{timed.Output}");
    }

    public void Dispose() => folder.Delete(recursive: true);
}
