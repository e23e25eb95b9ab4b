/*
 * Checks the button that cycles the drift sound, from the click to the label, the preview clip and
 * the stored MOVESOUND value. Presses turns click times into a script and opens the switch scene
 * with or without a stored value; Label and Previews read the outcome after Run. Clicks meant to
 * count are 0.6 s apart, because the button ignores a press within half a second of an accepted
 * one.
 */
using Streetdash.Content.Audio;
using Streetdash.Content.Scenes;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Customisation;

public class SwBtnSoundTests
{
    private static GameFixture Presses(int? stored, params double[] at)
    {
        var script = string.Join("\n", at.Select(t => $"{t} click DriftSound"));
        return stored is int s
            ? new GameFixture(SceneNames.Switch, script, record: ("MOVESOUND", s))
            : new GameFixture(SceneNames.Switch, script);
    }

    private static string Label(GameFixture f) => f.Engine.Scene.Find("DriftSoundNumber")!.GetComponent<Engine.UIText>()!.Text;

    private static string[] Previews(GameFixture f) => f.Sounds.Where(s => s.StartsWith("_SEDRIFT/", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// A preview of -1 means no clip is expected. A stored 9 is shown as it stands and the next
    /// press goes to 0, while -2 does not move at all.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "0", 0, -1)]
    [InlineData(null, 1, "1", 1, 1)]
    [InlineData(6, 0, "6", 6, -1)]
    [InlineData(6, 1, "OFF", 7, -1)]
    [InlineData(7, 0, "OFF", 7, -1)]
    [InlineData(7, 1, "0", 0, 0)]
    [InlineData(9, 0, "9", 9, -1)]
    [InlineData(9, 1, "0", 0, 0)]
    [InlineData(-2, 1, "-2", -2, -1)]
    public void Each_press_moves_to_the_next_drift_sound_shows_it_previews_it_and_stores_it(int? stored, int presses, string label, int now, int preview)
    {
        var f = Presses(stored, Enumerable.Range(0, presses).Select(i => 0.2 + i * 0.6).ToArray());
        f.Run(0.3 + presses * 0.6);
        Assert.Equal(label, Label(f));
        Assert.Equal(now, f.Store.GetInt("MOVESOUND"));
        Assert.Equal(preview < 0 ? Array.Empty<string>() : new[] { SoundPaths.DriftClips[preview] }, Previews(f));
    }

    [Fact]
    public void The_whole_cycle_runs_0_to_6_then_off_then_0()
    {
        var f = Presses(null, Enumerable.Range(0, 8).Select(i => 0.2 + i * 0.6).ToArray());
        f.Run(5.2);
        Assert.Equal("0", Label(f));
        // Eight presses give seven previews, since the step to 7 (OFF) is silent.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 0 }.Select(n => SoundPaths.DriftClips[n]), Previews(f));
    }

    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(0.45, 1)]
    [InlineData(0.55, 2)]
    public void Presses_within_half_a_second_of_an_accepted_one_are_ignored(double gap, int advanced)
    {
        var f = Presses(null, 0.2, 0.2 + gap);
        f.Run(1.2);
        Assert.Equal(advanced, f.Store.GetInt("MOVESOUND"));
    }
}
