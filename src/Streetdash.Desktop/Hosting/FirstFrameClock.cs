using System.Diagnostics;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Times each scene's first shown frame from the end of its load, and the very first frame from the start of the
/// process: how long a player looks at the previous picture.
/// </summary>
internal sealed class FirstFrameClock
{
    private readonly List<(string Scene, double Milliseconds)> firsts = new(16);
    private Scene? seen;
    private long loadedAt;
    private bool waiting;
    private double sinceProcessStart = -1;

    /// <summary>
    /// Called after every frame (the picture shown, any scene switch made) and once before the first: a scene that
    /// changed since the last call has just loaded; the next call closes its first frame.
    /// </summary>
    public void Tick(Scene current)
    {
        long now = Stopwatch.GetTimestamp();
        if (waiting && ReferenceEquals(current, seen))
        {
            firsts.Add((current.Name, Stopwatch.GetElapsedTime(loadedAt, now).TotalMilliseconds));
            waiting = false;
            if (sinceProcessStart < 0) sinceProcessStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            return;
        }
        if (ReferenceEquals(current, seen)) return;
        seen = current;
        loadedAt = now;
        waiting = true;
    }

    /// <summary>Lines for the frame-rate report.</summary>
    public IEnumerable<string> Summary()
    {
        if (sinceProcessStart >= 0) yield return $"first frame shown {sinceProcessStart:0.00} s after the process started";
        foreach (var (scene, ms) in firsts) yield return $"first frame of \"{scene}\" shown {ms:0} ms after its load";
    }
}
