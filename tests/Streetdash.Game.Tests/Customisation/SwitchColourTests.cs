/*
 * Checks the colour buttons of the switch scene: which are present for a given record, what a
 * press stores, and which material the runner model wears. Switch starts the scene from a click
 * script and stored keys, Run moves time on, and Worn and ColourKeys then read the model and the
 * store. The two can differ for a while, because a press writes the keys at once but the model
 * changes 1 s later.
 */
using Streetdash.Content.Scenes;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Customisation;

namespace Streetdash.Game.Tests.Customisation;

public class SwitchColourTests
{
    /// <summary>
    /// A best of 30 is the lowest that keeps a colour's button, so with these four values the red,
    /// blue, yellow and green buttons can be clicked.
    /// </summary>
    private static readonly (string Key, int Value)[] AllUnlocked = { ("HIST_14", 30), ("HIST_24", 30), ("HIST_34", 30), ("HIST_44", 30) };

    private static GameFixture Switch(string script, params (string Key, int Value)[] record) =>
        new(SceneNames.Switch, script, record: record);

    /// <summary>The material the model's upper body wears now.</summary>
    private static Material Worn(GameFixture f) => f.Engine.Scene.Find("torso")!.GetComponent<MeshRenderer>()!.Material;

    /// <summary>
    /// Expected arrays must follow this order: white, red, blue, yellow, green.
    /// </summary>
    private static int[] ColourKeys(GameFixture f) => new[] { "opWPos", "opRPos", "opBPos", "opYPos", "opGPos" }.Select(f.Store.GetInt).ToArray();

    [Fact]
    public void A_fresh_record_leaves_only_the_white_button_and_a_white_runner()
    {
        var f = Switch("");
        f.Run(0.1);
        foreach (var name in new[] { "Red", "Blue", "Yellow", "Green" }) Assert.Null(f.Engine.Scene.Find(name));
        Assert.NotNull(f.Engine.Scene.Find("White"));
        // Same, not Equal: the renderer must hold the shared RunnerColours material itself.
        Assert.Same(RunnerColours.White, Worn(f));
        Assert.Same(RunnerColours.White, f.Engine.Scene.Find("thigh.L")!.GetComponent<MeshRenderer>()!.Material);
    }

    [Theory]
    [InlineData("HIST_14", "Red", 30, true)]
    [InlineData("HIST_14", "Red", 29, false)]
    [InlineData("HIST_24", "Blue", 30, true)]
    [InlineData("HIST_24", "Blue", 29, false)]
    [InlineData("HIST_34", "Yellow", 31, true)]
    [InlineData("HIST_44", "Green", 29, false)]
    public void A_world_colour_opens_at_a_challenge_best_of_30(string key, string button, int best, bool stays)
    {
        var f = Switch("", (key, best));
        f.Run(0.1);
        Assert.Equal(stays, f.Engine.Scene.Find(button) != null);
    }

    [Fact]
    public void Choosing_blue_writes_the_colour_keys_one_hot_at_once_and_dresses_the_model_1_s_later()
    {
        var f = Switch("0.5 click Blue", AllUnlocked);
        f.Run(0.55);
        Assert.Equal(new[] { 0, 0, 1, 0, 0 }, ColourKeys(f));
        Assert.Same(RunnerColours.White, Worn(f));
        Assert.True(f.Engine.Scene.Find("SwModel")!.GetComponentInChildren<Animator>()!.GetBool("shoryu"));
        // The clock is now at 1.45 s, 0.95 s after the click, so the model is still white; the
        // next 0.1 s passes the change due at 1.5 s.
        f.Run(0.9);
        Assert.Same(RunnerColours.White, Worn(f));
        f.Run(0.1);
        Assert.Same(RunnerColours.Blue, Worn(f));
    }

    [Theory]
    [InlineData("Blue", "Red", 1.0, false)]
    [InlineData("Blue", "Blue", 1.0, false)]
    [InlineData("Red", "White", 1.9, false)]
    [InlineData("Blue", "Red", 2.05, true)]
    [InlineData("Green", "Green", 2.5, true)]
    public void A_press_locks_every_colour_button_for_2_s(string first, string second, double gap, bool accepted)
    {
        var f = Switch($"0.3 click {first}\n{0.3 + gap} click {second}", AllUnlocked);
        // The run ends 0.1 s after the second click. With a gap of 1.9 that click falls inside the
        // lock and is dropped without a sound; with 2.05 it is accepted and a second click is
        // heard.
        f.Run(0.4 + gap);
        string chosen = accepted ? second : first;
        var expected = new[] { "White", "Red", "Blue", "Yellow", "Green" }.Select(c => c == chosen ? 1 : 0).ToArray();
        Assert.Equal(expected, ColourKeys(f));
        Assert.Equal(accepted ? 2 : 1, f.Sounds.Count(s => s == "SE/click"));
    }

    [Fact]
    public void A_button_with_both_red_and_green_set_stores_green()
    {
        var f = Switch("0.3 click Red", AllUnlocked);
        // Both flags must be set before the press at 0.3 s; running to 1.5 s then covers the
        // model's 1 s delay.
        f.Engine.Scene.Find("Red")!.GetComponent<SwBtnColor>()!.green = true;
        f.Run(1.5);
        Assert.Equal(new[] { 0, 0, 0, 0, 1 }, ColourKeys(f));
        Assert.Same(RunnerColours.Green, Worn(f));
    }

    /// <summary>
    /// Where two colours are stored, the earlier of red, blue, yellow, green wins. A red key of 2
    /// still gives white, so it does not count as chosen.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0, "red")]
    [InlineData(0, 1, 0, 1, "blue")]
    [InlineData(0, 0, 1, 1, "yellow")]
    [InlineData(0, 0, 0, 1, "green")]
    [InlineData(0, 0, 0, 0, "white")]
    [InlineData(2, 0, 0, 0, "white")]
    public void The_model_shows_the_first_stored_world_colour_red_first_and_white_when_none(int r, int b, int y, int g, string colour)
    {
        var f = Switch("", ("opRPos", r), ("opBPos", b), ("opYPos", y), ("opGPos", g), ("opWPos", 1));
        f.Run(0.1);
        var expected = colour switch
        {
            "red" => RunnerColours.Red,
            "blue" => RunnerColours.Blue,
            "yellow" => RunnerColours.Yellow,
            "green" => RunnerColours.Green,
            _ => RunnerColours.White,
        };
        Assert.Same(expected, Worn(f));
        Assert.Same(expected, f.Engine.Scene.Find("shin.R")!.GetComponent<MeshRenderer>()!.Material);
    }
}
