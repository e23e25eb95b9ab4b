using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;
using P = Streetdash.Content.Materials.ScreenPalette;

namespace Streetdash.Content.Pursuers;

/// <summary>
/// The eight pursuer packs. The spawner steers each pack's root; members marked as spinners spin in place on their
/// own (their z axis is laid up like a single pursuer's), the others run along in formation. The "_toback" packs run
/// off diagonally into the street, and the workers' truck drives across without spinning.
/// </summary>
internal static class PursuerPacks
{
    private delegate Animator Build(Scene scene, GameObject at);

    public static void Register(ResourceRegistry registry)
    {
        Pack(registry, "pack_cop", null, (s, root) => Cops(s, root, 90, 0));
        Pack(registry, "pack_cop_theif", null, (s, root) =>
        {
            Runner(s, root, new(4, 0, 0), 90, PursuerFigures.Thief);
            Cops(s, root, 90, 0);
        });
        Pack(registry, "pack_riot", null, (s, root) => Riot(s, root, 90));
        Pack(registry, "pack_sumo_many", null, (s, root) =>
        {
            for (int k = 0; k < 6; k++)
            {
                var at = new Vector3(-2.6f * k, 0, (k % 3 - 1) * 2.4f);
                bool red = k % 2 == 1;
                if (k % 3 == 0) Spinner(s, root, at, 90, (sc, g) => PursuerFigures.Sumo(sc, g, red), inPlace: k != 3);
                else Runner(s, root, at, 90, (sc, g) => PursuerFigures.Sumo(sc, g, red));
            }
        });
        Pack(registry, "pack_worker_many", null, (s, root) =>
        {
            for (int k = 0; k < 6; k++)
            {
                var at = new Vector3(-2.2f * k, 0, (k % 2 == 0 ? -1 : 1) * (1 + k % 3 * 0.8f));
                int variant = k % 3 + 1;
                int tool = k % 3;
                Build figure = (sc, g) =>
                {
                    var a = PursuerFigures.Worker(sc, g, variant, tool == 2 ? ScreenClips.Chase : ScreenClips.Brandish);
                    if (tool == 0) PursuerFigures.Shovel(a);
                    else if (tool == 1) PursuerFigures.Sledge(a);
                    return a;
                };
                if (k == 2) Spinner(s, root, at, 90, figure, inPlace: true);
                else Runner(s, root, at, 90, figure);
            }
        });
        Pack(registry, "pack_worker_track", p => p.no_rotate = true, (s, root) => Truck(s, root));
        Pack(registry, "pack_cop_theif_toback", p => p.to_back = true, (s, root) =>
        {
            Runner(s, root, new(3, 0, 3), 45, PursuerFigures.Thief);
            Cops(s, root, 45, 45);
        });
        Pack(registry, "pack_riot_toback", p => p.to_back = true, (s, root) => Riot(s, root, 45));
    }

    private static void Pack(ResourceRegistry registry, string name, Action<Pursue>? settings, Action<Scene, GameObject> members) =>
        registry.Register(new ObjectTemplate(PursuerTemplates.PathPrefix + name, scene =>
        {
            var root = scene.Create(name);
            var pursue = root.Add<Pursue>();
            settings?.Invoke(pursue);
            members(scene, root);
            return root;
        }));

    /// <summary>Four cops in a loose bunch behind the root, the formation turned by <paramref name="turn"/>.</summary>
    private static void Cops(Scene s, GameObject root, float yaw, float turn)
    {
        var spin = MathUtil.Euler(0, turn, 0);
        Spinner(s, root, Vector3.Transform(new(0, 0, 0), spin), yaw, (sc, g) => PursuerFigures.Cop(sc, g, false), inPlace: true);
        Runner(s, root, Vector3.Transform(new(-2.6f, 0, 1.8f), spin), yaw, (sc, g) => PursuerFigures.Cop(sc, g, true));
        Runner(s, root, Vector3.Transform(new(-4.2f, 0, -1.6f), spin), yaw, (sc, g) => PursuerFigures.Cop(sc, g, false));
        Spinner(s, root, Vector3.Transform(new(-6.8f, 0, 0.4f), spin), yaw, (sc, g) => PursuerFigures.Dog(sc, g, dark: true), inPlace: true);
    }

    /// <summary>A front row of shields and a second row of batons; the middle shield spins.</summary>
    private static void Riot(Scene s, GameObject root, float yaw)
    {
        var turn = MathUtil.Euler(0, yaw - 90, 0);
        for (int k = -1; k <= 1; k++)
        {
            var at = Vector3.Transform(new Vector3(0, 0, k * 2.2f), turn);
            if (k == 0) Spinner(s, root, at, yaw, (sc, g) => PursuerFigures.RiotCop(sc, g, true), inPlace: true);
            else Runner(s, root, at, yaw, (sc, g) => PursuerFigures.RiotCop(sc, g, true));
        }
        Runner(s, root, Vector3.Transform(new Vector3(-2.8f, 0, -1.1f), turn), yaw, (sc, g) => PursuerFigures.RiotCop(sc, g, false));
        Runner(s, root, Vector3.Transform(new Vector3(-2.8f, 0, 1.1f), turn), yaw, (sc, g) => PursuerFigures.RiotCop(sc, g, false));
    }

    /// <summary>A flatbed truck driving along +x with three workers on the back shaking their tools.</summary>
    private static void Truck(Scene s, GameObject root)
    {
        var truck = s.Create("truck", root);
        truck.LocalPosition = new(-3, 0, 0);
        Body(truck, P.TruckBody, new(3.2f, 2.6f, 3f), new(3.6f, 2.1f, 0));
        Body(truck, P.Glass, new(0.1f, 1.1f, 2.6f), new(5.25f, 2.7f, 0));
        Body(truck, P.DarkSteel, new(7.6f, 0.5f, 3.1f), new(0.2f, 1.0f, 0));
        Body(truck, P.TruckBody, new(5.2f, 0.7f, 0.12f), new(-0.7f, 1.6f, 1.5f));
        Body(truck, P.TruckBody, new(5.2f, 0.7f, 0.12f), new(-0.7f, 1.6f, -1.5f));
        foreach (float x in new[] { -2.4f, 3.4f })
            foreach (float z in new[] { -1.45f, 1.45f })
                truck.Add(new MeshRenderer(Mesh.Cylinder, P.Tyre, new(1.4f, 0.5f, 1.4f), new(x, 0.7f, z)) { LocalRotation = MathUtil.Euler(90, 0, 0) });
        for (int k = 0; k < 3; k++)
        {
            int variant = k + 1;
            var at = new Vector3(-1.8f + k * 1.5f, 1.25f, k == 1 ? 0.6f : -0.6f);
            Runner(s, truck, at, k == 1 ? 90 : 0, (sc, g) =>
            {
                var a = PursuerFigures.Worker(sc, g, variant, k == 1 ? ScreenClips.Wave : ScreenClips.Brandish);
                if (k == 0) PursuerFigures.Shovel(a);
                else if (k == 2) PursuerFigures.Sledge(a);
                return a;
            });
        }
    }

    private static void Body(GameObject on, Material m, Vector3 size, Vector3 at) => on.Add(new MeshRenderer(Mesh.Box, m, size, at));

    /// <summary>A member that runs along with the pack, upright, facing <paramref name="yaw"/>.</summary>
    private static void Runner(Scene s, GameObject under, Vector3 at, float yaw, Build figure)
    {
        var member = s.Create("member", under);
        member.LocalPosition = at;
        member.LocalRotation = MathUtil.Euler(0, yaw, 0);
        figure(s, member);
    }

    /// <summary>
    /// A member that spins by its own settings: laid down like a single pursuer so its own z is up, it draws its
    /// spin and speed at start; <paramref name="inPlace"/> keeps it with the pack instead of running ahead.
    /// </summary>
    private static void Spinner(Scene s, GameObject under, Vector3 at, float yaw, Build figure, bool inPlace)
    {
        var member = s.Create("spinner", under);
        member.LocalPosition = at;
        member.LocalRotation = PursuerTemplates.LaidDown;
        var pursue = member.Add<Pursue>();
        pursue.auto_rotate = true;
        pursue.pack = inPlace;
        var upright = s.Create("upright", member);
        upright.LocalRotation = PursuerTemplates.StandUp(yaw);
        figure(s, upright);
    }
}
