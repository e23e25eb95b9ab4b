namespace Streetdash.Engine;

/// <summary>
/// One recorded run: what it started from (stage code, challenge index, the seed of the random source, the record,
/// the time scale and the keys held over its first load), the input of every frame, where the runner was and how it
/// was posed at the end of every frame, and how the run ended. Replaying the input from the same start plays the run
/// again; the positions drive a ghost without simulating anything.
/// </summary>
public sealed class RunRecording
{
    /// <summary>The version of the run file format this build reads and writes.</summary>
    public const int FormatVersion = 1;

    /// <summary>The stage code played ("STNUM" at the start).</summary>
    public int StageCode { get; init; }

    /// <summary>The challenge index the run started on ("INNUM" at the start).</summary>
    public int ChallengeIndex { get; init; }

    /// <summary>The seed the random source was started from when the run's first scene loaded.</summary>
    public int Seed { get; init; }

    /// <summary>Frames per second of real time the run was stepped at.</summary>
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>The time scale when the run's first scene loaded.</summary>
    public float StartTimeScale { get; init; } = 1;

    /// <summary>The runner colour in use: 0 white, 1 red, 2 blue, 3 yellow, 4 green.</summary>
    public int Colour { get; init; }

    /// <summary>The drift sound number in use ("MOVESOUND").</summary>
    public int DriftSound { get; init; }

    /// <summary>Keys and the primary press held over the first load (one bit each, as in <see cref="RunInputFrame.Buttons"/>).</summary>
    public uint HeldAtStart { get; init; }

    /// <summary>Every key of the progress record when the run started: a replay starts from a copy of it.</summary>
    public IReadOnlyDictionary<string, int> StartRecord { get; init; } = new Dictionary<string, int>();

    /// <summary>When the run was played (UTC).</summary>
    public DateTime RecordedAt { get; init; }

    public RunEnding Ending { get; init; }

    /// <summary>The can tally at the end.</summary>
    public int Cans { get; init; }

    /// <summary>How far the run got: courses completed times <see cref="LegLength"/> plus the furthest z on the last.</summary>
    public float Distance { get; init; }

    /// <summary>The run raised the stage's best can count.</summary>
    public bool RaisedBest { get; init; }

    /// <summary>Replaying the run no longer gives its recorded end (the rules changed since); its ghost still shows.</summary>
    public bool Stale { get; set; }

    /// <summary>First frame and frame count of each course played (a challenge has up to three).</summary>
    public IReadOnlyList<(int Start, int Frames)> Legs { get; init; } = [];

    /// <summary>The input of every frame.</summary>
    public RunInputFrame[] Inputs { get; init; } = [];

    /// <summary>The runner at the end of every frame (repeats the last course's end during an intermission).</summary>
    public GhostSample[] Ghost { get; init; } = [];

    /// <summary>Distance credited for each course completed, beyond any z on a course.</summary>
    public const float LegLength = 100_000f;

    public int Frames => Inputs.Length;

    /// <summary>Length in seconds of real time.</summary>
    public double Seconds => FramesPerSecond > 0 ? Frames / (double)FramesPerSecond : 0;
}
