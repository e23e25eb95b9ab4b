/*
 * Checks how the audio system's log of plays is bounded. Each test builds an engine with a
 * one-object scene, loads it at once and plays a clip through that object's source, then reads the
 * log back from the engine's audio system. One test overfills the default limit, the other asks
 * for room for a session of a given length.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Audio;

public sealed class PlayLogTests
{
    private static readonly AudioClip Beep = new("beep", new float[16]);

    [Fact]
    public void The_log_stops_at_its_limit_and_counts_the_plays_past_it_with_one_line()
    {
        var lines = new List<string>();
        var engine = new GameEngine(new EngineOptions { Seed = 1, Log = lines.Add });
        AudioSource source = null!;
        engine.Scenes.Register("test", s => source = s.Create("speaker").Add(new AudioSource()));
        engine.LoadSceneNow("test");

        // Five plays go past the limit, so the count of unlogged plays must be 5 while the message
        // appears once, not five times.
        for (int i = 0; i < AudioSystem.DefaultPlayLogLimit + 5; i++) source.PlayOneShot(Beep);

        Assert.Equal(AudioSystem.DefaultPlayLogLimit, engine.Audio.PlayLog.Count);
        Assert.Equal(5, engine.Audio.PlaysNotLogged);
        Assert.Single(lines, l => l.Contains("log of plays is full"));
    }

    /// <summary>
    /// Ten seconds still gets the default limit, while a day of 86,400 seconds gets that many times
    /// the most plays per second.
    /// </summary>
    [Theory]
    [InlineData(10, AudioSystem.DefaultPlayLogLimit)]
    [InlineData(86_400, 86_400 * AudioSystem.MostPlaysPerSecond)]
    public void A_session_gets_room_for_its_length_and_keeps_what_was_logged(double seconds, int limit)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        AudioSource source = null!;
        engine.Scenes.Register("test", s => source = s.Create("speaker").Add(new AudioSource()));
        engine.LoadSceneNow("test");
        source.PlayOneShot(Beep);

        engine.Audio.KeepPlaysFor(seconds);

        Assert.Equal(limit, engine.Audio.PlayLogLimit);
        Assert.Equal(["beep"], engine.Audio.PlayLog.Select(p => p.Clip));
    }
}
