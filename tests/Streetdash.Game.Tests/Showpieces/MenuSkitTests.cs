/*
 * Plays the menu skits in a headless engine and checks which skit is chosen, when its can, sounds
 * and animation flags change, and how the obstacle and the can react to a strike. Skit builds the
 * complete skit scene, while Can builds only a can and a wall so that flight and impact can be
 * timed alone. Each test makes its own ShowFixture, advances it in 1/60 s frames and then reads
 * positions, public fields and the sound log. Paired Run calls bracket an event: one stops just
 * before it is due, the next just after.
 */
using System.Numerics;
using Streetdash.Content.ShowAudio;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Showpieces;

namespace Streetdash.Game.Tests.Showpieces;

public class MenuSkitTests
{
    /// <summary>
    /// The fixture's constructor loads the scene and so runs the callback, which is why skit is set
    /// by the time it is returned. A null forced leaves test false; -1 still counts as a forced
    /// number.
    /// </summary>
    private static (ShowFixture F, MenuPlayerAnim Skit) Skit(int? forced, int seed = 1)
    {
        MenuPlayerAnim skit = null!;
        var f = new ShowFixture(scene =>
        {
            skit = MenuSkit.Build(scene);
            skit.test = forced.HasValue;
            skit.num_test = forced ?? 0;
        }, seed);
        return (f, skit);
    }

    [Theory]
    [InlineData(0, "walk")]
    [InlineData(1, "pitch")]
    [InlineData(2, "hadou")]
    [InlineData(3, "attack")]
    [InlineData(7, "attack")]
    [InlineData(-1, "")]
    public void A_forced_skit_number_picks_the_skit(int forced, string mode)
    {
        var (f, skit) = Skit(forced);
        f.Step();
        Assert.Equal(mode, skit.mode);
        // Skit 0 begins at x 0, while the others, including -1, begin at RunnerX.
        Assert.Equal(forced == 0 ? 0f : MenuSkit.RunnerX, skit.GameObject.Position.X);
        // Only 0 and -1 must keep the obstacle hidden. In skit 3 it depends on the seed, so the
        // positive numbers are not checked here.
        if (forced <= 0) Assert.False(f.Find("MenuCube").ActiveSelf);
    }

    [Fact]
    public void The_obstacle_comes_out_in_about_nine_loads_in_ten()
    {
        int shown = 0;
        // Each seed gets a fresh scene, and fixed seeds give the same count on every run. The
        // range around 90 leaves room for a change in the order of random draws.
        for (int seed = 1; seed <= 100; seed++)
        {
            var (f, _) = Skit(3, seed);
            f.Step();
            if (f.Find("MenuCube").ActiveSelf) shown++;
        }
        Assert.InRange(shown, 82, 97);
    }

    [Fact]
    public void A_skit_below_zero_plays_nothing()
    {
        var (f, skit) = Skit(-1);
        f.Run(6);
        Assert.Equal(MenuSkit.RunnerX, skit.GameObject.Position.X);
        Assert.False(skit.walk || skit.run);
        Assert.False(f.Find("MenuCan").ActiveSelf);
    }

    [Fact]
    public void The_throw_shows_the_can_with_its_sound_3_5_s_after_the_wind_up_and_ends_0_3_s_later()
    {
        var (f, skit) = Skit(1);
        var can = f.Find("MenuCan");
        // The wind-up starts at about 1 s. The can is still hidden at 4.45 s and out at 4.55 s,
        // which brackets 1 + 3.5 s; the flag has dropped by 4.85 s, just past 4.8 s.
        f.Run(1.05);
        Assert.True(skit.motion.GetBool("pitch"));
        Assert.Equal(Quaternion.Identity, skit.GameObject.Rotation);
        f.Run(3.4);
        Assert.False(can.ActiveSelf);
        f.Run(0.1);
        Assert.True(can.ActiveSelf);
        Assert.Contains(ShowSounds.SkitThrow, f.Sounds);
        Assert.True(skit.motion.GetBool("pitch"));
        f.Run(0.3);
        Assert.False(skit.motion.GetBool("pitch"));
    }

    [Fact]
    public void The_hadou_turns_to_30_degrees_and_launches_the_can_half_a_second_in()
    {
        var (f, skit) = Skit(2);
        var can = f.Find("MenuCan");
        // The launch is due at 1.5 s, so the can is checked at 1.45 s and again at 1.55 s.
        f.Run(1.45);
        Assert.True(skit.motion.GetBool("hadou"));
        Assert.False(can.ActiveSelf);
        f.Run(0.1);
        Assert.True(can.ActiveSelf);
        Assert.Contains(ShowSounds.SkitHadou, f.Sounds);
        // Turning the +Z axis by the rotation and taking Atan2(X, Z) gives the heading, 0 along +Z
        // and 90 along +X. At 30 degrees X is 0.5 and Z about 0.866.
        var facing = Vector3.Transform(Vector3.UnitZ, skit.GameObject.Rotation);
        Assert.Equal(30f, MathF.Atan2(facing.X, facing.Z) * MathUtil.Rad2Deg, 3);
    }

    [Fact]
    public void The_charge_runs_at_8_until_the_obstacle_does_its_attack_and_stops_1_s_after_the_impact()
    {
        // The obstacle comes out by chance, so this test relies on the default seed 1 drawing it.
        var (f, skit) = Skit(3);
        var holder = f.Find("MenuCube");
        f.Step();
        Assert.True(holder.ActiveSelf);
        f.Run(1.5);
        // Half a second of the charge so far.
        Assert.InRange(skit.GameObject.Position.X, MenuSkit.RunnerX + 3.8f, MenuSkit.RunnerX + 4.2f);
        f.Run(1.2);
        Assert.True(skit.check);
        // The mode starts as "attack" and by now has been replaced by the name of the chosen
        // attack, which is also the name of the animation flag that must be set.
        Assert.True(skit.motion.GetBool(skit.mode));
        Assert.Contains(skit.mode, new[] { "roll", "upper", "tornard" });
        Assert.True(holder.GetComponent<MenuCube>()!.hit);
        f.Run(2);
        Assert.False(skit.run);
        // Contact when the runner's box meets the obstacle's near face; it runs 8 units more.
        Assert.InRange(skit.GameObject.Position.X, MenuSkit.ObstacleX - 0.4f + 7.8f, MenuSkit.ObstacleX - 0.4f + 8.2f);
        Assert.True(skit.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_an_obstacle_the_charge_runs_on_and_leaves_at_x_30()
    {
        var (f, skit) = Skit(3);
        f.Step();
        // Hidden only after the first step, because the skit itself may show the obstacle by then.
        f.Find("MenuCube").SetActive(false);
        // One second of waiting and then 38.9 units at 8 units per second ends just short of the
        // exit; the next 0.1 s adds 0.8 units and crosses it.
        f.Run(1 + 38.9 / 8);
        Assert.True(skit.GameObject.ActiveSelf);
        f.Run(0.1);
        Assert.False(skit.GameObject.ActiveSelf);
        // The runner is switched off while still running, unlike the charge that ends in an
        // impact.
        Assert.True(skit.run);
    }

    [Fact]
    public void The_sneak_turns_the_figure_to_exactly_40_degrees()
    {
        var (f, skit) = Skit(-1);
        f.Step();
        // The start is tilted as well as turned, so adding to the old rotation or keeping its tilt
        // would fail the exact comparison.
        skit.GameObject.Rotation = MathUtil.Euler(10, 130, 5);
        skit.SubSneak();
        Assert.Equal(MathUtil.Euler(0, 40, 0), skit.GameObject.Rotation);
        Assert.True(skit.motion.GetBool("sneak"));
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("SodaR", true)]
    [InlineData("Obj", true)]
    [InlineData("Human", false)]
    public void The_obstacle_flies_off_with_a_crash_when_struck_by_the_runner_a_can_or_another_obstacle(string tag, bool flies)
    {
        var (f, _) = Skit(-1);
        var holder = f.Find("MenuCube");
        // Skit -1 leaves the obstacle hidden, so the test shows it by hand. The step that follows
        // lets MenuCube fill obj, which is read below.
        holder.SetActive(true);
        f.Step();
        var cube = holder.GetComponent<MenuCube>()!;
        Assert.Equal(holder, cube.obj.Parent);
        Assert.Equal("Obj", cube.obj.Tag);
        var probe = f.Probe(tag);
        // The probe waits at z -500 until this move, so contact can begin only in the next step.
        probe.Position = holder.Position + new Vector3(0.75f, 1.5f, 0);
        f.Step();
        Assert.Equal(flies, cube.hit);
        Assert.Equal(flies, cube.check);
        var crashes = new[] { ShowSounds.CrashIron, ShowSounds.CrashBottle, ShowSounds.CrashDrum };
        // Which of the three crash clips plays is left open; only their total is fixed, one for a
        // strike that counts and none otherwise.
        Assert.Equal(flies ? 1 : 0, f.Sounds.Count(crashes.Contains));
        var before = holder.Position;
        f.Run(0.5);
        Assert.Equal(flies, holder.Position.X > before.X + 9 && holder.Position.Y > before.Y + 9);
    }

    [Fact]
    public void A_weak_strike_plays_the_fail_sound_and_blocks_every_later_strike()
    {
        var (f, _) = Skit(-1);
        var holder = f.Find("MenuCube");
        holder.SetActive(true);
        f.Step();
        var weak = f.Probe("Weak");
        weak.Position = holder.Position + new Vector3(0.75f, 1.5f, 0);
        f.Step();
        var runner = f.Probe("Player");
        runner.Position = holder.Position + new Vector3(0.75f, 1.5f, 0);
        f.Run(1);
        var cube = holder.GetComponent<MenuCube>()!;
        // A weak strike sets check but not hit. The runner's probe then overlaps the obstacle for
        // 60 frames without launching it.
        Assert.True(cube.check);
        Assert.False(cube.hit);
        Assert.Equal(new[] { ShowSounds.CrashFail }, f.Sounds.Where(s => s.StartsWith("SE/crash", StringComparison.Ordinal)));
        Assert.Equal(MenuSkit.ObstacleX, holder.Position.X);
    }

    private static (ShowFixture F, MenuCola Can, GameObject Obstacle) Can()
    {
        var f = new ShowFixture(scene =>
        {
            var can = scene.Create("can");
            can.Tag = "SodaR";
            can.Add(new Collider { IsTrigger = true, Size = new Vector3(0.5f, 0.5f, 0.5f) });
            can.Add<MenuCola>();
            var wall = scene.Create("wall");
            wall.Tag = "Obj";
            // The wall is 1 unit thick, so its near face is at x 9.5, and the can's box reaches
            // 0.25 ahead of its centre.
            wall.Position = new Vector3(10, 0, 0);
            wall.Add(new Collider { Size = new Vector3(1, 4, 4) });
        });
        f.Step();
        var cola = f.Find("can").GetComponent<MenuCola>()!;
        return (f, cola, f.Find("wall"));
    }

    [Fact]
    public void A_can_that_strikes_an_obstacle_pops_up_and_is_gone_10_s_later()
    {
        var (f, can, _) = Can();
        // This setting sends the can at the wall. The loop below gives up after 2 s of game time,
        // so a miss fails the assertion instead of hanging.
        can.straight = true;
        can.zoom = false;
        while (!can.check && f.Engine.Time.GameTimeElapsed < 2) f.Step();
        Assert.True(can.check);
        float y = can.GameObject.Position.Y;
        f.Run(1);
        Assert.InRange(can.GameObject.Position.Y - y, 7.9f, 8.1f);
        // With the second already run this makes 9.9 s since the strike; the next 0.2 s passes the
        // 10 s limit.
        f.Run(8.9);
        Assert.True(can.GameObject.ActiveSelf);
        f.Run(0.2);
        Assert.False(can.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_can_that_strikes_nothing_keeps_flying_and_spinning()
    {
        var (f, can, wall) = Can();
        can.straight = false;
        can.zoom = true;
        wall.Position = new Vector3(0, 40, 0);
        var spin = can.GameObject.Rotation;
        // Fifteen seconds outlasts the 10 s after which a struck can vanishes. The expected end
        // point means 10 units per second along +x and the same along -z.
        f.Run(15);
        Assert.True(can.GameObject.ActiveSelf);
        Assert.False(can.check);
        Assert.InRange(Vector3.Distance(new Vector3(150, 0, -150), can.GameObject.Position), 0, 1);
        Assert.NotEqual(spin, can.GameObject.Rotation);
    }
}
