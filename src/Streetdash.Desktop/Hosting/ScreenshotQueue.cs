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
        while (Due(now)) Write(shots[next++].Path);
    }

    /// <summary>Writes the frame just drawn (before it is shown) as a PNG; false (logged) when it could not be written.</summary>
    public static bool Write(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var path = Path.GetFullPath(file);
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) return true;
            DesktopLog.Write($"screenshot '{path}' could not be written");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DesktopLog.Write($"screenshot '{path}' could not be written: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return false;
    }

    /// <summary>Logs the shots the run ended before.</summary>
    public void ReportMissed(double endedAt)
    {
        for (int i = next; i < shots.Length; i++)
            DesktopLog.Write($"screenshot '{shots[i].Path}' at {shots[i].Time:0.###} s not taken: the run ended at {endedAt:0.###} s");
    }
}
