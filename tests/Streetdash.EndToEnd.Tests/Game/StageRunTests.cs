using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>A real run of course 1-1 in the window: it draws the street and plays its music and sounds.</summary>
public sealed class StageRunTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-stage-");

    [WindowFact]
    public void The_stage_draws_the_run_and_plays_sound_through_the_audio_device()
    {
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
        var game = GameWindow.Start(session, mute: false, "--scene", "04_STAGE", "--save-dir", saves, "--script", script);
        // Four seconds of frames in: the run under way, past the drift. Two more, then close.
        game.WaitFor("scene 04_STAGE");
        var image = game.Screenshot(shot, 240);
        game.WaitFrames(120);
        game.Quit();
        Assert.True(image.StandardDeviation > 0.05, $"the stage looks blank (grey deviation {image.StandardDeviation:0.0000})");

        if (recorder == null) return;
        recorder.Dispose();
        Assert.True(File.Exists(wav), "the recorder wrote nothing");
        double rms = WavRecording.Load(wav).Rms();
        Assert.True(rms > 0.005, $"the game played nothing through the audio device (RMS {rms:0.00000})");
    }

    [WindowFact]
    public void The_music_of_a_run_plays_around_minus_24_dBFS_through_the_audio_device()
    {
        var saves = Directory.CreateDirectory(Path.Combine(folder.FullName, "saves")).FullName;
        File.WriteAllText(Path.Combine(saves, "progress.json"), "{\"STNUM\": 11}");
        var wav = Path.Combine(folder.FullName, "music.wav");

        using var session = WindowSession.Start(withSound: true);
        if (session.Sound == null || Tools.Find("parecord") is not { } parecord) return;
        var recorder = session.Start(parecord, ["-d", "nul.monitor", "--file-format=wav", wav]);
        // Seed 2 draws the main theme. Untouched, the runner takes the three cans of the centre lane 1 s to 2.2 s
        // after the music starts (2 s into the stage), then runs on with the music alone: 11 s of frames hold 9 s of it.
        var game = GameWindow.Start(session, mute: false, "--scene", "04_STAGE", "--save-dir", saves, "--seed", "2");
        game.WaitFor("scene 04_STAGE");
        game.WaitFrames(660);
        game.Quit();
        recorder.Dispose();

        var sound = WavRecording.Load(wav);
        // Nothing sounds in the stage before the music starts.
        var start = sound.Onset(0.003);
        Assert.True(start != null, $"no music in {sound.Seconds:0.0} s of recording");
        Assert.True(sound.Seconds >= start!.Value + 8, $"the recording ends {sound.Seconds - start.Value:0.0} s after the music starts");
        // The game reports its plays; a busy machine slows the run against the sound device, so the cans are found in
        // the recording by the spacing the game played them at (the three pick-ups that fit it best), not at fixed times.
        var plays = game.Sounds();
        var pickups = plays.Where(p => p.Clip == "SE/pickup").Select(p => p.At).ToList();
        Assert.True(pickups.Count >= 3, $"the runner took {pickups.Count} cans, not the centre lane's three: {string.Join(", ", plays)}");
        var spacing = pickups.Take(3).Select(t => t - pickups[0]).ToList();
        double best = -1, first = 0;
        for (double x = start.Value; x <= start.Value + 4; x += 0.01)
        {
            double energy = spacing.Sum(d => Math.Pow(sound.Rms(x + d, x + d + 0.2), 2));
            if (energy > best) (best, first) = (energy, x);
        }
        double cans = WavRecording.Dbfs(Math.Sqrt(best / spacing.Count));
        // Every other sound of the run, placed by the first can.
        var effects = plays.Where(p => p.Clip.StartsWith("SE/", StringComparison.Ordinal) || p.Clip.StartsWith("_SE", StringComparison.Ordinal))
            .Select(p => p.At - pickups[0] + first).ToList();
        // The music alone: 3 s to 8 s in, leaving out half a second from every other sound.
        double sum = 0;
        int blocks = 0, sounding = 0;
        for (double t = start.Value + 3; t + 0.01 <= start.Value + 8; t += 0.01)
        {
            if (effects.Any(e => t + 0.01 > e - 0.05 && t < e + 0.5)) continue;
            blocks++;
            double r = sound.Rms(t, t + 0.01);
            if (r < 0.001) continue;
            sum += r * r;
            sounding++;
        }
        Assert.True(blocks >= 300, $"only {blocks / 100.0:0.0} s of the music sound alone: {string.Join(", ", plays)}");
        double share = sounding / (double)blocks;
        Assert.True(share > 0.75, $"the audio device played only {share:P0} of the run's music");
        double music = WavRecording.Dbfs(Math.Sqrt(sum / sounding));
        Assert.InRange(music, -28, -20);
        // The cans stand out well over the music (its own beats reach a few dB over its mean, never 6).
        Assert.True(cans > music + 6, $"the can pick-ups ({cans:0.0} dBFS from {first - start.Value:0.00} s in) are lost in the music ({music:0.0} dBFS)");
    }

    public void Dispose() => folder.Delete(recursive: true);
}
