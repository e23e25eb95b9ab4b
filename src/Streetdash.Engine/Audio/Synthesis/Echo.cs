using System.Runtime.CompilerServices;

namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>A feedback delay whose repeats lose their highs, like a tape echo.</summary>
public sealed class Echo
{
    private readonly float[] line;
    private readonly float feedback;
    private OnePole damping;
    private int position;

    /// <param name="delaySeconds">Time between repeats.</param>
    /// <param name="feedback">Level of each repeat relative to the one before, 0..0.95.</param>
    /// <param name="dampingHz">Cutoff of the low pass in the feedback path.</param>
    public Echo(float delaySeconds, float feedback, float dampingHz = 5000f)
    {
        line = new float[Math.Max(1, Synth.Samples(delaySeconds))];
        this.feedback = Math.Clamp(feedback, 0f, 0.95f);
        damping = new OnePole(dampingHz);
    }

    /// <summary>Feeds one sample in and returns the repeats only (no dry signal).</summary>
    public float Process(float x)
    {
        float wet = line[position];
        line[position] = x + damping.LowPass(wet) * feedback;
        if (++position == line.Length) position = 0;
        return wet;
    }

    /// <summary>
    /// Adds the repeats of <paramref name="send"/>, times <paramref name="level"/>, into <paramref name="target"/> as if the
    /// buffer looped forever: a first pass fills the line with the end of the loop, so its repeats carry over the seam.
    /// </summary>
    public void ApplyLooped(ReadOnlySpan<float> send, Span<float> target, float level)
    {
        Run(send, target, 0f);
        Run(send, target, level);
    }

    /// <summary><see cref="Process"/> over a buffer with the state in locals; a zero <paramref name="level"/> only fills the line.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Run(ReadOnlySpan<float> input, Span<float> output, float level)
    {
        var buffer = line.AsSpan();
        int pos = position;
        float fb = feedback;
        var lp = damping;
        for (int i = 0; i < input.Length; i++)
        {
            float wet = buffer[pos];
            buffer[pos] = input[i] + lp.LowPass(wet) * fb;
            if (++pos == buffer.Length) pos = 0;
            output[i] += wet * level;
        }
        position = pos;
        damping = lp;
    }
}
