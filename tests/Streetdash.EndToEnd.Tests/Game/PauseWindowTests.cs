using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>Escape on the window's keyboard pauses a run of course 1-1 under the overlay and, pressed again, resumes it.</summary>
public sealed class PauseWindowTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-pause-");

    [WindowFact(Typing = true)]
    public void Escape_pauses_the_run_under_the_overlay_and_escape_again_resumes_it()
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        var saves = Directory.CreateDirectory(Path.Combine(folder.FullName, "saves")).FullName;
        File.WriteAllText(Path.Combine(saves, "progress.json"), "{\"STNUM\": 11}");
        string Shot(string name) => Path.Combine(folder.FullName, name + ".png");

        using var session = WindowSession.Start();
        var game = session.Start(Tools.Find("dotnet") ?? "dotnet",
        [
            dll!, "play", "--scene", "04_STAGE", "--save-dir", saves, "--mute",
            "--screenshot", $"6.5:{Shot("paused-1")}", "--screenshot", $"7.2:{Shot("paused-2")}",
            "--screenshot", $"11.5:{Shot("running-1")}", "--screenshot", $"11.8:{Shot("running-2")}", "--quit-after", "12.5",
        ]);
        var keyboard = WindowKeyboard.Find(session, "Streetdash", TimeSpan.FromSeconds(30));
        // The run starts 2 s after the stage opens; pause it a second or so later, resume after the paused shots
        // (the margins leave room for a slow machine).
        Thread.Sleep(3000);
        keyboard.Tap("Escape");
        Thread.Sleep(5000);
        keyboard.Tap("Escape");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), $"the game was still running after 60 s:\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        var paused1 = PngImage.Load(Shot("paused-1"));
        var paused2 = PngImage.Load(Shot("paused-2"));
        var running1 = PngImage.Load(Shot("running-1"));
        var running2 = PngImage.Load(Shot("running-2"));

        // The overlay: the yellow Resume button (left of its label) in the middle of a dimmed run.
        Assert.True(Grey(paused1, 500, 290) > 0.7, $"no Resume button under the pause (grey {Grey(paused1, 500, 290):0.00})");
        Assert.True(Grey(paused1, 100, 600) < Grey(running1, 100, 600), "the run behind the overlay is not dimmed");
        // Paused, nothing moves; resumed, the street streams past.
        Assert.True(Difference(paused1, paused2) < 0.002, $"the paused picture changed ({Difference(paused1, paused2):0.0000})");
        Assert.True(Difference(running1, running2) > 0.01, $"the resumed run stands still ({Difference(running1, running2):0.0000})");
    }

    private static float Grey(PngImage image, int x, int y) => image.Grey[y * image.Width + x];

    private static double Difference(PngImage a, PngImage b)
    {
        double sum = 0;
        for (int i = 0; i < a.Grey.Length; i++) sum += Math.Abs(a.Grey[i] - b.Grey[i]);
        return sum / a.Grey.Length;
    }

    public void Dispose() => folder.Delete(recursive: true);
}
