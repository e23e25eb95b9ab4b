using Raylib_cs;

namespace Streetdash.Desktop;

/// <summary>The screenshots still to take, in time order; each is taken from the first frame drawn at or after its time.</summary>
internal sealed class ScreenshotQueue
{
    private readonly (double Time, string Path)[] shots;
    private int next;

    public ScreenshotQueue(IReadOnlyList<(double Time, string Path)> screenshots)
    {
        // OrderBy is stable: two shots at one time keep their order.
        shots = screenshots.OrderBy(s => s.Time).ToArray();
    }

    public bool Due(double now) => next < shots.Length && shots[next].Time <= now;

    /// <summary>Writes every shot due by <paramref name="now"/> from the frame just drawn (before it is shown).</summary>
    public void TakeDue(double now)
    {
        if (!Due(now)) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            while (Due(now))
            {
                var path = Path.GetFullPath(shots[next++].Path);
                try
                {
                    var folder = Path.GetDirectoryName(path);
                    if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                    if (!Raylib.ExportImage(image, path)) DesktopLog.Write($"screenshot '{path}' could not be written");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    DesktopLog.Write($"screenshot '{path}' could not be written: {e.Message}");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Logs the shots the run ended before.</summary>
    public void ReportMissed(double endedAt)
    {
        for (int i = next; i < shots.Length; i++)
            DesktopLog.Write($"screenshot '{shots[i].Path}' at {shots[i].Time:0.###} s not taken: the run ended at {endedAt:0.###} s");
    }
}
