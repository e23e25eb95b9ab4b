/*
 * Checks which clip PlaySoundSelecter picks in its different modes and how its player then
 * behaves. The first tests read players that the stage fixture already holds; Choices and the last
 * test register a scene of their own, add an AudioSource before the selecter, and load the scene
 * so that the selecter has a clip to inspect. Random picks are judged by counting many selecters
 * against a band around the expected number.
 */
using Streetdash.Cli;
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Game.Sound;
using Streetdash.Game.Tests.Run;

namespace Streetdash.Game.Tests.Sound;

public class PlaySoundSelecterTests
{
    [Theory]
    [InlineData(0, "_SEDRIFT/00_highspeed-movement1")]
    [InlineData(3, "_SEDRIFT/03_whip-gesture1")]
    [InlineData(6, "_SEDRIFT/06_sword-gesture2")]
    [InlineData(7, null)]
    [InlineData(9, null)]
    public void The_drift_player_loads_the_clip_of_the_drift_sound_number(int number, string? clip)
    {
        var f = new StageFixture(record: ("MOVESOUND", number));
        var drift = f.Engine.Scene.Find("seDrift")!.GetComponent<PlaySoundSelecter>()!;
        Assert.Equal(clip, drift.SE_DRIFT?.Name);
        // Numbers 7 and 9 select no clip, and this line then requires the player's own clip to be
        // null as well.
        Assert.Same(drift.SE_DRIFT, drift.sound.Clip);
    }

    [Fact]
    public void The_music_player_loops_a_track_at_a_tenth_of_full_volume_from_2_s_on()
    {
        var f = new StageFixture();
        var bgm = f.Engine.Scene.Find("seBgm")!.GetComponent<PlaySoundSelecter>()!;
        Assert.True(bgm.sound.Loop);
        Assert.Equal(0.1f, bgm.sound.Volume);
        Assert.Contains(bgm.BGMCLIP!.Name, SoundPaths.MusicTracks);
        f.StepSeconds(1.9);
        Assert.Empty(f.Sounds);
        f.StepSeconds(0.2);
        Assert.Equal(new[] { bgm.BGMCLIP.Name }, f.Sounds);
        // The two runs above place the start only between 1.9 and 2.1 s; the logged time narrows
        // it to 0.05 s after the 2 s mark.
        Assert.InRange(f.Engine.Audio.PlayLog[0].Time, 2.0, 2.05);
    }

    /// <summary>Wakes <paramref name="count"/> selecters with the given flag in one scene and counts the clips they chose.</summary>
    private static Dictionary<string, int> Choices(int count, bool over, bool bgm)
    {
        var engine = GameFactory.Create(new MemoryKeyValueStore(), 5, true, _ => { });
        var chosen = new List<PlaySoundSelecter>();
        engine.Scenes.Register("choices", scene =>
        {
            for (int i = 0; i < count; i++)
            {
                var go = scene.Create("player");
                go.Add(new AudioSource());
                chosen.Add(go.Add(new PlaySoundSelecter { over = over, bgm = bgm }));
            }
        });
        engine.LoadSceneNow("choices");
        // A selecter left without a clip makes this throw, so a missing choice cannot slip out of
        // the counts.
        return chosen.GroupBy(p => p.sound.Clip!.Name).ToDictionary(g => g.Key, g => g.Count());
    }

    [Fact]
    public void Over_many_stages_the_first_track_plays_three_times_as_often_as_each_other_one()
    {
        var tracks = Choices(1600, over: false, bgm: true);
        Assert.Equal(SoundPaths.MusicTracks.OrderBy(t => t), tracks.Keys.OrderBy(t => t));
        // Three parts in eight of 1600 picks make 600 for the first track, and one part in eight
        // makes 200 for each other; both bands allow 10 or 20 percent.
        Assert.InRange(tracks[SoundPaths.Bgm157], 540, 660);
        // Skip(1) leaves out the favoured track, which relies on Bgm157 standing first in
        // MusicTracks.
        foreach (var other in SoundPaths.MusicTracks.Skip(1)) Assert.InRange(tracks[other], 160, 240);
    }

    [Fact]
    public void The_game_over_hit_is_drawn_evenly_among_the_four()
    {
        var hits = Choices(800, over: true, bgm: false);
        Assert.Equal(SoundPaths.GameOverHits.OrderBy(t => t), hits.Keys.OrderBy(t => t));
        // An even draw gives 800 / 4 = 200 for each hit.
        Assert.All(hits.Values, n => Assert.InRange(n, 160, 240));
    }

    [Fact]
    public void With_no_flag_it_plays_the_clip_its_player_was_given_and_SoundOn_restarts_instead_of_doubling()
    {
        var engine = GameFactory.Create(new MemoryKeyValueStore(), 5, true, _ => { });
        PlaySoundSelecter plain = null!;
        engine.Scenes.Register("plain", scene =>
        {
            var go = scene.Create("player");
            go.Add(new AudioSource { Clip = engine.Resources.LoadClip(SoundPaths.Jump) });
            plain = go.Add(new PlaySoundSelecter());
        });
        engine.LoadSceneNow("plain");
        var once = new float[512];
        plain.SoundOn();
        // Mixing here moves playback 512 samples on. The later calls must then bring back the same
        // samples: a clip that simply carried on would give later ones, and two layered copies
        // would give larger ones.
        engine.Audio.Mix(once);
        plain.SoundOn();
        plain.SoundOn();
        var twice = new float[512];
        engine.Audio.Mix(twice);
        Assert.Equal(SoundPaths.Jump, plain.sound.Clip!.Name);
        Assert.Equal(once, twice);
        plain.SoundPause();
        Assert.True(plain.sound.IsPaused);
        plain.SoundOff();
        Assert.False(plain.sound.IsPlaying);
    }
}
