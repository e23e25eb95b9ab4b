/*
 * Checks the gain and the playing position of sounds by mixing into a small buffer and reading
 * single samples. The engine is never stepped: each test loads a scene, starts or stops its
 * sources and calls Mix directly. The clips are chosen so that a sample's value gives away either
 * the gain or the place in the clip.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Settings;

public class MixGainTests
{
    [Theory]
    [InlineData(100, 100, 100, 0.8f, 0.8f)]
    [InlineData(50, 100, 100, 0.4f, 0.4f)]
    [InlineData(100, 0, 100, 0f, 0.8f)]
    [InlineData(100, 100, 30, 0.8f, 0.24f)]
    [InlineData(0, 100, 100, 0f, 0f)]
    public void Loops_follow_the_music_volume_and_everything_else_the_effects_volume_both_under_the_master(
        int master, int music, int effects, float loopLevel, float effectLevel)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Settings.MasterVolume = master;
        engine.Settings.MusicVolume = music;
        engine.Settings.EffectsVolume = effects;
        // Each sample is 1, so what lands in the buffer is the gain itself. With effects at 30,
        // the shot gives 0.5 * 0.24 = 0.12.
        var clip = new AudioClip("one", Enumerable.Repeat(1f, 64).ToArray());
        engine.Scenes.Register("s", scene =>
        {
            scene.Create("loop").Add(new AudioSource { Clip = clip, Loop = true, Volume = 0.5f });
            scene.Create("shot").Add(new AudioSource { Clip = clip, Volume = 0.5f });
        });
        engine.LoadSceneNow("s");
        var loop = engine.Scene.Find("loop")!.GetComponent<AudioSource>()!;
        var shot = engine.Scene.Find("shot")!.GetComponent<AudioSource>()!;
        var buffer = new float[8];

        loop.Play();
        engine.Audio.Mix(buffer);
        Assert.Equal(0.5f * loopLevel, buffer[0], 4);
        // The loop must be silent before the shot is mixed, or the buffer would hold the sum of
        // both.
        loop.Stop();
        shot.Play();
        engine.Audio.Mix(buffer);
        Assert.Equal(0.5f * effectLevel, buffer[0], 4);
    }

    [Fact]
    public void While_paused_only_players_that_play_while_paused_sound_and_the_others_hold_their_place()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        // Sample i has the value i / 64, so a mixed value shows which sample was played.
        var clip = new AudioClip("ramp", Enumerable.Range(0, 64).Select(i => i / 64f).ToArray());
        engine.Scenes.Register("s", scene =>
        {
            scene.Create("music").Add(new AudioSource { Clip = clip, Loop = true });
            scene.Create("overlay").Add(new AudioSource { Clip = clip, PlaysWhilePaused = true });
        });
        engine.LoadSceneNow("s");
        var music = engine.Scene.Find("music")!.GetComponent<AudioSource>()!;
        var overlay = engine.Scene.Find("overlay")!.GetComponent<AudioSource>()!;
        var buffer = new float[8];
        music.Play();
        engine.Audio.Mix(buffer);
        engine.Paused = true;
        overlay.Play();
        engine.Audio.Mix(buffer);
        // The overlay starts at sample 0, which is 0. Music still sounding would add its sample 8
        // here.
        Assert.Equal(0f, buffer[0]);
        Assert.Equal(AudioSystem.MixLevel / 64f, buffer[1], 5);
        engine.Paused = false;
        // Leaves the music alone in the buffer; had it run on during the pause, it would now be at
        // sample 16.
        overlay.Stop();
        engine.Audio.Mix(buffer);
        // The music goes on from sample 8, where the pause held it.
        Assert.Equal(AudioSystem.MixLevel * 8 / 64f, buffer[0], 5);
    }
}
