using Raylib_cs;

namespace Streetdash.Desktop;

/// <summary>
/// Paces frames: to the game's target frame rate when it sets one, otherwise to vertical sync. A display that
/// ignores vertical sync (a virtual X server) is caught by measuring, and the monitor's rate is then kept by timer.
/// </summary>
internal sealed class FramePacer
{
    private const double MeasureSeconds = 0.5;
    private readonly int monitorRate;
    private readonly bool uncapped;
    private int applied = int.MinValue;
    private bool vsyncIgnored;
    private double measured;
    private int frames;

    public FramePacer(bool uncapped = false)
    {
        this.uncapped = uncapped;
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        monitorRate = rate is > 0 and < 1000 ? rate : 60;
    }

    /// <summary>Called once a frame with the game's target (-1: vertical sync) and the last real frame time.</summary>
    public void Update(int target, float realDelta)
    {
        int wanted = uncapped ? 0 : target > 0 ? target : vsyncIgnored ? monitorRate : 0;
        if (wanted != applied)
        {
            Raylib.SetTargetFPS(wanted);
            applied = wanted;
            measured = 0;
            frames = 0;
        }
        if (wanted != 0 || vsyncIgnored || uncapped) return;
        measured += realDelta;
        frames++;
        if (measured < MeasureSeconds) return;
        // Any rate clearly above the monitor's means the swap does not wait for vertical sync, however little above.
        if (frames / measured > monitorRate * 1.05) vsyncIgnored = true;
        measured = 0;
        frames = 0;
    }
}
