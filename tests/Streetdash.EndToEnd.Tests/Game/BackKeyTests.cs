/*
 * Launches the game in a window session, taps Escape a set number of times and checks that the
 * process outlives each tap but the last. Each test hands PressUntilQuit a starting scene, the
 * progress record to start from and the number of presses; that method does the launch, the taps
 * and the asserts. The saves go into a temporary folder that Dispose deletes.
 */
using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>Escape pressed on the real keyboard of the window: one press, one screen back; only the title quits.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-back-");

    [WindowFact(Typing = true)]
    public void Escape_from_the_briefing_goes_to_the_world_menu_then_the_title_and_quits_only_there() =>
        // Briefing, world menu, title: the third press is the first to quit.
        PressUntilQuit("03_PRE", "{\"STNUM\": 11}", presses: 3);

    [WindowFact(Typing = true)]
    public void Escape_from_the_intermission_goes_to_the_world_menu_then_the_title_and_quits_only_there() =>
        // Intermission, world menu, title.
        PressUntilQuit("11_INTER", "{\"STNUM\": 14, \"INNUM\": 0}", presses: 3);

    [WindowFact(Typing = true)]
    public void Escape_from_the_manual_goes_to_the_title_and_the_next_press_quits() =>
        PressUntilQuit("09_MANUAL", "{}", presses: 2);

    /// <summary>
    /// Needs presses of at least 1. With 3, the loop makes taps 1 and 2, which must leave the game
    /// running, and the tap after the loop must end it with exit code 0.
    /// </summary>
    private void PressUntilQuit(string scene, string record, int presses)
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        var saves = Directory.CreateDirectory(Path.Combine(folder.FullName, "saves")).FullName;
        File.WriteAllText(Path.Combine(saves, "progress.json"), record);

        using var session = WindowSession.Start();
        // The 60 s limit has to stay well above the time the taps take, since a game that quits by
        // itself would look like one closed by Escape.
        var game = session.Start(Tools.Find("dotnet") ?? "dotnet",
            [dll!, "play", "--scene", scene, "--save-dir", saves, "--mute", "--quit-after", "60"]);
        var keyboard = WindowKeyboard.Find(session, "Streetdash", TimeSpan.FromSeconds(30));
        // The first scene settles before the first press.
        Thread.Sleep(2000);
        for (int press = 1; press < presses; press++)
        {
            keyboard.Tap("Escape");
            // The wait is also the pause between taps: a running game uses up the full 2 s, so the
            // next screen has time to appear.
            Assert.False(game.WaitForExit(TimeSpan.FromSeconds(2)), $"press {press} of {presses} from {scene} quit the game:\n{game.Output}");
        }
        keyboard.Tap("Escape");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), $"press {presses} from {scene} did not quit from the title:\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
    }

    public void Dispose() => folder.Delete(recursive: true);
}
