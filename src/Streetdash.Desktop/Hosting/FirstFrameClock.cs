using System.Diagnostics;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Times each scene's frames from one shown frame to the next: its first frame from the end of its load (how long a
/// player looks at the previous picture), the very first from the start of the process, and the others as a
/// frame rate with the 99th percentile and the longest, per scene, for the frame-rate report.
/// </summary>
internal sealed class FirstFrameClock
{
    private sealed class SceneFrames
    {
        // Frame lengths in tenths of a millisecond up to 0.5 s, so the percentile needs no list of frames.
        public readonly int[] Histogram = new int[5000];
        public readonly List<double> Firsts = new(2);
        public long Count;
        public double TotalSeconds, Longest;
    }

    private readonly Dictionary<string, SceneFrames> scenes = new();
    private Scene? seen;
    private SceneFrames? current;
    private long loadedAt, lastTick;
    private bool waiting;
    private double sinceProcessStart = -1;

    /// <summary>
    /// Called after every frame (the picture shown, any scene switch made) and once before the first: a scene that
    /// changed since the last call has just loaded; the next call closes its first frame.
    /// </summary>
    public void Tick(Scene scene)
    {
        long now = Stopwatch.GetTimestamp();
        if (current != null)
        {
            if (waiting)
            {
                current.Firsts.Add(Stopwatch.GetElapsedTime(loadedAt, now).TotalMilliseconds);
                waiting = false;
                if (sinceProcessStart < 0) sinceProcessStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            }
            else
            {
                double seconds = Stopwatch.GetElapsedTime(lastTick, now).TotalSeconds;
                current.Count++;
                current.TotalSeconds += seconds;
                current.Longest = Math.Max(current.Longest, seconds);
                current.Histogram[Math.Min(current.Histogram.Length - 1, (int)(seconds * 10_000))]++;
            }
        }
        lastTick = now;
        if (ReferenceEquals(scene, seen)) return;
        seen = scene;
        if (!scenes.TryGetValue(scene.Name, out current))
        {
            current = new SceneFrames();
            scenes.Add(scene.Name, current);
        }
        loadedAt = now;
        waiting = true;
    }

    /// <summary>Lines for the frame-rate report.</summary>
    public IEnumerable<string> Summary()
    {
        if (sinceProcessStart >= 0) yield return $"first frame shown {sinceProcessStart:0.00} s after the process started";
        foreach (var (name, s) in scenes)
        {
            var firsts = string.Join(", ", s.Firsts.Select(ms => $"{ms:0} ms"));
            if (s.Count == 0)
            {
                yield return $"\"{name}\": first frame {firsts} after its load";
                continue;
            }
            yield return $"\"{name}\": {s.Count} frames, {s.Count / s.TotalSeconds:0.0} frames per second, 99% within " +
                         $"{Percentile(s, 0.99):0.0} ms, the longest {s.Longest * 1000:0.0} ms; first frame {firsts} after its load";
        }
    }

    private static double Percentile(SceneFrames s, double share)
    {
        long wanted = (long)Math.Ceiling(s.Count * share), seen = 0;
        for (int i = 0; i < s.Histogram.Length; i++)
        {
            seen += s.Histogram[i];
            if (seen >= wanted) return (i + 1) / 10.0;
        }
        return s.Longest * 1000;
    }
}
