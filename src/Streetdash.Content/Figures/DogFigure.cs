/*
 * Assembles a dog from scaled boxes on seven bones and animates it with one periodic clip. Build
 * creates each bone under its parent and stores it by index, then hands the full array to a Rig
 * and Animator on the model object. Gallop writes rotations through the same indices, so the
 * constants, the array size and the clip must change together.
 */
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Content.Figures;

/// <summary>A low-poly dog facing +z, feet at its origin, with its own small rig and a galloping clip.</summary>
public static class DogFigure
{
    private const int Body = 0;
    private const int Head = 1;
    /// <summary>
    /// The four leg indices must stay consecutive in this order, because Build computes them as
    /// FrontL + k.
    /// </summary>
    private const int FrontL = 2;
    private const int FrontR = 3;
    private const int BackL = 4;
    private const int BackR = 5;
    private const int Tail = 6;
    private const float LegLength = 0.75f;

    /// <summary>A bounding gallop: the legs reach in pairs, the back flexes, the head bobs and the tail streams.</summary>
    public static readonly AnimationClip Gallop = new("gallop", 0.32f, true, (p, t) =>
    {
        // At s = 1 the front legs reach forward and the back legs trail; at s = -1 they gather
        // under the body.
        float s = MathF.Sin(t / 0.32f * MathF.Tau);
        float c = MathF.Cos(t / 0.32f * MathF.Tau);
        p.Set(Body, 6 * s);
        // The head hangs from the body, so this outweighs the body's 6 degree pitch and leaves a
        // net -4 at s = 1.
        p.Set(Head, -10 * s);
        p.Set(FrontL, -45 * s);
        p.Set(FrontR, -35 * s);
        p.Set(BackL, 45 * s);
        p.Set(BackR, 35 * s);
        p.Set(Tail, 40 + 15 * c, 20 * s);
        // Height peaks twice per cycle, as the legs pass vertical, and is zero at full stretch or
        // gather.
        p.RootOffset = new Vector3(0, 0.18f * MathF.Abs(c), 0);
    });

    /// <summary>Builds the dog under <paramref name="parent"/> and returns its animator.</summary>
    public static Animator Build(Scene scene, GameObject parent, Material coat, Material patch, Material dark, float size = 1f)
    {
        var model = scene.Create("dog", parent);
        var bones = new GameObject[7];
        GameObject Bone(int index, string name, GameObject under, Vector3 at)
        {
            var b = scene.Create(name, under);
            b.LocalPosition = at * size;
            bones[index] = b;
            return b;
        }
        void Part(GameObject bone, Mesh mesh, Material m, Vector3 scale, Vector3 offset) =>
            bone.Add(new MeshRenderer(mesh, m, scale * size, offset * size));

        // Leg bones sit 0.15 below this, at LegLength + 0.1 = 0.85, which matches the leg box
        // length, so legs end at y = 0.
        var body = Bone(Body, "body", model, new Vector3(0, LegLength + 0.25f, 0));
        Part(body, Mesh.Box, coat, new(0.62f, 0.55f, 1.5f), Vector3.Zero);
        Part(body, Mesh.Box, patch, new(0.64f, 0.3f, 0.6f), new(0, 0.14f, -0.3f));
        Part(body, Mesh.Box, dark, new(0.66f, 0.1f, 0.12f), new(0, 0.1f, 0.62f));

        var head = Bone(Head, "head", body, new Vector3(0, 0.35f, 0.8f));
        Part(head, Mesh.Box, coat, new(0.5f, 0.5f, 0.55f), new(0, 0.1f, 0.1f));
        Part(head, Mesh.Box, patch, new(0.34f, 0.3f, 0.38f), new(0, -0.02f, 0.5f));
        Part(head, Mesh.Box, dark, new(0.14f, 0.1f, 0.08f), new(0, 0.08f, 0.7f));
        Part(head, Mesh.Box, dark, new(0.14f, 0.3f, 0.1f), new(-0.2f, 0.45f, 0f));
        Part(head, Mesh.Box, dark, new(0.14f, 0.3f, 0.1f), new(0.2f, 0.45f, 0f));
        Part(head, Mesh.Box, Materials.ScreenPalette.Tongue, new(0.12f, 0.04f, 0.14f), new(0, -0.18f, 0.62f));

        for (int k = 0; k < 4; k++)
        {
            // Even k is left and k below 2 is front, so k = 2 gives BackL at (-0.2, -0.55).
            float x = k % 2 == 0 ? -0.2f : 0.2f;
            float z = k < 2 ? 0.55f : -0.55f;
            var leg = Bone(FrontL + k, "leg", body, new Vector3(x, -0.15f, z));
            Part(leg, Mesh.Box, coat, new(0.18f, LegLength + 0.1f, 0.2f), new(0, -(LegLength + 0.1f) / 2, 0));
            Part(leg, Mesh.Box, dark, new(0.2f, 0.1f, 0.26f), new(0, -LegLength - 0.1f, 0.04f));
        }

        var tail = Bone(Tail, "tail", body, new Vector3(0, 0.18f, -0.72f));
        Part(tail, Mesh.Box, coat, new(0.12f, 0.12f, 0.55f), new(0, 0, -0.25f));

        return model.Add(new Animator(new AnimatorController(Gallop), new Rig(bones)));
    }
}
