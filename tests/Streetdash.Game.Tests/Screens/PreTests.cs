/*
 * Checks the briefing before a stage: its area and target texts, the tap that starts the stage,
 * and the runner who walks in, idles and runs off. The stage comes from STNUM in the planted
 * record. A tap and the runner's ToNextScene both lead to the same load, and clickCheck on the
 * controller marks that it has been asked for. The timing tests step the game in parts, so each
 * Run counts on from the one before.
 */
using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;

namespace Streetdash.Game.Tests.Screens;

public class PreTests
{
    private static string Label(GameFixture f, string name) => f.Engine.Scene.Find(name)!.GetComponent<UIText>()!.Text;

    /// <summary>
    /// Codes without a stage, such as 0 and 45, leave the area empty but still get the target of 7.
    /// The seven spaces in the challenge target put its second line under the text after "PASS : ".
    /// </summary>
    [Theory]
    [InlineData(11, "AREA : residential area", "PASS : 7")]
    [InlineData(12, "AREA : PARK", "PASS : 7")]
    [InlineData(23, "AREA : canal", "PASS : 7")]
    [InlineData(32, "AREA : Warehouse district", "PASS : 7")]
    [InlineData(33, "AREA : Secret Laboratory", "PASS : 7")]
    [InlineData(34, "AREA : challenge 3", "PASS : 20 - A\n       30 - S")]
    [InlineData(42, "AREA : building construction", "PASS : 7")]
    [InlineData(44, "AREA : challenge 4", "PASS : 20 - A\n       30 - S")]
    [InlineData(0, "", "PASS : 7")]
    [InlineData(45, "", "PASS : 7")]
    public void The_briefing_names_the_area_and_the_can_target_of_the_stage_chosen(int stage, string area, string target)
    {
        var f = new GameFixture(SceneNames.Pre, record: ("STNUM", stage));
        f.Run(1 / 60.0);
        Assert.Equal(area, Label(f, "Area"));
        Assert.Equal(target, Label(f, "Target"));
    }

    [Fact]
    public void Every_stage_code_has_its_own_area()
    {
        var areas = Streetdash.Game.Run.ProgressRecord.StageCodes.Select(PRE_MGS_AREA.AreaText).ToList();
        // Distinct areas alone would let one code fall back to the empty text, which is why the
        // prefix is checked as well.
        Assert.Equal(16, areas.Distinct().Count());
        Assert.All(areas, a => Assert.StartsWith("AREA : ", a));
    }

    [Fact]
    public void A_tap_before_3_5_s_starts_the_stage_at_once_with_the_tap_sound_and_the_disk_sound_never_plays()
    {
        var f = new GameFixture(SceneNames.Pre, "1 press\n1.2 press", record: ("STNUM", 11));
        f.Run(1 + 1.5 / 60);
        Assert.Equal([SceneNames.Pre, SceneNames.Stage], f.Loads);
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 1.0, 1.02);
        Assert.Single(f.Sounds, s => s == ScreenSounds.Confirm);
        // This runs to about 5 s, well past the 3.5 s at which the disk sound would have played,
        // and past the second press at 1.2 s, which must not add a load.
        f.Run(4);
        Assert.DoesNotContain(ScreenSounds.DiskOff, f.Sounds);
        Assert.Equal(2, f.Loads.Count());
    }

    [Fact]
    public void The_runner_s_cue_and_a_later_tap_give_one_load_and_only_a_tap_plays_the_tap_sound()
    {
        var f = new GameFixture(SceneNames.Pre, "0.5 press", record: ("STNUM", 11));
        var runner = f.Engine.Scene.Find("Runner")!.GetComponent<PrePlayer>()!;
        f.Run(0.2);
        // The cue is given by hand at 0.2 s, ahead of the press at 0.5 s. That press must then
        // bring neither a second load nor the tap sound.
        runner.ToNextScene();
        var controller = f.Engine.Scene.Find("PreController")!.GetComponent<PRE_NEXTSCENE>()!;
        Assert.True(controller.clickCheck);
        f.Run(1);
        Assert.Equal([SceneNames.Pre, SceneNames.Stage], f.Loads);
        Assert.DoesNotContain(ScreenSounds.Confirm, f.Sounds);
    }

    [Fact]
    public void Without_a_tap_the_disk_sound_plays_at_3_5_s_and_the_runner_walks_in_idles_and_runs_off_at_11_s()
    {
        var f = new GameFixture(SceneNames.Pre, record: ("STNUM", 21));
        var figure = f.Engine.Scene.Find("Runner")!;
        var player = figure.GetComponent<PrePlayer>()!;
        Assert.Equal(PreScene.FigureStartX, figure.Position.X);
        f.Run(1);
        // The runner walks in towards lower X at 2 units a second and stops at the first position
        // of 10 or less, so he may end up to one frame's step, 2 / 60, below 10.
        Assert.Equal(PreScene.FigureStartX - 2, figure.Position.X, 3);
        f.Run(3);
        Assert.True(player.c_check);
        Assert.True(player.motion.GetBool("idle"));
        Assert.InRange(figure.Position.X, 10 - 2f / 60, 10);
        var disk = f.Engine.Audio.PlayLog.Single(p => p.Clip == ScreenSounds.DiskOff);
        Assert.InRange(disk.Time, 3.5, 3.53);
        // Kept from before the turn, because running off at 11 s must reverse the facing: the X
        // part of the forward direction changes its sign.
        float facing = figure.TransformDirection(Vector3.UnitZ).X;
        f.Run(7.05);
        Assert.True(player.c_next);
        Assert.True(player.motion.GetBool("run"));
        Assert.Equal(-facing, figure.TransformDirection(Vector3.UnitZ).X, 3);
        Assert.Contains(ScreenSounds.RunOff, f.Sounds);
        float x = figure.Position.X;
        f.Run(1);
        // He leaves towards higher X at 4 units a second, twice his walking speed, and at about 12
        // s the briefing is still the one scene loaded.
        Assert.Equal(x + 4, figure.Position.X, 2);
        Assert.Equal([SceneNames.Pre], f.Loads);
    }

    [Fact]
    public void A_figure_placed_at_x_10_or_less_stands_idle_on_its_first_frame()
    {
        var f = new GameFixture(SceneNames.Pre, record: ("STNUM", 21));
        var figure = f.Engine.Scene.Find("Runner")!;
        // Moved before the first frame, so the check for 10 or less holds at once and he must not
        // take a single step from 8.
        figure.Position = new Vector3(8, 0, 0);
        f.Run(1 / 60.0);
        Assert.True(figure.GetComponent<PrePlayer>()!.c_check);
        Assert.Equal(8f, figure.Position.X);
    }
}
