using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using static Streetdash.Content.Figures.HumanRig;

namespace Streetdash.Content.Figures;

/// <summary>
/// Clips of the figures on the screens around a run: the goal poses, the intermission push, the pursuers' chase
/// runs and a wave. Angles follow <see cref="FigureClips"/>: degrees about the bone's own x axis, negative forward.
/// </summary>
public static class ScreenClips
{
    /// <summary>Defeat: the figure sinks to its knees and hangs its head, then stays there.</summary>
    public static readonly AnimationClip Lose = new("lose", 0.5f, false, (p, t) =>
    {
        float k = Smooth(t / 0.5f);
        p.Set(ThighL, -12 * k);
        p.Set(ThighR, -8 * k);
        p.Set(ShinL, 100 * k);
        p.Set(ShinR, 96 * k);
        p.Set(Torso, 38 * k);
        p.Set(Head, 32 * k);
        p.Set(UpperArmL, -18 * k, 0, 8);
        p.Set(UpperArmR, -18 * k, 0, -8);
        p.Set(LowerArmL, -20 * k);
        p.Set(LowerArmR, -20 * k);
        p.RootOffset = new Vector3(0, -0.72f * k, 0);
    });

    /// <summary>The rising uppercut: a crouch, a spinning leap with the right fist high, and the landing, in 1 s.</summary>
    public static readonly AnimationClip Shoryu = new("shoryu", 1f, false, (p, t) =>
    {
        float crouch = Smooth(t / 0.22f) * (1 - Smooth((t - 0.22f) / 0.12f));
        float rise = t < 0.22f ? 0 : MathF.Sin(MathF.PI * MathUtil.Clamp01((t - 0.22f) / 0.62f));
        float up = MathUtil.Clamp01((t - 0.2f) / 0.1f) * (1 - Smooth((t - 0.8f) / 0.2f));
        p.Rotations[Hips] = MathUtil.Euler(0, 360 * Smooth((t - 0.22f) / 0.45f), 0);
        p.Set(Torso, 25 * crouch - 8 * up);
        p.Set(ThighL, -55 * crouch - 85 * up);
        p.Set(ShinL, 90 * crouch + 95 * up);
        p.Set(ThighR, -55 * crouch - 10 * up);
        p.Set(ShinR, 90 * crouch + 20 * up);
        p.Set(UpperArmR, -40 * crouch - 178 * up, 0, -5);
        p.Set(LowerArmR, -90 * crouch);
        p.Set(UpperArmL, -30 * crouch + 20 * up, 0, 30 * up);
        p.Set(LowerArmL, -100 * crouch - 60 * up);
        p.RootOffset = new Vector3(0, -0.55f * crouch + 1.6f * rise, 0);
    });

    /// <summary>A shove with both arms straight out, leaning into it from a lunge.</summary>
    public static readonly AnimationClip Push = new("push", 0.15f, false, (p, t) =>
    {
        float k = Smooth(t / 0.15f);
        p.Set(Torso, 22 * k);
        p.Set(Head, -15 * k);
        p.Set(UpperArmL, -85 * k, 0, -6 * k);
        p.Set(UpperArmR, -85 * k, 0, 6 * k);
        p.Set(LowerArmL, -5 * k);
        p.Set(LowerArmR, -5 * k);
        p.Set(ThighL, -45 * k);
        p.Set(ShinL, 40 * k);
        p.Set(ThighR, 30 * k);
        p.Set(ShinR, 10 * k);
        p.RootOffset = new Vector3(0, -0.2f * k, 0);
    });

    /// <summary>A pursuer's angry run: full stride with both arms flailing overhead.</summary>
    public static readonly AnimationClip Chase = new("chase", 0.4f, true, (p, t) =>
    {
        float s = Legs(p, t / 0.4f, 50, 0.12f);
        p.Set(UpperArmL, -150 + 25 * s, 0, 20);
        p.Set(UpperArmR, -150 - 25 * s, 0, -20);
        p.Set(LowerArmL, -30 - 20 * s);
        p.Set(LowerArmR, -30 + 20 * s);
        p.Set(Head, -12);
    });

    /// <summary>An armed pursuer's run: the right hand chops its weapon up and down while the left arm pumps.</summary>
    public static readonly AnimationClip Brandish = new("brandish", 0.4f, true, (p, t) =>
    {
        float s = Legs(p, t / 0.4f, 48, 0.12f);
        float chop = MathF.Sin(t / 0.4f * MathF.Tau * 2);
        p.Set(UpperArmR, -140 - 30 * chop, 0, -10);
        p.Set(LowerArmR, -35 - 25 * chop);
        p.Set(UpperArmL, 40 * s, 0, 10);
        p.Set(LowerArmL, -70);
    });

    /// <summary>A riot cop's advance: the left forearm holds the shield across the chest, the right keeps the baton up.</summary>
    public static readonly AnimationClip ShieldRun = new("shield-run", 0.45f, true, (p, t) =>
    {
        float s = Legs(p, t / 0.45f, 40, 0.09f);
        p.Set(UpperArmL, -60, 0, 10);
        p.Set(LowerArmL, -80);
        p.Set(UpperArmR, -130 - 20 * s, 0, -15);
        p.Set(LowerArmR, -40);
        p.Set(Torso, 14);
    });

    /// <summary>Standing and waving the right hand overhead.</summary>
    public static readonly AnimationClip Wave = new("wave", 0.8f, true, (p, t) =>
    {
        FigureClips.Idle.Evaluate(p, t % FigureClips.Idle.Length);
        float w = MathF.Sin(t / 0.8f * MathF.Tau);
        p.Set(UpperArmR, -170, 0, -15 + 25 * w);
        p.Set(LowerArmR, -25);
    });

    /// <summary>Arms folded, chest out: the runner waiting on a menu.</summary>
    public static readonly AnimationClip Proud = new("proud", 2.4f, true, (p, t) =>
    {
        float b = MathF.Sin(t / 2.4f * MathF.Tau);
        p.Set(Torso, -4 + b);
        p.Set(Head, -6);
        p.Set(UpperArmL, 10, 0, 45);
        p.Set(UpperArmR, 10, 0, -45);
        p.Set(LowerArmL, -100, 30);
        p.Set(LowerArmR, -100, -30);
        p.Set(ThighL, 0, 0, 6);
        p.Set(ThighR, 0, 0, -6);
        p.RootOffset = new Vector3(0, b * 0.015f, 0);
    });

    /// <summary>The goal figure: walks in, idles, and the verdict's pose (uppercut over defeat over idle) wins.</summary>
    public static AnimatorController GoalController() =>
        new AnimatorController(FigureClips.Walk).When(AnimatorFlags.Shoryu, Shoryu).When(AnimatorFlags.Lose, Lose).When(AnimatorFlags.Idle, FigureClips.Idle);

    /// <summary>The briefing figure: walks in, idles at its mark, runs off.</summary>
    public static AnimatorController BriefingController() =>
        new AnimatorController(FigureClips.Walk).When(AnimatorFlags.Run, FigureClips.Run).When(AnimatorFlags.Idle, FigureClips.Idle);

    /// <summary>The intermission figure: idles, pushes, dashes.</summary>
    public static AnimatorController IntermissionController() =>
        new AnimatorController(FigureClips.Idle).When(AnimatorFlags.Run, FigureClips.Run).When(AnimatorFlags.Push, Push);

    /// <summary>The game-over mates: run or walk in, then stand.</summary>
    public static AnimatorController MateController() =>
        new AnimatorController(FigureClips.Idle).When(AnimatorFlags.Run, FigureClips.Run).When(AnimatorFlags.Walk, FigureClips.Walk);

    /// <summary>A figure that only ever plays one clip.</summary>
    public static AnimatorController Only(AnimationClip clip) => new(clip);

    private static float Legs(Pose p, float phase, float swing, float bob)
    {
        float s = MathF.Sin(phase * MathF.Tau);
        float c = MathF.Cos(phase * MathF.Tau);
        p.Set(Torso, 10);
        p.Set(ThighL, -swing * s);
        p.Set(ThighR, swing * s);
        p.Set(ShinL, swing * 1.2f * MathF.Max(0, c) + 8);
        p.Set(ShinR, swing * 1.2f * MathF.Max(0, -c) + 8);
        p.RootOffset = new Vector3(0, MathF.Abs(s) * bob, 0);
        return s;
    }

    private static float Smooth(float x)
    {
        x = MathUtil.Clamp01(x);
        return x * x * (3 - 2 * x);
    }
}
