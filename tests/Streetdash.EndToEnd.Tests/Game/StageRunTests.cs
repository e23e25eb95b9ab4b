using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>A real run of course 1-1 in the window: it draws the street and plays its music and sounds.</summary>
public sealed class StageRunTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-stage-");

    [WindowFact]
    public void The_stage_draws_the_run_and_plays_sound_through_the_audio_device()
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        var saves = Directory.CreateDirectory(Path.Combine(folder.FullName, "saves")).FullName;
        File.WriteAllText(Path.Combine(saves, "progress.json"), "{\"STNUM\": 11}");
        var script = Path.Combine(folder.FullName, "run.txt");
        // A drift to the left at 3 s, so the pick-up and drift sounds join the music.
        File.WriteAllText(script, "3 lstick -1 0\n3 rstick -1 0\n3.4 rstick 0 0\n");
        var shot = Path.Combine(folder.FullName, "stage.png");
        var wav = Path.Combine(folder.FullName, "sound.wav");

        using var session = WindowSession.Start(withSound: true);
        var recorder = session.Sound != null && Tools.Find("parecord") is { } parecord
            ? session.Start(parecord, ["-d", "nul.monitor", "--file-format=wav", wav])
            : null;
        var game = session.Start(Tools.Find("dotnet") ?? "dotnet",
            [dll!, "play", "--scene", "04_STAGE", "--save-dir", saves, "--script", script, "--screenshot", $"4:{shot}", "--quit-after", "6"]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), $"the game was still running after 90 s:\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        var image = PngImage.Load(shot);
        Assert.True(image.StandardDeviation > 0.05, $"the stage looks blank (grey deviation {image.StandardDeviation:0.0000})");

        if (recorder == null) return;
        recorder.Dispose();
        Assert.True(File.Exists(wav), "the recorder wrote nothing");
        double rms = WavRms(File.ReadAllBytes(wav));
        Assert.True(rms > 0.005, $"the game played nothing through the audio device (RMS {rms:0.00000})");
    }

    /// <summary>Root mean square of the 16-bit samples of a WAV file, 0..1.</summary>
    private static double WavRms(byte[] data)
    {
        int at = 12;
        while (at + 8 <= data.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(data, at, 4);
            int size = BitConverter.ToInt32(data, at + 4);
            if (id == "data")
            {
                int end = size <= 0 || at + 8 + size > data.Length ? data.Length : at + 8 + size;
                double sum = 0;
                long n = 0;
                for (int i = at + 8; i + 1 < end; i += 2, n++)
                {
                    double s = BitConverter.ToInt16(data, i) / 32768.0;
                    sum += s * s;
                }
                return n == 0 ? 0 : Math.Sqrt(sum / n);
            }
            at += 8 + Math.Max(0, size);
        }
        return 0;
    }

    public void Dispose() => folder.Delete(recursive: true);
}
