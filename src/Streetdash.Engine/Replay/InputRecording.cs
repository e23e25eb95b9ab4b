namespace Streetdash.Engine;

/// <summary>
/// A recording of input: what it started from (the seed of the random source, the frame rate, the time scale, the
/// keys held over its first load, every key of the record), the input of every frame and the sections it was cut
/// into (first frame, frames). Putting the input back frame by frame from the same start plays the same frames again.
/// What the recording means is the game's: it keeps its own header and per-frame data beside it in the file
/// (<see cref="RecordingFile"/>).
/// </summary>
public sealed class InputRecording
{
    /// <summary>Frames a recording may hold: 20 minutes at 60 frames per second.</summary>
    public const int MaxFrames = 72_000;

    /// <summary>Sections a recording may be cut into.</summary>
    public const int MaxSections = 16;

    /// <summary>Keys a start record may hold: as many as fit in a record file, each taking at least five bytes there.</summary>
    public const int MaxRecordKeys = FileKeyValueStore.MaxBytes / 5;

    /// <summary>The frame rates a recording may be stepped at.</summary>
    public const int MaxFramesPerSecond = 1000;

    /// <summary>The largest time scale a recording may start at.</summary>
    public const float MaxTimeScale = 100;

    /// <summary>The seed the random source was started from at the first load.</summary>
    public int Seed { get; init; }

    /// <summary>Frames per second of real time the recording was stepped at.</summary>
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>The time scale at the first load.</summary>
    public float StartTimeScale { get; init; } = 1;

    /// <summary>Keys and the primary press held over the first load (one bit each, as in <see cref="RunInputFrame.Buttons"/>).</summary>
    public uint HeldAtStart { get; init; }

    /// <summary>Every key of the record at the start: a replay starts from a copy of it.</summary>
    public IReadOnlyDictionary<string, int> StartRecord { get; init; } = new Dictionary<string, int>();

    /// <summary>First frame and frame count of each section.</summary>
    public IReadOnlyList<(int Start, int Frames)> Sections { get; init; } = [];

    /// <summary>The input of every frame.</summary>
    public RunInputFrame[] Inputs { get; init; } = [];

    public int Frames => Inputs.Length;

    /// <summary>Length in seconds of real time.</summary>
    public double Seconds => FramesPerSecond > 0 ? Frames / (double)FramesPerSecond : 0;
}
