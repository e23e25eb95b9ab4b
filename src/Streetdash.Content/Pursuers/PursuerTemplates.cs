using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Pursuers;

/// <summary>
/// The 31 figure templates of the game-over chase, "ObjPursue/" + name: sixteen single pursuers and seven armed ones,
/// which the spawner lays down turned -90 degrees about x, and eight packs, which it places as they are.
/// </summary>
public static class PursuerTemplates
{
    public const string PathPrefix = "ObjPursue/";

    /// <summary>Every template name, singles and armed figures first, then the packs.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "chef", "cop1", "cop2", "dog1", "dog2", "hazmat1", "hazmat2", "punk", "riotcop", "riotcop_shield",
        "sumo1", "sumo2", "thief", "worker1", "worker2", "worker3",
        "punk_bat", "worker_shovel1", "worker_shovel2", "worker_shovel3", "worker_sledge1", "worker_sledge2", "worker_sledge3",
        "pack_cop", "pack_cop_theif", "pack_riot", "pack_sumo_many", "pack_worker_many", "pack_worker_track",
        "pack_cop_theif_toback", "pack_riot_toback",
    ];

    public static void Register(ResourceRegistry registry)
    {
        Figure(registry, "chef", (s, at) => PursuerFigures.Chef(s, at));
        Figure(registry, "cop1", (s, at) => PursuerFigures.Cop(s, at, sergeant: false));
        Figure(registry, "cop2", (s, at) => PursuerFigures.Cop(s, at, sergeant: true));
        Figure(registry, "dog1", (s, at) => PursuerFigures.Dog(s, at, dark: false), height: 1.8f);
        Figure(registry, "dog2", (s, at) => PursuerFigures.Dog(s, at, dark: true), height: 1.8f);
        Figure(registry, "hazmat1", (s, at) => PursuerFigures.Hazmat(s, at, orange: false));
        Figure(registry, "hazmat2", (s, at) => PursuerFigures.Hazmat(s, at, orange: true));
        Figure(registry, "punk", (s, at) => PursuerFigures.Punk(s, at, ScreenClips.Chase));
        Figure(registry, "riotcop", (s, at) => PursuerFigures.RiotCop(s, at, shield: false));
        Figure(registry, "riotcop_shield", (s, at) => PursuerFigures.RiotCop(s, at, shield: true));
        Figure(registry, "sumo1", (s, at) => PursuerFigures.Sumo(s, at, red: false), width: 1.8f);
        Figure(registry, "sumo2", (s, at) => PursuerFigures.Sumo(s, at, red: true), width: 1.8f);
        Figure(registry, "thief", (s, at) => PursuerFigures.Thief(s, at));
        for (int v = 1; v <= 3; v++)
        {
            int variant = v;
            Figure(registry, "worker" + v, (s, at) => PursuerFigures.Worker(s, at, variant, ScreenClips.Chase));
            Figure(registry, "worker_shovel" + v, (s, at) => PursuerFigures.Shovel(PursuerFigures.Worker(s, at, variant, ScreenClips.Brandish)));
            Figure(registry, "worker_sledge" + v, (s, at) => PursuerFigures.Sledge(PursuerFigures.Worker(s, at, variant, ScreenClips.Brandish)));
        }
        Figure(registry, "punk_bat", (s, at) => PursuerFigures.Bat(PursuerFigures.Punk(s, at, ScreenClips.Brandish)));
        PursuerPacks.Register(registry);
    }

    /// <summary>
    /// A single pursuer. Its root carries the chase behaviour and the trigger box; because the spawner turns the root
    /// -90 degrees about x, the root's own z is world up, so the box stands along z and the figure below the root is
    /// turned back upright, facing +x, the way it runs.
    /// </summary>
    private static void Figure(ResourceRegistry registry, string name, Action<Scene, GameObject> figure, float height = 3.4f, float width = 1.2f) =>
        registry.Register(new ObjectTemplate(PathPrefix + name, scene =>
        {
            var root = scene.Create(name);
            root.Add<Pursue>();
            root.Add(new Collider { IsTrigger = true, Size = new Vector3(width, width, height), Center = new Vector3(0, 0, height / 2) });
            var upright = scene.Create("upright", root);
            upright.LocalRotation = StandUp(90);
            figure(scene, upright);
            return root;
        }));

    /// <summary>The turn, under a root laid down -90 degrees about x, that stands a figure up facing <paramref name="yaw"/>.</summary>
    internal static Quaternion StandUp(float yaw) => Quaternion.Conjugate(LaidDown) * MathUtil.Euler(0, yaw, 0);

    /// <summary>How the spawner lays a single pursuer's root down.</summary>
    internal static readonly Quaternion LaidDown = MathUtil.Euler(-90, 0, 0);
}
