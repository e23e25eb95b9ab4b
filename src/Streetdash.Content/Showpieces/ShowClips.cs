using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Engine;
using static Streetdash.Content.Figures.HumanRig;

namespace Streetdash.Content.Showpieces;

/// <summary>
/// The moves of the figures outside play: the menu skit's throw, "hadou" and attacks, the sub-menu tricks, the
/// ending's kata and poses and the intro's typing. Angles follow <see cref="FigureClips"/>: degrees about the bone's
/// own x axis, negative swings forward.
/// </summary>
public static class ShowClips
{
    /// <summary>Creeping on tiptoe, crouched low with the hands up by the chest.</summary>
    public static readonly AnimationClip Sneak = new("sneak", 1.3f, true, (p, t) =>
    {
        float s = MathF.Sin(t / 1.3f * MathF.Tau);
        float c = MathF.Cos(t / 1.3f * MathF.Tau);
        p.Set(Torso, 28);
        p.Set(Head, -20);
        p.Set(ThighL, -35 - 18 * s);
        p.Set(ThighR, -35 + 18 * s);
        p.Set(ShinL, 55 + 20 * MathF.Max(0, c));
        p.Set(ShinR, 55 + 20 * MathF.Max(0, -c));
        p.Set(UpperArmL, -45, 0, 12);
        p.Set(UpperArmR, -45, 0, -12);
        p.Set(LowerArmL, -95);
        p.Set(LowerArmR, -95);
        p.RootOffset = new Vector3(0, -0.32f + MathF.Abs(s) * 0.04f, 0);
    });

    /// <summary>
    /// The can throw: the figure bounces the can in its hand, winds up from 2.6 s and lets go at 3.5 s, when the can
    /// appears, then follows through.
    /// </summary>
    public static readonly AnimationClip Pitch = new("pitch", 4f, false, (p, t) =>
    {
        float bounce = t < 2.6f ? MathF.Abs(MathF.Sin(t * 4.5f)) : 0;
        float wind = Smooth((t - 2.6f) / 0.7f) * (1 - Smooth((t - 3.35f) / 0.15f));
        float throwK = Smooth((t - 3.35f) / 0.2f);
        p.Set(Torso, -12 * wind + 30 * throwK);
        p.Set(Head, 8 * wind - 15 * throwK);
        p.Set(ThighL, -75 * wind - 35 * throwK);
        p.Set(ShinL, 85 * wind + 20 * throwK);
        p.Set(ThighR, 10 * wind + 20 * throwK);
        p.Set(ShinR, 15 * throwK);
        p.Set(UpperArmR, -40 - 25 * bounce + 200 * wind - 10 * throwK, 0, -10);
        p.Set(LowerArmR, -80 + 40 * wind + 60 * throwK);
        p.Set(UpperArmL, -70 * wind + 20 * throwK, 0, 20);
        p.Set(LowerArmL, -40 * wind);
        p.RootOffset = new Vector3(0, -0.1f * throwK, 0);
    });

    /// <summary>Hands drawn back to the hip, then both palms thrust out; the pose holds.</summary>
    public static readonly AnimationClip Hadou = new("hadou", 0.7f, false, (p, t) =>
    {
        float charge = Smooth(t / 0.35f);
        float thrust = Smooth((t - 0.42f) / 0.1f);
        p.Set(ThighL, -40 * charge);
        p.Set(ShinL, 45 * charge);
        p.Set(ThighR, 25 * charge);
        p.Set(ShinR, 25 * charge);
        p.Set(Torso, 10 * charge + 12 * thrust);
        p.Set(Head, -8 * thrust);
        p.Set(UpperArmL, Lerp(35 * charge, -90, thrust), 0, Lerp(10, -12, thrust));
        p.Set(UpperArmR, Lerp(35 * charge, -90, thrust), 0, Lerp(-10, 12, thrust));
        p.Set(LowerArmL, Lerp(-100 * charge, -5, thrust));
        p.Set(LowerArmR, Lerp(-100 * charge, -5, thrust));
        p.RootOffset = new Vector3(0, -0.3f * charge, 0);
    });

    /// <summary>The rising uppercut: a dip, a leap with the right fist high, and the landing, in 0.5 s.</summary>
    public static readonly AnimationClip Uppercut = new("uppercut", 0.5f, false, (p, t) =>
    {
        float dip = Smooth(t / 0.08f) * (1 - Smooth((t - 0.08f) / 0.06f));
        float up = Smooth((t - 0.08f) / 0.08f);
        float rise = MathF.Sin(MathF.PI * MathUtil.Clamp01((t - 0.08f) / 0.42f));
        p.Rotations[Hips] = MathUtil.Euler(0, 200 * Smooth((t - 0.08f) / 0.3f), 0);
        p.Set(Torso, 20 * dip - 10 * up);
        p.Set(ThighL, -50 * dip - 80 * up);
        p.Set(ShinL, 80 * dip + 90 * up);
        p.Set(ThighR, -50 * dip);
        p.Set(ShinR, 80 * dip + 15 * up);
        p.Set(UpperArmR, -40 * dip - 175 * up, 0, -5);
        p.Set(LowerArmR, -90 * dip);
        p.Set(UpperArmL, -30 * dip + 20 * up, 0, 25 * up);
        p.Set(LowerArmL, -100);
        p.RootOffset = new Vector3(0, -0.45f * dip + 0.9f * rise, 0);
    });

    /// <summary>A spinning jump kick: two turns in the air with the right leg out.</summary>
    public static readonly AnimationClip Tornado = new("tornado", 0.8f, false, (p, t) =>
    {
        float k = Smooth(t / 0.8f);
        float air = MathF.Sin(MathF.PI * MathUtil.Clamp01(t / 0.7f));
        p.Rotations[Hips] = MathUtil.Euler(0, 720 * k, 0);
        p.Set(ThighR, -95 * air);
        p.Set(ShinR, 10 * air);
        p.Set(ThighL, -40 * air);
        p.Set(ShinL, 90 * air);
        p.Set(UpperArmL, -20, 0, 80 * air);
        p.Set(UpperArmR, -20, 0, -80 * air);
        p.Set(Torso, -10 * air);
        p.RootOffset = new Vector3(0, 1.1f * air, 0);
    });

    /// <summary>A somersault through the obstacle that comes back up to standing.</summary>
    public static readonly AnimationClip RollThrough = new("roll-through", 0.7f, false, (p, t) =>
    {
        float k = Smooth(t / 0.45f);
        float tuck = MathF.Sin(MathF.PI * MathUtil.Clamp01(t / 0.6f));
        Tuck(p, tuck);
        p.Rotations[Hips] = MathUtil.Euler(360 * k, 0, 0);
        p.RootOffset = new Vector3(0, -0.7f * tuck, 0);
    });

    /// <summary>Rolling along, over and over, for as long as the flag stays up.</summary>
    public static readonly AnimationClip RollLoop = new("roll-loop", 0.45f, true, (p, t) =>
    {
        Tuck(p, 1);
        p.Rotations[Hips] = MathUtil.Euler(360 * t / 0.45f, 0, 0);
        p.RootOffset = new Vector3(0, -0.7f, 0);
    });

    /// <summary>A flat dive forward, arms reaching ahead; the figure flies on in that pose.</summary>
    public static readonly AnimationClip Dive = new("dive", 0.35f, false, (p, t) =>
    {
        float k = Smooth(t / 0.35f);
        p.Rotations[Hips] = MathUtil.Euler(75 * k, 0, 0);
        p.Set(UpperArmL, -170 * k, 0, 8);
        p.Set(UpperArmR, -170 * k, 0, -8);
        p.Set(ThighL, 10 * k);
        p.Set(ThighR, 10 * k);
        p.Set(ShinL, 15 * k);
        p.Set(ShinR, 15 * k);
        p.Set(Head, -40 * k);
        p.RootOffset = new Vector3(0, 0.5f * k, 0);
    });

    /// <summary>A high tucked jump that drops back into a landing crouch and stands.</summary>
    public static readonly AnimationClip JumpDown = new("jumpdown", 0.8f, false, (p, t) =>
    {
        float air = MathF.Sin(MathF.PI * MathUtil.Clamp01(t / 0.55f));
        float land = t < 0.55f ? 0 : MathF.Sin(MathF.PI * MathUtil.Clamp01((t - 0.55f) / 0.25f));
        Tuck(p, air * 0.8f);
        p.Set(UpperArmL, -160 * air - 30 * land, 0, 30);
        p.Set(UpperArmR, -160 * air - 30 * land, 0, -30);
        if (land > 0)
        {
            p.Set(ThighL, -70 * land);
            p.Set(ThighR, -70 * land);
            p.Set(ShinL, 100 * land);
            p.Set(ShinR, 100 * land);
            p.Set(Torso, 30 * land);
        }
        p.RootOffset = new Vector3(0, 1.6f * air - 0.5f * land, 0);
    });

    /// <summary>A snap of the kata: a punch from a wide stance with the other fist chambered.</summary>
    public static readonly AnimationClip Enbu = new("enbu", 0.3f, false, (p, t) =>
    {
        float k = Smooth(t / 0.12f);
        p.Set(ThighL, -45 * k, 0, 12 * k);
        p.Set(ShinL, 50 * k);
        p.Set(ThighR, 20 * k, 0, -20 * k);
        p.Set(ShinR, 20 * k);
        p.Set(UpperArmR, -90 * k, 0, 6);
        p.Set(LowerArmR, -5 * k);
        p.Set(UpperArmL, 30 * k, 0, 15);
        p.Set(LowerArmL, -110 * k);
        p.Set(Torso, 6 * k);
        p.Rotations[Hips] = MathUtil.Euler(0, -20 * k, 0);
        p.RootOffset = new Vector3(0, -0.35f * k, 0);
    });

    /// <summary>Defeat: the figure slumps, knees bent and head hung, and stays so.</summary>
    public static readonly AnimationClip Lose = new("lose", 0.7f, false, (p, t) =>
    {
        float k = Smooth(t / 0.7f);
        p.Set(Torso, 42 * k);
        p.Set(Head, 35 * k);
        p.Set(ThighL, -30 * k);
        p.Set(ThighR, -26 * k);
        p.Set(ShinL, 60 * k);
        p.Set(ShinR, 56 * k);
        p.Set(UpperArmL, 10 * k, 0, 4);
        p.Set(UpperArmR, 10 * k, 0, -4);
        p.Set(LowerArmL, -8 * k);
        p.Set(LowerArmR, -8 * k);
        p.RootOffset = new Vector3(0, -0.35f * k, 0);
    });

    /// <summary>Ready: fists on the hips, chest out, breathing.</summary>
    public static readonly AnimationClip Ready = new("ready", 2.2f, true, (p, t) =>
    {
        float b = MathF.Sin(t / 2.2f * MathF.Tau);
        p.Set(Torso, -4 + b);
        p.Set(Head, -6);
        p.Set(UpperArmL, 15, 0, 38 + b);
        p.Set(UpperArmR, 15, 0, -38 - b);
        p.Set(LowerArmL, -105);
        p.Set(LowerArmR, -105);
        p.Set(ThighL, 0, 0, 6);
        p.Set(ThighR, 0, 0, -6);
        p.RootOffset = new Vector3(0, b * 0.015f, 0);
    });

    /// <summary>Typing at the computer: forearms out over the keys, hands pattering in turn.</summary>
    public static readonly AnimationClip Typing = new("typing", 0.36f, true, (p, t) =>
    {
        float s = MathF.Sin(t / 0.36f * MathF.Tau);
        p.Set(Torso, 12);
        p.Set(Head, 4);
        p.Set(UpperArmL, -35, 0, 10);
        p.Set(UpperArmR, -35, 0, -10);
        p.Set(LowerArmL, -45 - 8 * s);
        p.Set(LowerArmR, -45 + 8 * s);
    });

    private static void Tuck(Pose p, float k)
    {
        p.Set(Torso, 50 * k);
        p.Set(Head, 20 * k);
        p.Set(ThighL, -110 * k);
        p.Set(ThighR, -110 * k);
        p.Set(ShinL, 140 * k);
        p.Set(ShinR, 140 * k);
        p.Set(UpperArmL, -70 * k, 0, 10);
        p.Set(UpperArmR, -70 * k, 0, -10);
        p.Set(LowerArmL, -90 * k);
        p.Set(LowerArmR, -90 * k);
    }

    private static float Smooth(float x)
    {
        x = MathUtil.Clamp01(x);
        return x * x * (3 - 2 * x);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
