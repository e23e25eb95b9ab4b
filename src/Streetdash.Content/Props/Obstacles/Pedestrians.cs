using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using static Streetdash.Content.Props.Obstacles.ObstacleParts;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// People on the course, tagged "Human": walkers, bystanders and the hammer thrower. The root keeps the world's
/// axes (so a struck figure cartwheels face-on to the runner) and the figure under it turns to face its way.
/// </summary>
public static class Pedestrians
{
    /// <summary>How many distinct people <see cref="Walker"/> and <see cref="Bystander"/> dress.</summary>
    public const int Variants = 8;

    private static readonly AnimationClip ArmsOut = new("arms-out", 0.8f, true, (p, t) =>
    {
        float w = MathF.Sin(t / 0.8f * MathF.Tau);
        p.Set(HumanRig.UpperArmL, 0, 0, 88 + w * 3);
        p.Set(HumanRig.UpperArmR, 0, 0, -88 - w * 3);
        p.Set(HumanRig.Torso, -4);
        p.Set(HumanRig.ThighL, -8, 0, 10);
        p.Set(HumanRig.ThighR, 8, 0, -10);
    });

    /// <summary>A person walking toward <paramref name="facingYaw"/> (0 faces +z, 90 faces +x).</summary>
    public static GameObject Walker(Scene scene, GameObject? parent, Vector3 at, float facingYaw, int variant) =>
        Person(scene, parent, "pedestrian", at, facingYaw, variant, HumanFigure.WalkerController());

    /// <summary>A person standing and idling, facing <paramref name="facingYaw"/>.</summary>
    public static GameObject Bystander(Scene scene, GameObject? parent, Vector3 at, float facingYaw, int variant) =>
        Person(scene, parent, "bystander", at, facingYaw, variant, new AnimatorController(FigureClips.Idle));

    /// <summary>A worker in a hard hat swinging a hammer on a chain at arm's length, ready to spin on the spot.</summary>
    public static GameObject Thrower(Scene scene, GameObject? parent, Vector3 at, float facingYaw)
    {
        var root = Person(scene, parent, "thrower", at, facingYaw, 4, new AnimatorController(ArmsOut));
        var hand = root.FindChild("forearm.R")!;
        Part(hand, Mesh.Box, ObstaclePalette.Cable, new(0.08f, 1.6f, 0.08f), new(0, -1.35f, 0));
        Part(hand, Mesh.Sphere, ObstaclePalette.HammerBall, new(0.8f, 0.8f, 0.8f), new(0, -2.3f, 0));
        // The swing reaches past the shoulders, so the volume is wider than a walker's.
        var trigger = root.GetComponent<Collider>()!;
        trigger.Size = new Vector3(4.2f, 3.4f, 4.2f);
        return root;
    }

    private static GameObject Person(Scene scene, GameObject? parent, string name, Vector3 at, float facingYaw, int variant, AnimatorController controller)
    {
        int v = ((variant % Variants) + Variants) % Variants;
        float scale = v == 5 ? 0.72f : 1f;
        var root = Root(scene, parent, name, Tags.Human, at);
        var animator = HumanFigure.Build(scene, root, LookOf(v), controller, scale: scale);
        animator.GameObject.LocalRotation = MathUtil.Euler(0, facingYaw, 0);
        Accessory(root, v, scale);
        Trigger(root, new Vector3(1.5f, 3.4f * scale, 1.5f), new Vector3(0, 1.7f * scale, 0));
        return root;
    }

    private static HumanFigure.Look LookOf(int v) => v switch
    {
        0 => new(ObstaclePalette.SuitNavy, ObstaclePalette.TieRed, ObstaclePalette.Skins[0], ObstaclePalette.Hairs[0], ObstaclePalette.ShoeDark),
        1 => new(ObstaclePalette.SuitCoral, ObstaclePalette.Charcoal, ObstaclePalette.Skins[1], ObstaclePalette.Hairs[2], ObstaclePalette.ShoeWhite),
        2 => new(ObstaclePalette.SuitSky, ObstaclePalette.Denim, ObstaclePalette.Skins[2], ObstaclePalette.Hairs[1], ObstaclePalette.ShoeWhite),
        3 => new(ObstaclePalette.SuitLilac, ObstaclePalette.Cream, ObstaclePalette.Skins[0], ObstaclePalette.Hairs[3], ObstaclePalette.ShoeDark),
        4 => new(ObstaclePalette.SuitHiVis, ObstaclePalette.Charcoal, ObstaclePalette.Skins[3], ObstaclePalette.Hairs[0], ObstaclePalette.ShoeDark),
        5 => new(ObstaclePalette.SuitGreen, ObstaclePalette.Denim, ObstaclePalette.Skins[1], ObstaclePalette.Hairs[2], ObstaclePalette.ShoeWhite),
        6 => new(ObstaclePalette.SuitPink, ObstaclePalette.Cream, ObstaclePalette.Skins[2], ObstaclePalette.Hairs[0], ObstaclePalette.ShoeDark),
        _ => new(ObstaclePalette.SuitBrown, ObstaclePalette.Denim, ObstaclePalette.Skins[3], ObstaclePalette.Hairs[1], ObstaclePalette.ShoeDark),
    };

    // One prop per person makes them tell apart at a glance: briefcase, hat, helmet, backpack.
    private static void Accessory(GameObject root, int v, float scale)
    {
        var head = root.FindChild("head")!;
        var torso = root.FindChild("torso")!;
        var hand = root.FindChild("forearm.R")!;
        switch (v)
        {
            case 0:
                Part(hand, Mesh.Box, ObstaclePalette.Briefcase, new Vector3(0.16f, 0.55f, 0.75f) * scale, new Vector3(0, -0.9f, 0.05f) * scale);
                break;
            case 2:
            case 5:
                Part(torso, Mesh.Box, ObstaclePalette.Backpack, new Vector3(0.72f, 0.8f, 0.36f) * scale, new Vector3(0, 0.55f, -0.43f) * scale);
                break;
            case 3:
                Part(head, Mesh.LowCylinder, ObstaclePalette.HatStraw, new Vector3(1.0f, 0.1f, 1.0f) * scale, new Vector3(0, 0.74f, 0) * scale);
                Part(head, Mesh.LowCylinder, ObstaclePalette.HatStraw, new Vector3(0.58f, 0.32f, 0.58f) * scale, new Vector3(0, 0.9f, 0) * scale);
                break;
            case 4:
                Part(head, Mesh.Sphere, ObstaclePalette.Helmet, new Vector3(0.72f, 0.5f, 0.74f) * scale, new Vector3(0, 0.7f, 0) * scale);
                break;
        }
    }
}
