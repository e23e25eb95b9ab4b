/*
 * Checks the warning beacons in two ways: how a HazardWarning flashes once the runner enters its
 * volume, and which course lines create one. The first test builds the beacons directly and
 * follows lamps and beep over time. The others parse one course line, place it in a scene and look
 * for a HazardWarning among the children, so they cover parser and prefab together.
 */
using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Courses;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class HazardWarningTests
{
    [Fact]
    public void The_runner_sets_the_beacons_flashing_once_with_one_beep_and_they_end_dark()
    {
        HazardWarning warning = null!;
        var f = new StageObjectFixture(scene =>
        {
            GameSounds.Register(scene.Engine.Resources);
            warning = WarningPrefabs.Beacons(scene, null, 500, 130, new Vector3(-10.8f, 0, 500), new Vector3(10.8f, 0, 512));
        });
        Assert.All(warning.LAMPS, l => Assert.False(l.ActiveSelf));
        f.Touch(warning.GameObject);
        Assert.Equal(1, f.Engine.Audio.PlayLog.Count(p => p.Clip == SoundPaths.HazardWarning));
        Assert.All(warning.LAMPS, l => Assert.True(l.ActiveSelf));
        f.Run(HazardWarning.BLINK);
        // The lamps light at the touch and change state after each BLINK, so one interval later
        // they are dark and after two they are lit again.
        Assert.All(warning.LAMPS, l => Assert.False(l.ActiveSelf));
        f.Run(HazardWarning.BLINK);
        Assert.All(warning.LAMPS, l => Assert.True(l.ActiveSelf));

        // Without leaving first, the second touch would not be a new contact and the single beep
        // would prove nothing.
        f.Leave();
        f.Touch(warning.GameObject);
        Assert.Equal(1, f.Engine.Audio.PlayLog.Count(p => p.Clip == SoundPaths.HazardWarning));
        f.Run(WarningPrefabs.FlashTime);
        Assert.All(warning.LAMPS, l => Assert.False(l.ActiveSelf));
    }

    /// <summary>
    /// The expected z is the hazard's z minus its lead minus the beacons' distance ahead, as in 500
    /// - 60 - 70 = 370. The third line sets that distance itself with beacons_ahead=80; the first
    /// two expect 70.
    /// </summary>
    [Theory]
    [InlineData("cart x=-13 z=500 lead=60 x_speed=16 second_x=13 second_z=512", 500 - 60 - 70, 2)]
    [InlineData("crossing z=900 lead=70 time=1.2", 900 - 70 - 70, 3)]
    [InlineData("sudden-cars z=700 lead=90 left_x=-6.6 right_x=6.6 time=0.3 beacons_ahead=80", 700 - 90 - 80, 2)]
    public void A_hazard_whose_side_is_drawn_each_run_has_beacons_that_go_off_ahead_of_its_own_switch(string line, float warnAtZ, int lamps)
    {
        var file = CourseFile.Parse("t.course", line);
        Assert.Empty(file.Problems);
        HazardWarning warning = null!;
        _ = new StageObjectFixture(scene => warning = file.Place(scene).GetComponentInChildren<HazardWarning>()!);
        Assert.Equal(lamps, warning.LAMPS.Length);
        var volume = warning.GameObject.GetComponent<Collider>()!.WorldBounds;
        // The point only has to lie within the volume's z range, so the depth of the trigger is
        // left open.
        Assert.InRange(warnAtZ, volume.Min.Z, volume.Max.Z);
    }

    [Fact]
    public void A_cart_that_always_comes_from_its_own_door_has_no_beacons()
    {
        // The cart line from the theory above without second_x and second_z: with a single door
        // there is no side to draw.
        var file = CourseFile.Parse("t.course", "cart x=-13 z=500 lead=60 x_speed=16");
        HazardWarning? warning = null;
        _ = new StageObjectFixture(scene => warning = file.Place(scene).GetComponentInChildren<HazardWarning>());
        Assert.Null(warning);
    }
}
