using Streetdash.Engine;
using Xunit;

namespace Streetdash.Engine.Tests.Animation;

/// <summary>
/// A flag no state reads changes nothing on screen, so a misspelt flag would pass unseen: the animator reports it
/// once as a content fault, and a strict engine (what tests run) throws on it.
/// </summary>
public sealed class AnimatorFlagTests
{
    private static (GameEngine Engine, Animator Figure, List<string> Log) Figure(bool strict)
    {
        var log = new List<string>();
        var engine = new GameEngine(new EngineOptions { Seed = 1, Log = log.Add, StrictContent = strict });
        Animator figure = null!;
        engine.Scenes.Register("test", s =>
        {
            var go = s.Create("runner");
            var bone = s.Create("bone", go);
            var walk = new AnimationClip("walk", 1, true, (_, _) => { });
            var run = new AnimationClip("run", 1, true, (_, _) => { });
            figure = go.Add(new Animator(new AnimatorController(walk).When("run", run), new Rig(new[] { bone })));
        });
        engine.LoadSceneNow("test");
        return (engine, figure, log);
    }

    [Fact]
    public void A_flag_of_a_state_is_set_and_read_back_without_a_word()
    {
        var (_, figure, log) = Figure(strict: true);
        figure.SetBool("run", true);
        Assert.True(figure.GetBool("run"));
        figure.SetBool("run", false);
        Assert.False(figure.GetBool("run"));
        Assert.Empty(log);
    }

    [Fact]
    public void A_flag_no_state_reads_is_logged_once_however_often_it_is_set()
    {
        var (_, figure, log) = Figure(strict: false);
        for (int i = 0; i < 3; i++) figure.SetBool("rnu", i % 2 == 0);
        Assert.Equal(new[] { "the animator of \"runner\" has no state for the flag \"rnu\"" }, log);
        // The game plays on: the flag is kept, and the state machine still answers its own flags.
        figure.SetBool("run", true);
        Assert.True(figure.GetBool("run"));
        Assert.Single(log);
    }

    [Fact]
    public void A_strict_engine_throws_on_a_flag_no_state_reads()
    {
        var (_, figure, _) = Figure(strict: true);
        var e = Assert.Throws<InvalidOperationException>(() => figure.SetBool("rnu", true));
        Assert.Contains("\"rnu\"", e.Message);
    }
}
