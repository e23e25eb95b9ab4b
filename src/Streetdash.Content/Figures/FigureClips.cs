/*
 * Computes human poses purely from clip time, writing bone rotations and a root offset into the
 * Pose it is given. Walk, Run and both leans share Stride for the leg and arm cycle, while Roll
 * starts from Tuck. Helpers run first and the clip's own values follow, so a later Set on the same
 * bone replaces the helper's. Periodic clips finish on their starting values, and one-shot clips
 * clamp their progress so that late times hold the last pose.
 */
using System.Numerics;
using Streetdash.Engine;
using static Streetdash.Content.Figures.HumanRig;

namespace Streetdash.Content.Figures;

/// <summary>
/// The procedural clips of the human figure. Angles are degrees about the bone's own x axis unless named otherwise;
/// a negative x swings a limb forward.
/// </summary>
public static class FigureClips
{
    /// <summary>
    /// ScreenClips.Wave evaluates this clip first and then overrides the right arm, so changes here
    /// show there too.
    /// </summary>
    public static readonly AnimationClip Idle = new("idle", 2.4f, true, (p, t) =>
    {
        float b = MathF.Sin(t / 2.4f * MathF.Tau);
        p.Set(Torso, 2 + b * 1.5f);
        // Cancels most of the torso's sway: at b = 1 the torso is at 3.5 and the head at -3, a net
        // 0.5.
        p.Set(Head, -2 - b);
        p.Set(UpperArmL, 0, 0, 6 + b);
        p.Set(UpperArmR, 0, 0, -6 - b);
        p.Set(LowerArmL, -12);
        p.Set(LowerArmR, -12);
        p.RootOffset = new Vector3(0, b * 0.02f, 0);
    });

    public static readonly AnimationClip Walk = new("walk", 1.0f, true, (p, t) => Stride(p, t / 1.0f, 28, 22, 0.05f, 4));

    public static readonly AnimationClip Run = new("run", 0.42f, true, (p, t) => Stride(p, t / 0.42f, 55, 48, 0.13f, 14));

    public static readonly AnimationClip LeanLeft = new("lean-left", 0.42f, true, (p, t) =>
    {
        Stride(p, t / 0.42f, 40, 35, 0.08f, 12);
        // Stride does not touch the hips, so this composes with the rotation already in the pose.
        // Torso and thighs hang from the hips, so the whole figure banks.
        p.Rotations[Hips] = MathUtil.Euler(0, -12, 22) * p.Rotations[Hips];
        p.Set(UpperArmL, -20, 0, 60);
        p.Set(UpperArmR, 30, 0, -20);
    });

    /// <summary>
    /// Mirrors LeanLeft: arms swap sides and the y and z angles change sign, so tune the two
    /// together.
    /// </summary>
    public static readonly AnimationClip LeanRight = new("lean-right", 0.42f, true, (p, t) =>
    {
        Stride(p, t / 0.42f, 40, 35, 0.08f, 12);
        p.Rotations[Hips] = MathUtil.Euler(0, 12, -22) * p.Rotations[Hips];
        p.Set(UpperArmR, -20, 0, -60);
        p.Set(UpperArmL, 30, 0, 20);
    });

    public static readonly AnimationClip Jump = new("jump", 0.5f, false, (p, t) =>
    {
        // The pose is complete after 0.2 s and holds for the rest of the clip.
        float k = MathUtil.Clamp01(t / 0.2f);
        p.Set(Torso, 8 * k);
        p.Set(ThighL, -70 * k);
        p.Set(ShinL, 95 * k);
        p.Set(ThighR, -35 * k);
        p.Set(ShinR, 60 * k);
        p.Set(UpperArmL, -150 * k, 0, 15 * k);
        p.Set(UpperArmR, -150 * k, 0, -15 * k);
        p.Set(LowerArmL, -20 * k);
        p.Set(LowerArmR, -20 * k);
    });

    public static readonly AnimationClip Roll = new("roll", 0.3f, false, (p, t) =>
    {
        float k = MathUtil.Clamp01(t / 0.3f);
        // The tuck applies in full from the first frame; only the spin and the dip follow k.
        Tuck(p);
        // A full forward somersault about the hips while the flag is up.
        p.Rotations[Hips] = MathUtil.Euler(360 * k, 0, 0);
        // The dip is deepest, 0.6, halfway through the turn and back to zero as the spin ends
        // upright.
        p.RootOffset = new Vector3(0, -0.6f * MathF.Sin(k * MathF.PI), 0);
    });

    public static readonly AnimationClip Trick = new("trick", 0.3f, false, (p, t) =>
    {
        float k = MathUtil.Clamp01(t / 0.3f);
        p.Rotations[Hips] = MathUtil.Euler(0, 360 * k, 0);
        p.Set(UpperArmL, 0, 0, 85);
        p.Set(UpperArmR, 0, 0, -85);
        p.Set(ThighL, -30);
        p.Set(ShinL, 40);
    });

    public static readonly AnimationClip Fail = new("fail", 0.3f, true, (p, t) =>
    {
        float w = MathF.Sin(t / 0.3f * MathF.Tau);
        p.Set(Torso, 38);
        p.Set(Head, -25);
        // The arms flail in opposition: at w = 1 the left is at -70 and the right at -150.
        p.Set(UpperArmL, -110 + w * 40, 0, 40);
        p.Set(UpperArmR, -110 - w * 40, 0, -40);
        p.Set(ThighL, -40);
        p.Set(ShinL, 60);
        p.Set(ThighR, 25);
        p.Set(ShinR, 30);
        p.RootOffset = new Vector3(0, -0.15f, 0);
    });

    /// <summary>The knock-down on death: thrown backwards onto the road.</summary>
    public static readonly AnimationClip Revive = new("revive", 0.6f, false, (p, t) =>
    {
        float k = MathUtil.Clamp01(t / 0.6f);
        // Eases out, so the fall starts fast and settles: halfway through, e is already 0.75.
        float e = 1 - (1 - k) * (1 - k);
        p.Rotations[Hips] = MathUtil.Euler(-85 * e, 0, 10 * e);
        p.Set(UpperArmL, -160 * e, 0, 50 * e);
        p.Set(UpperArmR, -140 * e, 0, -60 * e);
        p.Set(ThighL, -50 * e);
        p.Set(ShinL, 70 * e);
        p.Set(ThighR, -20 * e);
        p.Set(Head, 20 * e);
        // Lowers the figure by 1.1 of the 1.55 hip height, so it ends lying near the road instead
        // of floating at standing height.
        p.RootOffset = new Vector3(0, -1.1f * e, -0.6f * e);
    });

    /// <summary>A victory pose with a fist pump.</summary>
    public static readonly AnimationClip Cheer = new("cheer", 0.8f, true, (p, t) =>
    {
        // The absolute value gives two pumps and two hops per 0.8 s cycle, with knees bending most
        // at the top.
        float b = MathF.Abs(MathF.Sin(t / 0.8f * MathF.Tau));
        p.Set(UpperArmR, -165 - b * 10, 0, -10);
        p.Set(LowerArmR, -10);
        p.Set(UpperArmL, -150 + b * 20, 0, 25);
        p.Set(LowerArmL, -30);
        p.Set(Torso, -6);
        p.Set(Head, -10);
        p.RootOffset = new Vector3(0, b * 0.35f, 0);
        p.Set(ThighL, -20 * b);
        p.Set(ShinL, 35 * b);
        p.Set(ThighR, -20 * b);
        p.Set(ShinR, 35 * b);
    });

    /// <summary>
    /// Phase counts whole cycles, so callers divide time by their clip length; a mismatch would
    /// make the loop jump.
    /// </summary>
    private static void Stride(Pose p, float phase, float legSwing, float armSwing, float bob, float lean)
    {
        float s = MathF.Sin(phase * MathF.Tau);
        float c = MathF.Cos(phase * MathF.Tau);
        p.Set(Torso, lean + MathF.Abs(c) * 2);
        p.Set(Head, -lean * 0.6f);
        // The left thigh is furthest forward at phase 0.25, when the left arm is furthest back.
        p.Set(ThighL, -legSwing * s);
        p.Set(ThighR, legSwing * s);
        // The knee bends most while the leg swings through.
        p.Set(ShinL, legSwing * 1.2f * MathF.Max(0, c) + 8);
        p.Set(ShinR, legSwing * 1.2f * MathF.Max(0, -c) + 8);
        p.Set(UpperArmL, armSwing * s, 0, 8);
        p.Set(UpperArmR, -armSwing * s, 0, -8);
        p.Set(LowerArmL, -55 - armSwing * 0.3f * s);
        p.Set(LowerArmR, -55 + armSwing * 0.3f * s);
        p.RootOffset = new Vector3(0, MathF.Abs(s) * bob, 0);
    }

    /// <summary>
    /// Leaves the hips and root offset alone, so the caller supplies the spin and the drop.
    /// </summary>
    private static void Tuck(Pose p)
    {
        p.Set(Torso, 50);
        p.Set(Head, 20);
        p.Set(ThighL, -110);
        p.Set(ThighR, -110);
        p.Set(ShinL, 140);
        p.Set(ShinR, 140);
        p.Set(UpperArmL, -70, 0, 10);
        p.Set(UpperArmR, -70, 0, -10);
        p.Set(LowerArmL, -90);
        p.Set(LowerArmR, -90);
    }
}
