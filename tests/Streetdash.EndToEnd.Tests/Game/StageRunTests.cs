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
        // Nothing sounds in the stage before the music starts: its onset in the recording lines up the game's own
        // report of its plays (a busy machine may slow the run, so the cans fall where the game says, not at fixed times).
        var start = sound.Onset(0.003);
        Assert.True(start != null, $"no music in {sound.Seconds:0.0} s of recording");
        var plays = game.Sounds();
        var (_, musicAt) = plays.First(p => !p.Clip.StartsWith("SE/", StringComparison.Ordinal));
        var cans = plays.Where(p => p.Clip == "SE/pickup").Select(p => p.At - musicAt + start!.Value).ToList();
        Assert.True(cans.Count == 3, $"the runner took {cans.Count} cans, not the centre lane's three: {string.Join(", ", plays)}");
        // The music alone: from 3 s in (or after the last can), for 5 s.
        double from = Math.Max(start!.Value + 3, cans[^1] + 0.5);
        Assert.True(sound.Seconds >= from + 5, $"the recording ends {sound.Seconds - start.Value:0.0} s after the music starts");
        double music = WavRecording.Dbfs(sound.SoundingRms(from, from + 5, out double share));
        Assert.True(share > 0.75, $"the audio device played only {share:P0} of the run's music");
        Assert.InRange(music, -28, -20);
        // The cans still stand out over the music.
        double pickups = WavRecording.Dbfs(Math.Sqrt(cans.Average(t => Math.Pow(sound.Rms(t, t + 0.25), 2))));
        Assert.True(pickups > music + 2, $"the can pick-ups ({pickups:0.0} dBFS at {string.Join(", ", cans.Select(t => $"{t:0.00} s"))}) are lost in the music ({music:0.0} dBFS)");
    }

    public void Dispose() => folder.Delete(recursive: true);
}
