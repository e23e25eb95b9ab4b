using System.Globalization;

namespace Streetdash.Desktop;

/// <summary>Counts the frames the window draws, over half-second windows of real time, for the corner counter.</summary>
internal sealed class FrameCounter
{
    private const double Window = 0.5;
    private double windowStart = double.NaN;
    private int frames;

    /// <summary>"60 FPS": the rate of the last whole window (made once per window, not per frame).</summary>
    public string Text { get; private set; } = "";

    public void Drawn(double now)
    {
        if (double.IsNaN(windowStart)) windowStart = now;
        frames++;
        double elapsed = now - windowStart;
        if (elapsed < Window) return;
        Text = (frames / elapsed).ToString("0", CultureInfo.InvariantCulture) + " FPS";
        frames = 0;
        windowStart = now;
    }
}
