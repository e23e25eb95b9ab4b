using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>How the desktop host opens its window and what it does on its own (scripted input, screenshots, a timed quit).</summary>
public sealed class DesktopOptions
{
    public bool Fullscreen { get; init; }

    /// <summary>Window width in pixels (ignored in fullscreen).</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height in pixels (ignored in fullscreen).</summary>
    public int Height { get; init; } = 720;

    /// <summary>No audio device is opened; playback time still advances.</summary>
    public bool Mute { get; init; }

    /// <summary>Scripted input applied over the devices, on real time since the window opened.</summary>
    public InputScript? Script { get; init; }

    /// <summary>Screenshots to write: real seconds since the window opened and PNG path.</summary>
    public IReadOnlyList<(double Time, string Path)> Screenshots { get; init; } = [];

    /// <summary>Real seconds after which the host closes by itself, or null to run until closed.</summary>
    public double? QuitAfter { get; init; }

    public string Title { get; init; } = "Streetdash";

    /// <summary>Where the window reports what it did, for a program that drives it (<c>play --status</c>), or null.</summary>
    public TextWriter? Status { get; init; }

    /// <summary>The commands of the program that drives the window (screenshots, quit), read with <see cref="Status"/>.</summary>
    public TextReader? Commands { get; init; }

    /// <summary>On exit, report the frame rate: average and the frame time 95% of frames stay within.</summary>
    public bool ReportFrameRate { get; init; }

    /// <summary>No pacing and no vertical sync: frames as fast as the machine draws them (for measuring).</summary>
    public bool Uncapped { get; init; }

    /// <summary>
    /// Asked when a scene cannot be loaded: returns the name of a scene to load instead, or null to stop with the error.
    /// </summary>
    public Func<SceneLoadException, string?>? OnSceneLoadError { get; init; }
}
