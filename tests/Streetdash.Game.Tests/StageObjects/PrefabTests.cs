/*
 * Places the obstacle prefabs along one road and checks that they pass content validation and that
 * a passing runner sets them off. Street builds the layout that both tests use. The second test
 * moves the runner down the middle at constant speed, then reads the state flags of each behaviour
 * type through All. Those final checks count objects, so adding a prefab to Street, or removing
 * one, can change the numbers they expect.
 */
using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Content.Validation;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class PrefabTests
{
    // One of each prefab along a straight road, in the order a runner meets them.
    private static GameObject Street(Scene s)
    {
        var course = s.Create("course");
        var road = s.Create("road", course);
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, and it covers z from 0
        // to 6000. Without it the dropped loads would have nothing to land on.
        road.Add(new Collider { Size = new Vector3(60, 1, 6000), Center = new Vector3(0, -0.5f, 3000) });
        TrafficPrefabs.CarSwitch(s, course, new Vector3(-14, 0, 200), 70, 20, kind: VehicleKind.Van);
        TrafficPrefabs.PedestrianSwitch(s, course, new Vector3(12, 0, 300), 50, -6, variant: 3);
        TrafficPrefabs.PedestrianPingPong(s, course, new Vector3(-12, 0, 400), 50, 6, 1.2f, 1);
        TrafficPrefabs.RandomCrossing(s, course, 500, 50, 1.5f);
        TrafficPrefabs.SuddenCars(s, course, 700, 40, -2, 2, 0.4f);
        TrafficPrefabs.StopCarSwitch(s, course, new Vector3(-14, 0, 800), 60, 18, -4);
        TrafficPrefabs.SwerveCarSwitch(s, course, new Vector3(5, 0, 900), 80, -30, VehicleKind.Taxi);
        TrafficPrefabs.ThrowerSwitch(s, course, new Vector3(6, 0, 1000), 60, 360);
        TrafficPrefabs.VoiceSwitch(s, course, new Vector3(0, 0, 1050), 10);
        LoadPrefabs.CartSwitch(s, course, new Vector3(-13, 0, 1100), 40, 15, 0, new Vector3(13, 0, 1110));
        LoadPrefabs.HangingLoadSwitch(s, course, new Vector3(0, 20, 1200), 60, 25, 4);
        LoadPrefabs.CraneLoadSwitch(s, course, new Vector3(4, 50, 1300), 50, pos26: true);
        LoadPrefabs.TruckRoute(s, course, new Vector3(-4, 0, 1450), 60, 110);
        // Drops and throws alternate every 30 units, at 1520, 1550, 1580 and so on to 1670, in the
        // lane of the truck route at x = -4 that sets them off.
        for (int i = 0; i < 3; i++)
        {
            LoadPrefabs.TruckDrop(s, course, -4, 1520 + i * 60, 20, -3, 3, i);
            LoadPrefabs.TruckThrow(s, course, -4, 1550 + i * 60, 30, 0.4f, 0.05f, 4, (0, -6), i);
        }
        BodyPrefabs.TrashBin(s, course, new Vector3(9, 0, 2100));
        BodyPrefabs.StraightBall(s, course, new Vector3(-9, 0, 2150));
        BodyPrefabs.HiddenSuitcase(s, course, new Vector3(9, 0, 2200));
        BodyPrefabs.PolePingPong(s, course, new Vector3(13, 0, 2300), 60, 3, 0.6f, spin: 90);
        VendingPrefabs.VendingAttack(s, course, new Vector3(-14, 0, 2400), 60, 14, new Vector3(-3, 0, 2400));
        VendingPrefabs.VendingAttack(s, course, new Vector3(14, 0, 2500), 60, -14, new Vector3(4, 0, 2500), victimIsCar: true);
        return course;
    }

    [Fact]
    public void Every_prefab_passes_the_content_validation()
    {
        // There is no assertion, so the test can fail only if the build or the check throws.
        ContentValidator.CheckTemplate(new ObjectTemplate("_STAGE/_prefabs", Street));
    }

    [Fact]
    public void A_runner_passing_down_the_street_wakes_every_prefab()
    {
        GameObject course = null!;
        var f = new StageObjectFixture(s =>
        {
            GameSounds.Register(s.Engine.Resources);
            course = Street(s);
        });
        // Brings the runner from its waiting place far behind the road to the start of the street.
        f.Runner.Position = new Vector3(0, 0, 0);
        // The stand-in runner holds the middle of the road at running speed and jumps over nothing.
        for (int i = 0; i < 26 * 60; i++)
        {
            f.Runner.Position += new Vector3(0, 0, 100 * StageObjectFixture.Frame);
            f.Step();
        }
        var scene = f.Engine.Scene;
        // A sudden switch that was not picked stays idle by design, so it is left out here; the
        // next check covers the picked one.
        Assert.All(All<SwitchMover>(scene).Where(m => !m.sudden || m.play_sudden), m => Assert.Equal(1, m.CHECK_COLLIDER));
        Assert.Equal(1, All<SwitchMover>(scene).Count(m => m.play_sudden));
        // The cart switch has a door on each side, at x = -13 and 13, but only one cart may be
        // released per run.
        Assert.Equal(1, All<BodyCago>(scene).Count(c => c.DROPMOVECHECK || c.CHECK_ONTRI));
        // The lone crossing, two of the random three and the pole.
        Assert.Equal(4, All<SwitchPingPong>(scene).Count(p => p.CHECK_COLLIDER == 1));
        Assert.All(All<SwitchMVSTOP>(scene), m => Assert.Equal(1, m.CHECK_COLLIDER));
        Assert.All(All<SwitchVirt>(scene), v => Assert.Equal(1, v.CHECK));
        Assert.All(All<TrackMove>(scene), t => Assert.True(t.MOVE_CHK));
        // These loads are woken by the truck and not by the runner, so this also proves that the
        // truck was started and drove past all of them.
        Assert.All(All<BodyGravity>(scene), g => Assert.Equal(1, g.HIT_TRUCK_CHECK));
        Assert.All(All<BodyTrash>(scene), t => Assert.Equal(1, t.HIT_TRUCK_CHECK));
        // Either flag counts as woken, so the check holds for hanging and crane loads alike.
        Assert.All(All<BodyHotel>(scene), h => Assert.True(h.DROPMOVECHECK || h.CHECK_ONTRI));
        // One for each of the two vending attacks, the plain one and the one whose victim is a
        // car.
        Assert.Equal(2, All<Vend>(scene).Count(v => v.receiver && v.CHECK_POINT_B));
        // Dropped loads come to rest on the road instead of falling through it.
        Assert.All(All<BodyGravity>(scene).Where(g => g.HIT_PLAYER_CHECK == 0), g => Assert.InRange(g.GameObject.Position.Y, -0.1f, 0.5f));
    }

    /// <summary>
    /// Returns what FindAll collects, so that a search can stand directly inside an assertion.
    /// </summary>
    private static List<T> All<T>(Scene scene) where T : class
    {
        var list = new List<T>();
        scene.FindAll(list);
        return list;
    }
}
