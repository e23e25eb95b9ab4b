/*
 * Builds the animated figures that chase the runner, as people on a shared human rig or as dogs. A
 * person starts in Human, which makes the body from five materials and a single clip; Bone then
 * finds a part of the rig and Wear hangs clothing on it, so the pieces follow the animation. Bat,
 * Shovel and Sledge are called afterwards with the returned Animator and put a tool in the right
 * hand through Stick. Offsets are in the space of the bone, with +z to the front.
 */
using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Content.Materials;
using Streetdash.Engine;
using P = Streetdash.Content.Materials.ScreenPalette;

namespace Streetdash.Content.Pursuers;

/// <summary>
/// The people and dogs who chase the runner after a game over, each built facing +z with its feet at the origin of
/// the object it is given: a chef, cops, dogs, hazmat suits, a punk, riot cops, sumo wrestlers, a thief and workers.
/// </summary>
internal static class PursuerFigures
{
    /// <summary>
    /// The hat is a cylinder with a wider flattened sphere over its top edge; the apron sits on the
    /// front of the torso and the scarf at the neck.
    /// </summary>
    public static Animator Chef(Scene s, GameObject at)
    {
        var a = Human(s, at, new(P.ChefWhite, P.ChefCheck, Palette.Skin, Palette.Hair, P.Black), ScreenClips.Chase);
        var head = Bone(a, HumanRig.Head);
        Wear(head, Mesh.Cylinder, P.ChefWhite, new(0.5f, 0.5f, 0.5f), new(0, 0.95f, 0));
        Wear(head, Mesh.Sphere, P.ChefWhite, new(0.66f, 0.34f, 0.66f), new(0, 1.22f, 0));
        var torso = Bone(a, HumanRig.Torso);
        Wear(torso, Mesh.Box, P.StripeWhite, new(0.72f, 0.7f, 0.06f), new(0, 0.32f, 0.27f));
        Wear(torso, Mesh.Box, Palette.Shoe, new(0.52f, 0.1f, 0.54f), new(0, 0.93f, 0));
        return a;
    }

    /// <summary>
    /// The sergeant differs only in the lighter shirt and the dark strip down the chest; the cap
    /// stays navy for both.
    /// </summary>
    public static Animator Cop(Scene s, GameObject at, bool sergeant)
    {
        var shirt = sergeant ? P.CopSky : P.CopNavy;
        var a = Human(s, at, new(shirt, P.Black, Palette.Skin, Palette.Hair, P.Black), ScreenClips.Chase);
        var head = Bone(a, HumanRig.Head);
        Wear(head, Mesh.Cylinder, P.CopNavy, new(0.58f, 0.22f, 0.6f), new(0, 0.72f, 0));
        Wear(head, Mesh.Box, P.Black, new(0.5f, 0.05f, 0.26f), new(0, 0.62f, 0.3f));
        Wear(head, Mesh.Box, P.CopBadge, new(0.12f, 0.1f, 0.04f), new(0, 0.76f, 0.3f));
        var torso = Bone(a, HumanRig.Torso);
        Wear(torso, Mesh.Box, P.CopBadge, new(0.14f, 0.16f, 0.04f), new(-0.2f, 0.72f, 0.26f));
        if (sergeant) Wear(torso, Mesh.Box, P.Black, new(0.1f, 0.5f, 0.04f), new(0, 0.55f, 0.26f));
        return a;
    }

    /// <summary>
    /// Dogs come from DogFigure, not Human, so the tool methods, which look up HumanRig bones, are
    /// not for them.
    /// </summary>
    public static Animator Dog(Scene s, GameObject at, bool dark) =>
        dark
            ? DogFigure.Build(s, at, P.DogBlack, P.DogWhite, P.DogBlack)
            : DogFigure.Build(s, at, P.DogBrown, P.DogTan, P.Brown);

    public static Animator Hazmat(Scene s, GameObject at, bool orange)
    {
        var suit = orange ? P.HazmatOrange : P.HazmatYellow;
        // The suit colour also fills the two places where other figures pass skin and hair, so
        // neither shows around the hood.
        var a = Human(s, at, new(suit, P.Black, suit, suit, P.Black), ScreenClips.Chase);
        var head = Bone(a, HumanRig.Head);
        Wear(head, Mesh.Box, suit, new(0.66f, 0.8f, 0.66f), new(0, 0.38f, -0.02f));
        // The hood's front is at z = 0.31 and the visor is centred at 0.32, so it stands out by
        // 0.04 and is not swallowed.
        Wear(head, Mesh.Box, P.Visor, new(0.5f, 0.3f, 0.06f), new(0, 0.44f, 0.32f));
        // Turned 90 degrees about x so that the cylinder's axis points forward instead of up.
        Wear(head, Mesh.Cylinder, P.Black, new(0.2f, 0.14f, 0.2f), new(0, 0.16f, 0.36f), MathUtil.Euler(90, 0, 0));
        var torso = Bone(a, HumanRig.Torso);
        Wear(torso, Mesh.Box, P.DarkSteel, new(0.5f, 0.6f, 0.3f), new(0, 0.5f, -0.38f));
        return a;
    }

    /// <summary>
    /// The caller chooses the clip, since a punk may run with or without something in hand.
    /// </summary>
    public static Animator Punk(Scene s, GameObject at, AnimationClip clip)
    {
        var a = Human(s, at, new(P.Leather, P.Steel, Palette.Skin, P.Mohawk, P.Black), clip);
        var head = Bone(a, HumanRig.Head);
        Wear(head, Mesh.Box, P.Mohawk, new(0.14f, 0.42f, 0.6f), new(0, 0.82f, -0.02f));
        Wear(head, Mesh.Box, P.Black, new(0.46f, 0.08f, 0.04f), new(0, 0.4f, 0.27f));
        var torso = Bone(a, HumanRig.Torso);
        // Four studs across the chest at x = -0.3, -0.1, 0.1 and 0.3.
        for (int k = 0; k < 4; k++) Wear(torso, Mesh.Box, P.Steel, new(0.07f, 0.07f, 0.04f), new(-0.3f + k * 0.2f, 0.82f, 0.26f));
        return a;
    }

    public static Animator RiotCop(Scene s, GameObject at, bool shield)
    {
        // The clip must match the gear: a shield carrier uses ShieldRun, the others the common
        // chase.
        var a = Human(s, at, new(P.RiotGrey, P.Black, Palette.Skin, Palette.Hair, P.Black), shield ? ScreenClips.ShieldRun : ScreenClips.Chase);
        var head = Bone(a, HumanRig.Head);
        Wear(head, Mesh.Sphere, P.Black, new(0.7f, 0.7f, 0.72f), new(0, 0.45f, -0.02f));
        Wear(head, Mesh.Box, P.Visor, new(0.52f, 0.26f, 0.06f), new(0, 0.36f, 0.32f));
        var torso = Bone(a, HumanRig.Torso);
        Wear(torso, Mesh.Box, P.Black, new(0.94f, 0.6f, 0.58f), new(0, 0.6f, 0));
        // Carried with or without a shield. It starts 0.1 behind the fist and is 0.8 long, so 0.7
        // sticks out in front.
        Stick(Bone(a, HumanRig.LowerArmR), P.Black, 0.08f, Fist - Grip * 0.1f, Grip, 0.8f);
        // Hung on the torso, not on an arm, so arm swings do not move it.
        if (shield)
            Wear(torso, Mesh.Box, P.ShieldClear, new(0.95f, 1.6f, 0.06f), new(-0.1f, 0.35f, 0.62f));
        return a;
    }

    public static Animator Sumo(Scene s, GameObject at, bool red)
    {
        var belt = red ? P.MawashiRed : P.MawashiPurple;
        // The body is built at 1.18, and each Wear below must be given the same factor, or the
        // added parts would sit too low and look too small. Skin is passed in the last place too,
        // where other figures have shoe colours.
        var a = Human(s, at, new(P.SumoSkin, belt, P.SumoSkin, Palette.Hair, P.SumoSkin), ScreenClips.Chase, 1.18f);
        var torso = Bone(a, HumanRig.Torso);
        Wear(torso, Mesh.Sphere, P.SumoSkin, new(1.25f, 1.1f, 0.95f), new(0, 0.42f, 0.12f), scale: 1.18f);
        Wear(Bone(a, HumanRig.Hips), Mesh.Box, belt, new(1.0f, 0.36f, 0.7f), new(0, 0.02f, 0.05f), scale: 1.18f);
        Wear(Bone(a, HumanRig.Head), Mesh.Sphere, Palette.Hair, new(0.2f, 0.18f, 0.3f), new(0, 0.78f, -0.1f), scale: 1.18f);
        return a;
    }

    public static Animator Thief(Scene s, GameObject at)
    {
        var a = Human(s, at, new(P.Black, P.Black, Palette.Skin, Palette.Hair, P.Black), FigureClips.Run);
        var torso = Bone(a, HumanRig.Torso);
        // Stripes at y = 0.2, 0.45 and 0.7, each a box right round the torso, so they show from
        // behind as well.
        for (int k = 0; k < 3; k++) Wear(torso, Mesh.Box, P.ThiefStripe, new(0.88f, 0.1f, 0.52f), new(0, 0.2f + k * 0.25f, 0));
        Wear(torso, Mesh.Sphere, P.Sack, new(0.8f, 0.9f, 0.7f), new(0, 0.7f, -0.55f));
        var head = Bone(a, HumanRig.Head);
        Wear(head, Mesh.Box, P.Black, new(0.54f, 0.12f, 0.55f), new(0, 0.38f, 0.01f));
        Wear(head, Mesh.Box, P.Black, new(0.58f, 0.16f, 0.6f), new(0, 0.68f, -0.02f));
        return a;
    }

    /// <summary>Road workers in three outfits: blue overalls, khaki, denim; each with a vest and a hard hat.</summary>
    public static Animator Worker(Scene s, GameObject at, int variant, AnimationClip clip)
    {
        // Only 1 and 2 are matched; 3 and any other number fall through to denim, so no variant
        // fails.
        var (suit, vest, hat) = variant switch
        {
            1 => (P.Overall, P.VestOrange, P.HardHatYellow),
            2 => (P.Khaki, P.VestLime, P.HardHatWhite),
            _ => (P.Denim, P.VestOrange, P.HardHatWhite),
        };
        var a = Human(s, at, new(suit, P.Brown, Palette.Skin, Palette.Hair, P.Brown), clip);
        var torso = Bone(a, HumanRig.Torso);
        Wear(torso, Mesh.Box, vest, new(0.9f, 0.72f, 0.54f), new(0, 0.55f, 0));
        // Slightly larger than the vest in width and depth, so the band shows 0.01 outside it all
        // round.
        Wear(torso, Mesh.Box, P.StripeWhite, new(0.92f, 0.08f, 0.56f), new(0, 0.4f, 0));
        var head = Bone(a, HumanRig.Head);
        Wear(head, Mesh.Sphere, hat, new(0.62f, 0.4f, 0.64f), new(0, 0.7f, 0));
        Wear(head, Mesh.Box, hat, new(0.68f, 0.05f, 0.74f), new(0, 0.6f, 0.04f));
        return a;
    }

    // Tools are gripped at the fist, pointing out from the back of the hand (the forearm's +z).
    private static readonly Vector3 Fist = new(0, -0.6f, 0.05f);
    /// <summary>
    /// Unit length matters: multiples of Grip are used as distances along a tool, and Upright takes
    /// the arc cosine of its y.
    /// </summary>
    private static readonly Vector3 Grip = Vector3.Normalize(new Vector3(0, 0.25f, 1));

    /// <summary>A baseball bat in the right fist, thickening toward its end.</summary>
    public static void Bat(Animator a)
    {
        var hand = Bone(a, HumanRig.LowerArmR);
        // The handle covers -0.15 to 0.35 along the grip and the thick end 0.3 to 0.95; the 0.05
        // overlap hides the joint.
        Stick(hand, P.Wood, 0.09f, Fist - Grip * 0.15f, Grip, 0.5f);
        Stick(hand, P.Wood, 0.17f, Fist + Grip * 0.3f, Grip, 0.65f);
    }

    /// <summary>A spade: a long handle with the blade beyond it.</summary>
    public static void Shovel(Animator a)
    {
        var hand = Bone(a, HumanRig.LowerArmR);
        Stick(hand, P.Wood, 0.08f, Fist - Grip * 0.3f, Grip, 1.4f);
        // The handle ends at 1.1 and the 0.5 long blade, centred at 1.3, begins at 1.05, so they
        // overlap.
        var blade = hand.Add(new MeshRenderer(Mesh.Box, P.Steel, new(0.42f, 0.5f, 0.05f), Fist + Grip * 1.3f));
        blade.LocalRotation = Upright(Grip);
    }

    /// <summary>A sledgehammer: a handle and a heavy steel head across its end.</summary>
    public static void Sledge(Animator a)
    {
        var hand = Bone(a, HumanRig.LowerArmR);
        Stick(hand, P.Wood, 0.09f, Fist - Grip * 0.2f, Grip, 1.25f);
        // The head's longest side is its z, which the turn leaves at right angles to the handle.
        // The handle ends at 1.05, inside the head.
        hand.Add(new MeshRenderer(Mesh.Box, P.DarkSteel, new(0.32f, 0.34f, 0.6f), Fist + Grip * 1.1f) { LocalRotation = Upright(Grip) });
    }

    /// <summary>A cylinder of <paramref name="length"/> from <paramref name="from"/> along <paramref name="along"/>.</summary>
    private static void Stick(GameObject bone, Material m, float thickness, Vector3 from, Vector3 along, float length) =>
        bone.Add(new MeshRenderer(Mesh.Cylinder, m, new(thickness, length, thickness), from + along * (length / 2)) { LocalRotation = Upright(along) });

    /// <summary>The turn that points a mesh's +y along <paramref name="direction"/>.</summary>
    private static Quaternion Upright(Vector3 direction)
    {
        // Rotates about the axis perpendicular to both directions by the angle between them;
        // direction must be a unit vector. For Grip, y is about 0.243, which gives a turn of
        // roughly 76 degrees about +x.
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        // Rounding can push the dot product just past 1, where Acos would return NaN; the clamp
        // prevents that.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        // A direction along y leaves no usable axis, and normalising a zero vector would give NaN,
        // so no turn is made.
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    /// <summary>
    /// The figure receives just the one clip, so a different movement has to be chosen when it is
    /// built.
    /// </summary>
    private static Animator Human(Scene s, GameObject at, HumanFigure.Look look, AnimationClip clip, float scale = 1f) =>
        HumanFigure.Build(s, at, look, ScreenClips.Only(clip), scale: scale);

    /// <summary>
    /// Requires an Animator that has a rig; without one this throws a NullReferenceException.
    /// </summary>
    private static GameObject Bone(Animator a, int index) => a.Rig!.Bone(index);

    /// <summary>
    /// Scale applies to offset as well as size, keeping a part at the same place on a larger body.
    /// The turn is nullable because a default Quaternion is all zeros, not the identity.
    /// </summary>
    private static void Wear(GameObject bone, Mesh mesh, Material m, Vector3 size, Vector3 offset, Quaternion? turn = null, float scale = 1f) =>
        bone.Add(new MeshRenderer(mesh, m, size * scale, offset * scale) { LocalRotation = turn ?? Quaternion.Identity });
}
