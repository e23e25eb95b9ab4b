using System.Numerics;
using Streetdash.Content.Materials;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Content.Figures;

/// <summary>Builds the low-poly human figure: a rig of box limbs under a model object, feet at the model's origin.</summary>
public static class HumanFigure
{
    /// <summary>The materials of one figure: suit, trim (belt, collar), skin, hair, shoes.</summary>
    public sealed record Look(Material Suit, Material Trim, Material Skin, Material Hair, Material Shoes);

    public static readonly Look Runner = new(Palette.RunnerWhite, Palette.RunnerTrim, Palette.Skin, Palette.Hair, Palette.Shoe);

    /// <summary>
    /// Builds the figure under <paramref name="parent"/> facing +z and returns its animator (on the model object).
    /// The suit renderers are returned too, so customisation can recolour them.
    /// </summary>
    public static Animator Build(Scene scene, GameObject parent, Look look, AnimatorController controller, List<MeshRenderer>? suitRenderers = null, float scale = 1f)
    {
        var model = scene.Create("model", parent);
        var bones = new GameObject[HumanRig.BoneCount];
        MeshRenderer Part(GameObject bone, Mesh mesh, Material m, Vector3 size, Vector3 offset)
        {
            var r = bone.Add(new MeshRenderer(mesh, m, size * scale, offset * scale));
            if (m == look.Suit) suitRenderers?.Add(r);
            return r;
        }
        GameObject Bone(int index, string name, GameObject under, Vector3 at)
        {
            var b = scene.Create(name, under);
            b.LocalPosition = at * scale;
            bones[index] = b;
            return b;
        }

        var hips = Bone(HumanRig.Hips, "hips", model, new Vector3(0, HumanRig.HipHeight, 0));
        Part(hips, Mesh.Box, look.Trim, new(0.78f, 0.28f, 0.46f), new(0, 0.02f, 0));

        var torso = Bone(HumanRig.Torso, "torso", hips, new Vector3(0, 0.12f, 0));
        Part(torso, Mesh.Box, look.Suit, new(0.86f, 0.95f, 0.5f), new(0, 0.5f, 0));
        Part(torso, Mesh.Box, look.Trim, new(0.5f, 0.12f, 0.52f), new(0, 0.98f, 0));

        var head = Bone(HumanRig.Head, "head", torso, new Vector3(0, 1.05f, 0));
        Part(head, Mesh.Box, look.Skin, new(0.5f, 0.58f, 0.52f), new(0, 0.32f, 0));
        Part(head, Mesh.Box, look.Hair, new(0.56f, 0.2f, 0.58f), new(0, 0.64f, -0.02f));
        Part(head, Mesh.Box, look.Hair, new(0.56f, 0.36f, 0.14f), new(0, 0.45f, -0.25f));

        for (int side = 0; side < 2; side++)
        {
            float sx = side == 0 ? -1 : 1;
            var upperArm = Bone(side == 0 ? HumanRig.UpperArmL : HumanRig.UpperArmR, side == 0 ? "arm.L" : "arm.R", torso, new Vector3(0.55f * sx, 0.88f, 0));
            Part(upperArm, Mesh.Box, look.Suit, new(0.24f, 0.56f, 0.26f), new(0, -0.26f, 0));
            var lowerArm = Bone(side == 0 ? HumanRig.LowerArmL : HumanRig.LowerArmR, side == 0 ? "forearm.L" : "forearm.R", upperArm, new Vector3(0, -0.55f, 0));
            Part(lowerArm, Mesh.Box, look.Suit, new(0.21f, 0.5f, 0.23f), new(0, -0.24f, 0));
            Part(lowerArm, Mesh.Box, look.Skin, new(0.2f, 0.18f, 0.2f), new(0, -0.55f, 0));

            var thigh = Bone(side == 0 ? HumanRig.ThighL : HumanRig.ThighR, side == 0 ? "thigh.L" : "thigh.R", hips, new Vector3(0.22f * sx, -0.05f, 0));
            Part(thigh, Mesh.Box, look.Suit, new(0.32f, 0.74f, 0.34f), new(0, -0.36f, 0));
            var shin = Bone(side == 0 ? HumanRig.ShinL : HumanRig.ShinR, side == 0 ? "shin.L" : "shin.R", thigh, new Vector3(0, -0.74f, 0));
            Part(shin, Mesh.Box, look.Suit, new(0.28f, 0.66f, 0.3f), new(0, -0.32f, 0));
            Part(shin, Mesh.Box, look.Shoes, new(0.32f, 0.16f, 0.5f), new(0, -0.7f, 0.08f));
        }

        return model.Add(new Animator(controller, new Rig(bones)));
    }

    /// <summary>The runner's state machine: knock-down, roll, trick, fail, jump and the drift leans over the run.</summary>
    public static AnimatorController RunnerController() =>
        new AnimatorController(FigureClips.Run)
            .When(AnimatorFlags.Revive, FigureClips.Revive)
            .When(AnimatorFlags.Roll, FigureClips.Roll)
            .When(AnimatorFlags.Trick, FigureClips.Trick)
            .When(AnimatorFlags.Fail, FigureClips.Fail)
            .When(AnimatorFlags.Jump, FigureClips.Jump)
            .When(AnimatorFlags.Left, FigureClips.LeanLeft)
            .When(AnimatorFlags.Right, FigureClips.LeanRight);

    /// <summary>Walks by default and runs once "run" is set (the title figure).</summary>
    public static AnimatorController WalkerController() =>
        new AnimatorController(FigureClips.Walk).When(AnimatorFlags.Run, FigureClips.Run);
}
