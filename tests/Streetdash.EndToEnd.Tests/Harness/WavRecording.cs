namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>A recorded 16-bit WAV file, read as the first channel's samples in -1..1.</summary>
public sealed class WavRecording
{
    private WavRecording(float[] samples, int rate)
    {
        Samples = samples;
        Rate = rate;
    }

    public float[] Samples { get; }

    /// <summary>Frames per second.</summary>
    public int Rate { get; }

    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>Reads the file; a file cut off mid-way (the recorder stopped) keeps what it has.</summary>
    public static WavRecording Load(string path)
    {
        var data = File.ReadAllBytes(path);
        int channels = 1, rate = 44100, at = 12;
        while (at + 8 <= data.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(data, at, 4);
            int size = BitConverter.ToInt32(data, at + 4);
            if (id == "fmt " && at + 16 <= data.Length)
            {
                channels = Math.Max(1, (int)BitConverter.ToInt16(data, at + 10));
                rate = BitConverter.ToInt32(data, at + 12);
            }
            if (id == "data")
            {
                int end = size <= 0 || at + 8 + size > data.Length ? data.Length : at + 8 + size;
                int frameBytes = 2 * channels;
                var samples = new float[(end - at - 8) / frameBytes];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BitConverter.ToInt16(data, at + 8 + i * frameBytes) / 32768f;
                return new WavRecording(samples, rate);
            }
            at += 8 + Math.Max(0, size);
        }
        return new WavRecording([], rate);
    }

    /// <summary>Root mean square from <paramref name="from"/> to <paramref name="to"/> seconds (the whole file by default), 0..1.</summary>
    public double Rms(double from = 0, double to = double.MaxValue)
    {
        int a = (int)Math.Clamp(from * Rate, 0, Samples.Length);
        int b = (int)Math.Clamp(to * Rate, a, Samples.Length);
        double sum = 0;
        for (int i = a; i < b; i++) sum += Samples[i] * Samples[i];
        return b == a ? 0 : Math.Sqrt(sum / (b - a));
    }

    /// <summary>
    /// Root mean square from <paramref name="from"/> to <paramref name="to"/> seconds over the 10 ms blocks that sound,
    /// so gaps where a starved audio device played nothing do not count as quiet music; <paramref name="share"/> is
    /// the part of the span that sounded.
    /// </summary>
    public double SoundingRms(double from, double to, out double share)
    {
        const double block = 0.01;
        double sum = 0;
        int sounding = 0, blocks = 0;
        for (double t = from; t + block <= to; t += block, blocks++)
        {
            double r = Rms(t, t + block);
            if (r < 0.001) continue;
            sum += r * r;
            sounding++;
        }
        share = blocks == 0 ? 0 : sounding / (double)blocks;
        return sounding == 0 ? 0 : Math.Sqrt(sum / sounding);
    }

    /// <summary>The start of the first 10 ms whose RMS passes <paramref name="threshold"/>, in seconds, or null.</summary>
    public double? Onset(double threshold)
    {
        double window = 0.01;
        for (double t = 0; t + window <= Seconds; t += window)
            if (Rms(t, t + window) > threshold) return t;
        return null;
    }

    public static double Dbfs(double rms) => 20 * Math.Log10(Math.Max(rms, 1e-9));
}
