/*
 * Opens the world menu and the four course menus over a planted record and reads back which scene
 * objects exist, what their labels say and which scenes load. Menu opens a scene and runs one
 * frame, so the screen is read after its scripts have applied the record; Exists and Label then
 * look objects up by name. The click tests build a GameFixture with a timed script instead and
 * step it to pin delays. Record keys such as HIST_24 end in world times ten plus course, where
 * course 4 is the challenge.
 */
using Streetdash.Content.Audio;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;

namespace Streetdash.Game.Tests.Screens;

public class MenuTests
{
    private static GameFixture Menu(string scene, params (string, int)[] record)
    {
        var f = new GameFixture(scene, record: record);
        f.Run(1 / 60.0);
        return f;
    }

    /// <summary>
    /// Worlds count from 1 and the array from 0, so world 3 takes index 2, MenuSt3. A world outside
    /// 1 to 4 throws.
    /// </summary>
    private static string CourseMenu(int world) => new[] { SceneNames.MenuSt1, SceneNames.MenuSt2, SceneNames.MenuSt3, SceneNames.MenuSt4 }[world - 1];

    private static bool Exists(GameFixture f, string name) => f.Engine.Scene.Find(name) != null;

    /// <summary>
    /// The gates are independent: a total of 0 with 20 in challenge 24 gives -3--, world 3 open
    /// while world 2 stays shut. The pairs 999 and 1000, 19 and 20, and 2999 and 3000 sit on either
    /// side of a threshold.
    /// </summary>
    [Theory]
    // total, best of challenges 14, 24, 34, 44; then which of worlds 2, 3, 4 and the ending are open
    [InlineData(0, 0, 0, 0, 0, "----")]
    [InlineData(999, 19, 0, 0, 0, "----")]
    [InlineData(1000, 0, 0, 0, 0, "2---")]
    [InlineData(0, 20, 0, 0, 0, "2---")]
    [InlineData(2500, 0, 0, 0, 0, "23--")]
    [InlineData(0, 0, 20, 0, 0, "-3--")]
    [InlineData(2999, 0, 0, 0, 0, "23--")]
    [InlineData(3000, 0, 0, 0, 19, "234-")]
    [InlineData(0, 30, 25, 20, 20, "234E")]
    [InlineData(4000, 0, 0, 0, 0, "234E")]
    public void Each_world_and_the_ending_open_by_the_total_or_the_previous_challenge_class_A(int total, int h14, int h24, int h34, int h44, string open)
    {
        var f = Menu(SceneNames.Menu, ("TOTALCANS", total), ("HIST_14", h14), ("HIST_24", h24), ("HIST_34", h34), ("HIST_44", h44));
        string[] rows = ["ST2", "ST3", "ST4", "STend"];
        for (int i = 0; i < rows.Length; i++)
        {
            bool isOpen = open[i] != '-';
            // An open row must have its button and lack its NOT twin, and a shut row the reverse,
            // so a row with both or neither fails. The name passed as message tells which row
            // broke.
            Assert.True(isOpen == Exists(f, rows[i]), rows[i]);
            Assert.True(isOpen != Exists(f, rows[i] + "NOT"), rows[i] + "NOT");
        }
        foreach (var always in new[] { "ST1", "Intro", "Switch", "Manual", "Settings" }) Assert.True(Exists(f, always), always);
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), Label(f, "TotalCans"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_button_shows_only_in_a_launch_with_the_debug_flag_and_then_opens_the_values_screen(bool debug)
    {
        var f = new GameFixture(SceneNames.Menu, "0.5 click Debug", debug: debug);
        f.Run(1.5);
        Assert.Equal(debug, f.Engine.Scenes.LoadLog.Any(l => l.Scene == SceneNames.Value));
        if (!debug) Assert.Null(f.Engine.Scene.Find("Debug"));
    }

    /// <summary>
    /// A surplus in one course does not make up for a shortfall in another: 30, 6, 30 keeps the
    /// button away, while 7, 7, 7 is just enough.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 12, 6, false)]
    [InlineData(1, 7, 12, 7, true)]
    [InlineData(2, 0, 0, 0, false)]
    [InlineData(3, 30, 6, 30, false)]
    [InlineData(4, 7, 7, 7, true)]
    public void The_challenge_button_stays_only_when_all_three_courses_of_the_world_have_a_best_of_7(int world, int b1, int b2, int b3, bool shown)
    {
        string scene = CourseMenu(world);
        var f = Menu(scene, ("HIST_" + (world * 10 + 1), b1), ("HIST_" + (world * 10 + 2), b2), ("HIST_" + (world * 10 + 3), b3));
        Assert.Equal(shown, Exists(f, "Challenge" + (world * 10 + 4)));
        for (int c = 1; c <= 3; c++) Assert.True(Exists(f, "Course" + (world * 10 + c)));
    }

    /// <summary>
    /// The last digit of the code picks the scale: 21 and 23 turn from - to PASS at 7, while 24 is
    /// graded with steps at 10, 20 and 30. So 40 on course 23 is still PASS, not S.
    /// </summary>
    [Theory]
    [InlineData(21, 0, "-")]
    [InlineData(21, 6, "-")]
    [InlineData(21, 7, "PASS")]
    [InlineData(23, 40, "PASS")]
    [InlineData(24, 0, "C")]
    [InlineData(24, 9, "C")]
    [InlineData(24, 10, "B")]
    [InlineData(24, 19, "B")]
    [InlineData(24, 20, "A")]
    [InlineData(24, 29, "A")]
    [InlineData(24, 30, "S")]
    public void Marks_show_pass_or_the_challenge_class_from_the_best_count(int code, int best, string mark)
    {
        var f = Menu(SceneNames.MenuSt2, ("HIST_" + code, best));
        Assert.Equal(mark, Label(f, "Mark" + code));
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), Label(f, "Best" + code));
    }

    [Theory]
    [InlineData(1, 1f, 0f, 0f)]
    [InlineData(2, 0f, 0f, 1f)]
    [InlineData(3, 1f, 235 / 255f, 4 / 255f)]
    [InlineData(4, 0f, 1f, 0f)]
    public void Class_S_shows_in_the_world_colour_and_class_A_keeps_the_scene_colour(int world, float r, float g, float b)
    {
        int code = world * 10 + 4;
        string scene = CourseMenu(world);
        var s = Menu(scene, ("HIST_" + code, 30)).Engine.Scene.Find("Mark" + code)!.GetComponent<UIText>()!;
        Assert.Equal(new Color(r, g, b, 1), s.Color);
        // Read without running a frame, to get the colour the scene starts with. A best of 29, one
        // short of S, must leave that colour as it was.
        var sceneColour = new GameFixture(scene).Engine.Scene.Find("Mark" + code)!.GetComponent<UIText>()!.Color;
        var a = Menu(scene, ("HIST_" + code, 29)).Engine.Scene.Find("Mark" + code)!.GetComponent<UIText>()!;
        Assert.Equal("A", a.Text);
        Assert.Equal(sceneColour, a.Color);
    }

    [Fact]
    public void A_fresh_record_shows_world_1_four_locks_no_challenges_and_zeros()
    {
        var f = Menu(SceneNames.Menu);
        Assert.True(Exists(f, "ST1"));
        foreach (var locked in new[] { "ST2NOT", "ST3NOT", "ST4NOT", "STendNOT" }) Assert.True(Exists(f, locked));
        for (int world = 1; world <= 4; world++)
        {
            var m = Menu(CourseMenu(world));
            Assert.False(Exists(m, "Challenge" + (world * 10 + 4)));
            Assert.Equal("C", Label(m, "Mark" + (world * 10 + 4)));
            Assert.Equal("-", Label(m, "Mark" + (world * 10 + 1)));
            Assert.Equal("0", Label(m, "Best" + (world * 10 + 2)));
            Assert.Equal("0", Label(m, "TotalCans"));
        }
    }

    [Theory]
    [InlineData("ST1", "12_MENU_ST1")]
    [InlineData("Manual", "09_MANUAL")]
    public void Two_fast_clicks_on_a_world_menu_button_give_one_click_and_one_load_0_8_s_after_the_first(string button, string next)
    {
        var f = new GameFixture(SceneNames.Menu, $"0.5 click {button}\n0.6 click {button}\n0.9 click {button}");
        // The first click at 0.5 s makes the load due at 1.3 s, so 1.28 s is just before it. Had a
        // later click counted, there would be a second click sound or a load put off to 1.4 or 1.7
        // s.
        f.Run(1.28);
        Assert.Equal([SceneNames.Menu], f.Loads);
        Assert.Single(f.Sounds, s => s == SoundPaths.Click);
        f.Run(0.05);
        Assert.Equal([SceneNames.Menu, next], f.Loads);
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 1.29, 1.32);
    }

    [Theory]
    [InlineData(new[] { "st2", "ending" }, "13_MENU_ST2")]
    [InlineData(new[] { "ending", "intro", "manual" }, "17_ENDING")]
    [InlineData(new[] { "st4", "dbg", "st1" }, "00_Value")]
    [InlineData(new[] { "swit", "manual" }, "08_SWITCH")]
    public void The_first_flag_in_the_order_dbg_st1_to_st4_ending_intro_swit_manual_picks_the_scene(string[] flags, string next)
    {
        var f = new GameFixture(SceneNames.Menu, "0.2 click ST1");
        var button = f.Engine.Scene.Find("ST1")!.GetComponent<MenuBtn>()!;
        // The ST1 button comes with st1 set, and st1 outranks ending, intro, swit and manual. Left
        // on, it would win in the rows that test those flags.
        button.st1 = false;
        // The fields are found by the strings in the test data, so renaming a flag in MenuBtn
        // still compiles but makes GetField return null and this line throw.
        foreach (var flag in flags) typeof(MenuBtn).GetField(flag)!.SetValue(button, true);
        f.Run(1.2);
        Assert.Equal(next, f.Loads.Last());
    }

    [Fact]
    public void A_world_menu_button_without_flags_clicks_and_loads_nothing()
    {
        var f = new GameFixture(SceneNames.Menu, "0.2 click ST1");
        f.Engine.Scene.Find("ST1")!.GetComponent<MenuBtn>()!.st1 = false;
        f.Run(2);
        Assert.Equal([SceneNames.Menu], f.Loads);
        Assert.Contains(SoundPaths.Click, f.Sounds);
    }

    [Fact]
    public void A_screen_that_is_not_built_yet_stops_headless_with_its_name_and_the_menu_it_falls_back_to_says_so()
    {
        var f = new GameFixture(SceneNames.Menu);
        f.Engine.Scenes.Plan(["19_LATER"]);
        f.Engine.Scenes.Load("19_LATER");
        f.Run(0.5);
        Assert.Equal("scene \"19_LATER\" is not built yet", f.Host.Error);

        // What `play` does on that error: back to the world menu, which names the missing screen for 3 s.
        f.Engine.LoadSceneNow(SceneNames.Menu);
        var notice = f.Engine.Scene.Find("Notice")!.GetComponent<UIText>()!;
        f.Engine.Step(1 / 60f);
        Assert.Equal("\"19_LATER\" is not built yet", notice.Text);
        // 200 steps of 1/60 s make about 3.33 s, which is past the 3 s the notice stays up.
        for (int i = 0; i < 200; i++) f.Engine.Step(1 / 60f);
        Assert.Equal("", notice.Text);
        Assert.Equal("", Menu(SceneNames.Menu).Engine.Scene.Find("Notice")!.GetComponent<UIText>()!.Text);
    }

    /// <summary>
    /// The object and its UIText must exist: the ! marks check nothing at run time, and a missing
    /// one ends the test with a null reference.
    /// </summary>
    private static string Label(GameFixture f, string name) => f.Engine.Scene.Find(name)!.GetComponent<UIText>()!.Text;
}
