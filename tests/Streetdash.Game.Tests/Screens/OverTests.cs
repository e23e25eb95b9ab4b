/*
 * Checks the game over screen: the chase figure drawn at random with its sound, the cans added to
 * the total, and the two mates that come in and stop. Over builds a seeded game and hands out its
 * two controllers before a frame has run, so a test can still change their fields. Expected draws
 * are found by replaying the same seed in a separate RandomSource, which ties the tests to the
 * order in which the screen draws. The tally tests work through the key-value store, where loading
 * the screen alone changes the total.
 */
using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.Screens;

public class OverTests
{
    private static readonly string[] PoliceNames = ["pack_cop_theif", "pack_riot", "pack_cop_theif_toback", "pack_riot_toback"];

    private static (GameFixture Game, OverController Chase, PursueController Spawner) Over(int seed, params (string, int)[] record)
    {
        var f = new GameFixture(SceneNames.Over, seed: seed, record: record);
        var chase = f.Engine.Scene.Find("OverController")!.GetComponent<OverController>()!;
        var spawner = f.Engine.Scene.Find("pursue")!.GetComponent<PursueController>()!;
        return (f, chase, spawner);
    }

    [Fact]
    public void Over_many_visits_the_chase_is_drawn_by_kind_and_name_with_its_sound_3_s_later()
    {
        var kinds = new int[3];
        var names = new HashSet<string>();
        for (int seed = 1; seed <= 400; seed++)
        {
            var (f, chase, spawner) = Over(seed);
            // The screen's first draws: the kind, then the name within the kind's table.
            var draws = new RandomSource(seed);
            // These calls must mirror the screen's own draws in order and range. A draw added to
            // the screen ahead of them would shift the sequence and make the expected names wrong.
            int kind = draws.Range(3);
            kinds[kind]++;
            int pick = draws.Range(kind == 0 ? 16 : kind == 1 ? 8 : 9);
            string expected = kind == 0 ? OverController.SingleNames[pick] : kind == 1 ? OverController.WeaponNames[pick] : OverController.PackNames[pick];
            f.Run(3.1);

            Assert.Equal(expected, chase.GameObject.Name);
            names.Add(expected);
            Assert.Equal(expected, spawner.obj.Name);
            Assert.Equal(kind == 1, chase.objside.ActiveSelf);
            // A pack keeps the identity rotation, while a single or weapon figure is turned so
            // that its local Z axis points up, giving a Y of 1.
            if (kind == 2) Assert.Equal(Quaternion.Identity, spawner.obj.Rotation);
            else Assert.Equal(1f, spawner.obj.TransformDirection(Vector3.UnitZ).Y, 3);

            bool police = kind == 2 && PoliceNames.Contains(expected);
            bool hazard = kind == 0 && expected.StartsWith("hazmat", StringComparison.Ordinal);
            Assert.Equal(police, Played(f, ScreenSounds.Police));
            Assert.Equal(hazard, Played(f, ScreenSounds.Hazard));
            foreach (var (t, clip) in f.Engine.Audio.PlayLog.Where(p => p.Clip == ScreenSounds.Police || p.Clip == ScreenSounds.Hazard))
                Assert.InRange(t, 3.0, 3.04);
        }
        // An even draw among three kinds gives about 133 of 400 visits each, and 100 to 170 leaves
        // room for chance. The seeds are fixed, so the counts repeat from run to run.
        Assert.All(kinds, n => Assert.InRange(n, 100, 170));
        // The three tables have 16 + 8 + 9 = 33 places to pick from, but 31 distinct names are
        // expected, so this is not a count of places. Changing a name in a table can change it.
        Assert.Equal(31, names.Count);
    }

    [Theory]
    [InlineData(4, "pack_sumo_many", false)]
    [InlineData(12, "pack_riot_toback", true)]
    [InlineData(1, "pack_cop_theif", true)]
    [InlineData(0, "pack_cop", false)]
    public void The_test_setting_picks_the_pack_and_values_above_8_act_as_8(int testnum, string name, bool police)
    {
        int packs = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            // The setting picks a name within the pack kind, so seeds whose first draw gives
            // another kind are skipped. The count of packs afterwards keeps the test from passing
            // with nothing checked.
            if (new RandomSource(seed).Range(3) != 2) continue;
            packs++;
            var (f, chase, spawner) = Over(seed);
            chase.test = true;
            // Pack places run from 0 to 8, so 12 is held to 8 and gives the last one,
            // pack_riot_toback.
            chase.testnum = testnum;
            f.Run(3.1);
            Assert.Equal(name, spawner.obj.Name);
            Assert.Equal(police, Played(f, ScreenSounds.Police));
        }
        Assert.True(packs > 0);
    }

    [Fact]
    public void The_game_over_screen_adds_the_tally_to_the_total_each_visit_and_never_touches_the_best()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("STNUM", 24);
        store.SetInt("CANST_24", 9);
        store.SetInt("HIST_24", 4);
        store.SetInt("TOTALCANS", 100);
        var f = new GameFixture(SceneNames.Over, "0.3 click Retry", store: store);
        // The total is already 100 + 9 = 109 before a frame has run, so loading the screen does
        // the adding. The second visit adds the new tally of 3 to make 112, and the best stays 4
        // although 9 beats it.
        Assert.Equal(109, store.GetInt("TOTALCANS"));
        f.Run(1);
        store.SetInt("CANST_24", 3);
        f.Engine.LoadSceneNow(SceneNames.Over);
        Assert.Equal(112, store.GetInt("TOTALCANS"));
        Assert.Equal(4, store.GetInt("HIST_24"));

        var fresh = new GameFixture(SceneNames.Over);
        Assert.Equal(0, fresh.Store.GetInt("TOTALCANS"));
    }

    [Theory]
    [InlineData(24, 9, 100, "9", "109")]
    [InlineData(11, 0, 0, "0", "0")]
    public void The_game_over_screen_shows_the_runs_cans_beside_the_new_total(int stage, int tally, int total, string cans, string shown)
    {
        var f = new GameFixture(SceneNames.Over, record: [("STNUM", stage), ("CANST_" + stage, tally), ("TOTALCANS", total)]);
        f.Run(0.1);
        string Text(string name) => f.Engine.Scene.Find(name)!.GetComponent<UIText>()!.Text;
        Assert.Equal(cans, Text("OverCans"));
        Assert.Equal(shown, Text("OverTotal"));
        Assert.Equal("CANS", Text("OverCansCaption"));
        Assert.Equal("TOTAL CANS", Text("OverTotalCaption"));
        Assert.Equal("GAME OVER", Text("OverTitle"));
    }

    [Fact]
    public void Mates_walk_or_run_in_by_their_own_draw_and_stop_at_x_7_and_the_screen_restores_normal_time()
    {
        var styles = new HashSet<string>();
        for (int seed = 1; seed <= 6; seed++)
        {
            var engine = Streetdash.Cli.GameFactory.Create(new MemoryKeyValueStore(), seed, true, _ => { });
            // The engine is built by hand here because the slow time must be in place before the
            // screen loads; otherwise the check for a scale of 1 would prove nothing.
            engine.Time.TimeScale = 0.1f;
            var host = new HeadlessHost(engine);
            host.Load(SceneNames.Over);
            Assert.Equal(1f, engine.Time.TimeScale);
            var mates = new List<OverMate>();
            engine.Scene.FindAll(mates);
            Assert.Equal(2, mates.Count);
            host.StepFrame();
            foreach (var m in mates)
            {
                Assert.True(m.walk ^ m.run);
                Assert.True(m.motion.GetBool(m.run ? "run" : "walk"));
                styles.Add(m.run ? "run" : "walk");
            }
            // Positions are taken after the first frame, when the style is drawn, so the next
            // frame shows pure speed: 8 / 60 to the left for a runner and 2 / 60 for a walker.
            var first = mates.Select(m => m.GameObject.Position.X).ToList();
            host.StepFrame();
            for (int i = 0; i < mates.Count; i++)
                Assert.Equal(mates[i].run ? -8f / 60 : -2f / 60, mates[i].GameObject.Position.X - first[i], 4);
            host.Run(8);
            foreach (var m in mates)
            {
                Assert.True(m.check);
                // A mate moves a whole frame's step before it stops, so it may end past 7 by up to
                // a runner's step, about 0.13.
                Assert.InRange(m.GameObject.Position.X, 7 - 8f / 60, 7);
                Assert.False(m.motion.GetBool("run") || m.motion.GetBool("walk"));
            }
        }
        Assert.Equal(2, styles.Count);
    }

    private static bool Played(GameFixture f, string clip) => f.Sounds.Contains(clip);
}
