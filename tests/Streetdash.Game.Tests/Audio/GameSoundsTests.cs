/*
 * Checks the synthesized clips that GameSounds puts into a ResourceRegistry: that each path is
 * registered, that clips are audible without clipping or clicks, and that music loops, differs
 * between tracks and sits at the right level. Most tests measure the raw samples with Mixer.Peak
 * and Mixer.Rms. The level test plays clips through a StageFixture's own audio sources and
 * measures the engine's mix, so source volumes count as well. All samples come from one shared
 * static registry.
 */
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;
using Streetdash.Game.Tests.Run;

namespace Streetdash.Game.Tests.Audio;

public class GameSoundsTests
{
    // One registry for the class: each clip is synthesized once however many cases read it.
    private static readonly ResourceRegistry Registry = Make();

    /// <summary>The paths the drift, game-over and music players load, written out as the players spell them.</summary>
    public static readonly TheoryData<string> LoadedPaths = new()
    {
        "_SEDRIFT/00_highspeed-movement1", "_SEDRIFT/01_setup1", "_SEDRIFT/02_jump_2", "_SEDRIFT/03_whip-gesture1",
        "_SEDRIFT/04_knife-throw1", "_SEDRIFT/05_sword-gesture1", "_SEDRIFT/06_sword-gesture2",
        "_SEOVER/HITP03_metal-hit_oggver", "_SEOVER/HITP04_Metal_Clang_over", "_SEOVER/HITP05_strike1",
        "_SEOVER/HITP06_boyoyon1",
        "BGM157", "BGM070", "131_chip_tune_beat2", "140_pop_beat", "145_ambient_beat4", "160_chip_tune_beat",
    };

    /// <summary>
    /// Needs only the paths, which it takes from a registry of its own.
    /// </summary>
    public static readonly TheoryData<string> AllPaths = new(Make().Paths);

    public static readonly TheoryData<string> Music = new(SoundPaths.MusicTracks);

    private static ResourceRegistry Make()
    {
        var registry = new ResourceRegistry();
        GameSounds.Register(registry);
        return registry;
    }

    private static float[] Samples(string path) => Registry.LoadClip(path)!.Samples;

    [Theory]
    [MemberData(nameof(LoadedPaths))]
    public void Every_clip_the_sound_players_load_is_registered(string path) => Assert.NotNull(Registry.LoadClip(path));

    [Fact]
    public void Every_named_sound_path_is_registered_once()
    {
        // IsLiteral keeps the string constants and passes over the path lists, which are checked
        // against those constants further down.
        var named = typeof(SoundPaths).GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        Assert.Equal(named.Count, named.Distinct().Count());
        // Comparing the full sorted lists works both ways: a constant without a clip fails, and so
        // does a clip registered under a path that has no constant.
        Assert.Equal(named.Order(), Registry.Paths.Order());
        Assert.All(new[] { SoundPaths.DriftClips, SoundPaths.GameOverHits, SoundPaths.MusicTracks, SoundPaths.ObjectHits },
            list => Assert.All(list, p => Assert.Contains(p, named)));
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_clip_sounds_and_peaks_below_full_scale(string path)
    {
        var s = Samples(path);
        Assert.DoesNotContain(s, float.IsNaN);
        Assert.InRange(Mixer.Peak(s), 0.5f, 1f);
        Assert.True(Mixer.Rms(s) > 0.05f, $"{path} is nearly silent");
        // Music is left out because it loops: what matters there is the step from the last sample
        // to the first, which the loop test measures.
        if (!SoundPaths.MusicTracks.Contains(path))
            Assert.True(MathF.Abs(s[0]) < 0.05f && MathF.Abs(s[^1]) < 0.01f, $"{path} starts or ends on a click");
    }

    [Fact]
    public void Drift_clips_are_short_swishes_and_goal_jingles_end_before_the_next_scene()
    {
        Assert.All(SoundPaths.DriftClips, p => Assert.InRange(Registry.LoadClip(p)!.Duration, 0.2f, 0.6f));
        // The goal screen or intermission loads 2.5 s of real time after the goal line.
        Assert.All(new[] { SoundPaths.Goal, SoundPaths.GoalChallenge },
            p => Assert.InRange(Registry.LoadClip(p)!.Duration, 2f, 2.5f));
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_lasts_over_30_s_and_loops_without_a_click_or_a_gap(string path)
    {
        var s = Samples(path);
        // Dividing the length by the sample rate gives seconds, since a clip holds one value per
        // sample time.
        Assert.True(s.Length >= 30 * Synth.SampleRate, $"{path} is only {s.Length / (float)Synth.SampleRate} s");
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The size of step that 99 in 100 neighbouring samples stay within: of 1000 sorted steps
        // this takes index 990, so at most nine are larger. The seam is judged by the track's own
        // steps, because a bright track moves further between samples than a soft one.
        float ordinary = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= ordinary, $"{path} jumps at the loop seam");
        int half = Synth.Samples(0.5f);
        float rms = Mixer.Rms(s);
        // The first and last half second must each keep more than a quarter of the track's overall
        // level, so a fade or a pause at either end fails.
        Assert.True(Mixer.Rms(s.AsSpan(0, half)) > 0.25f * rms && Mixer.Rms(s.AsSpan(s.Length - half)) > 0.25f * rms,
            $"{path} goes quiet at the seam");
    }

    /// <summary>
    /// Full scale is 0 dB and each factor of ten is 20 dB, so an RMS of 0.1 gives -20. Silence
    /// gives minus infinity and fails every range check.
    /// </summary>
    private static double Dbfs(ReadOnlySpan<float> mix) => 20 * Math.Log10(Mixer.Rms(mix));

    [Theory]
    [MemberData(nameof(Music))]
    public void Every_track_plays_in_a_run_at_the_music_level_well_under_a_can_pickup(string path)
    {
        var f = new StageFixture();
        var music = f.Engine.Scene.Find("seBgm")!.GetComponent<AudioSource>()!;
        var pickup = f.Counter.GameObject.GetComponent<AudioSource>()!;
        // The clip is swapped on the stage's own music source, so the source's volume setting is
        // part of what gets measured.
        music.Clip = Registry.LoadClip(path);
        music.Play();
        var mix = new float[Synth.Samples(12f)];
        f.Engine.Audio.Mix(mix);
        // -21 dBFS RMS in the mix over the first seconds of a run and over any one of them: the audio device's centre
        // pan takes 3 dB more, so a player hears about -24 dBFS.
        double level = Dbfs(mix);
        Assert.InRange(level, -23, -19);
        // Single seconds get a wider range than the whole, because a quiet bar or a loud beat is
        // normal as long as the average holds.
        for (int second = 0; second < 12; second++)
            Assert.InRange(Dbfs(mix.AsSpan(Synth.Samples(second), Synth.Samples(1f))), -28, -16);

        music.Stop();
        pickup.Play();
        // The music is stopped first, so this mix holds the pickup alone. The buffer is exactly as
        // long as the clip, since silence after it would lower the RMS.
        var can = new float[pickup.Clip!.Samples.Length];
        f.Engine.Audio.Mix(can);
        // 6 to 12 dB louder is about two to four times the amplitude.
        Assert.InRange(Dbfs(can) - level, 6, 12);
    }

    [Fact]
    public void The_six_music_tracks_are_different_pieces()
    {
        var tracks = SoundPaths.MusicTracks.Select(Samples).ToArray();
        for (int a = 0; a < tracks.Length; a++)
            for (int b = a + 1; b < tracks.Length; b++)
            {
                // Tracks differ in length, so each pair is compared over the shorter one.
                int n = Math.Min(tracks[a].Length, tracks[b].Length);
                double ab = 0, aa = 0, bb = 0;
                for (int i = 0; i < n; i++)
                {
                    ab += tracks[a][i] * tracks[b][i];
                    aa += tracks[a][i] * tracks[a][i];
                    bb += tracks[b][i] * tracks[b][i];
                }
                // Dividing by both energies takes loudness out of the result: a track against
                // itself, or against a quieter copy, gives 1, while unrelated pieces come out near
                // 0.
                double correlation = ab / Math.Sqrt(aa * bb);
                Assert.True(correlation < 0.3, $"{SoundPaths.MusicTracks[a]} and {SoundPaths.MusicTracks[b]} correlate {correlation:F2}");
            }
    }
}
