using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>Escape on the window's keyboard pauses a run of course 1-1 under the overlay and, pressed again, resumes it.</summary>
public sealed class PauseWindowTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-pause-");

    [WindowFact(Typing = true)]
    public void Escape_pauses_the_run_under_the_overlay_and_escape_again_resumes_it()
    {
        var saves = Directory.CreateDirectory(Path.Combine(folder.FullName, "saves")).FullName;
        File.WriteAllText(Path.Combine(saves, "progress.json"), "{\"STNUM\": 11}");
        string Shot(string name) => Path.Combine(folder.FullName, name + ".png");

        using var session = WindowSession.Start();
        var game = GameWindow.Start(session, "--scene", "04_STAGE", "--save-dir", saves);
        game.WaitFor("scene 04_STAGE");
        var keyboard = game.Keyboard();
        // The run starts 2 s (120 frames) after the stage opens; a little later it can be paused.
        var before = game.Screenshot(Shot("before"), 150);
        keyboard.Tap("Escape");
        game.WaitFor("paused");
        var paused1 = game.Screenshot(Shot("paused-1"));
        var paused2 = game.Screenshot(Shot("paused-2"), 30);
        keyboard.Tap("Escape");
        // The countdown, then the run goes on.
        game.WaitFor("resumed");
        var running1 = game.Screenshot(Shot("running-1"));
        var running2 = game.Screenshot(Shot("running-2"), 10);
        game.Quit();

        // The overlay: the RESUME button (left of its label) bright in the middle of a dimmed run.
        double button = paused1.Mean(470, 265, 540, 312);
        Assert.True(button > 0.7, $"no RESUME button under the pause (grey {button:0.00})");
        double dimmed = paused1.Mean(0, 500, 300, 700), lit = before.Mean(0, 500, 300, 700);
        Assert.True(dimmed < lit * 0.6, $"the run behind the overlay is not dimmed (grey {dimmed:0.00} paused, {lit:0.00} running)");
        // One highlight: Escape put the keys in use, so the overlay opened with the focus ring around RESUME (drawn
        // just outside the button's own edge), and around none of the other three.
        string[] names = ["RESUME", "RETRY", "COURSES", "SETTINGS"];
        for (int i = 0; i < names.Length; i++)
        {
            int top = 258 + i * 80;
            double ring = paused1.Mean(520, top - 4, 760, top - 1);
            if (i == 0) Assert.True(ring > 0.5, $"no focus ring around RESUME (grey {ring:0.00} above it)");
            else Assert.True(ring < 0.35, $"{names[i]} looks highlighted too (grey {ring:0.00} above it)");
        }
        // Paused, nothing moves; resumed, the street streams past.
        Assert.True(PngImage.Difference(paused1, paused2) < 0.002, $"the paused picture changed ({PngImage.Difference(paused1, paused2):0.0000})");
        Assert.True(PngImage.Difference(running1, running2) > 0.01, $"the resumed run stands still ({PngImage.Difference(running1, running2):0.0000})");
    }

    public void Dispose() => folder.Delete(recursive: true);
}
