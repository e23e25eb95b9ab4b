using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>`--replay FILE` of play and sim: the run file read, and what may not go with it.</summary>
public static class ReplayOption
{
    /// <summary>Seconds a headless replay goes on past its recorded frames, so the screen after the run starts.</summary>
    public const double AfterSeconds = 1.5;

    /// <summary>Reads the run file; one that cannot be read is a bad argument (the file is left where it is).</summary>
    public static RunRecording Read(string path)
    {
        try
        {
            return RunFile.Load(path);
        }
        catch (FileNotFoundException)
        {
            throw new UsageException($"--replay: file '{path}' does not exist");
        }
        catch (Exception e) when (e is InvalidDataException or RecordingVersionException or IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--replay: '{path}' is not a run this build can replay ({e.Message})");
        }
    }

    /// <summary>A replay brings its own scene, input and frame rate.</summary>
    public static void Check(CommonOptions common, int? fps, RunRecording run)
    {
        if (common.Script != null) throw new UsageException("--replay plays the recorded input; it cannot take --script too");
        if (common.Scene != SceneNames.Title) throw new UsageException("--replay starts on the stage; it cannot take --scene too");
        if (fps is { } f && f != run.Input.FramesPerSecond)
            throw new UsageException($"--replay: the run was recorded at {run.Input.FramesPerSecond} frames per second, not {f}");
    }
}
