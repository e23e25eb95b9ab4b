namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release envelope, evaluated at a time since the note began and for how long the note is held.
/// Decay and release follow a squared curve, which the ear hears as a natural fade.
/// </summary>
public readonly struct Adsr
{
    /// <summary>Shortest attack: a faster onset clicks.</summary>
    public const float MinAttack = 0.001f;

    public Adsr(float attack, float decay, float sustain, float release)
    {
        Attack = Math.Max(MinAttack, attack);
        Decay = Math.Max(0f, decay);
        Sustain = Math.Clamp(sustain, 0f, 1f);
        Release = Math.Max(MinAttack, release);
    }

    public float Attack { get; }

    public float Decay { get; }

    public float Sustain { get; }

    public float Release { get; }

    /// <summary>Seconds until the envelope is silent for a note held <paramref name="gate"/> seconds.</summary>
    public float Length(float gate)
    {
        gate = Math.Max(0f, gate);
        // Without sustain the note is silent once attack and decay are over, however long it is held.
        return Sustain == 0f && gate >= Attack + Decay ? Attack + Decay : gate + Release;
    }

    /// <summary>Level 0..1 at <paramref name="t"/> seconds after the note began, held for <paramref name="gate"/> seconds.</summary>
    public float At(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        float r = (t - gate) / Release;
        if (r >= 1f) return 0f;
        float k = 1f - r;
        return Held(Math.Max(0f, gate)) * k * k;
    }

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            float k = 1f - t / Decay;
            return Sustain + (1f - Sustain) * k * k;
        }
        return Sustain;
    }
}
