using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>
/// Escape pressed on the real keyboard of the window: one press, one screen back; only the title quits. (Every
/// screen's back step is driven headless; this checks the window's keyboard agrees.)
/// </summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-back-");

    [WindowFact(Typing = true)]
    public void Escape_from_the_briefing_goes_to_the_world_menu_then_the_title_and_quits_only_there()
    {
        var saves = Directory.CreateDirectory(Path.Combine(folder.FullName, "saves")).FullName;
        File.WriteAllText(Path.Combine(saves, "progress.json"), "{\"STNUM\": 11}");

        using var session = WindowSession.Start();
        var game = GameWindow.Start(session, "--scene", "03_PRE", "--save-dir", saves);
        game.WaitFor("scene 03_PRE");
        var keyboard = game.Keyboard();
        keyboard.Tap("Escape");
        game.WaitFor("scene 02_MENU", "the world menu after the first Escape");
        keyboard.Tap("Escape");
        game.WaitFor("scene 01_TITLE", "the title after the second Escape");
        Assert.False(game.Process.WaitForExit(TimeSpan.Zero), $"the game quit before the title's Escape:\n{game.Process.Output}");
        keyboard.Tap("Escape", quits: true);
        Assert.True(game.Process.WaitForExit(GameWindow.Deadline), $"the third Escape did not quit from the title:\n{game.Process.Output}");
        Assert.True(game.Process.ExitCode == 0, $"exit code {game.Process.ExitCode}:\n{game.Process.Output}");
    }

    public void Dispose() => folder.Delete(recursive: true);
}
