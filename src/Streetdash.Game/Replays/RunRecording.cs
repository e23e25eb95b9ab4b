using Streetdash.Engine;

namespace Streetdash.Game.Replays;

/// <summary>
/// One recorded run: what the game says about it (<see cref="RunHeader"/>: the course, how it ended, ...), the input
/// of every frame from its start (<see cref="InputRecording"/>), and where the runner was and how it was posed at the
/// end of every frame. Replaying the input from the same start plays the run again; the positions drive a ghost
/// without simulating anything.
/// </summary>
public sealed class RunRecording
{
    /// <summary>Distance credited for each course completed, beyond any z on a course.</summary>
    public const float LegLength = 100_000f;

    public RunHeader Header { get; init; } = new();

    /// <summary>The input of every frame and what it started from; its sections are the courses played (a challenge has up to three).</summary>
    public InputRecording Input { get; init; } = new();

    /// <summary>The runner at the end of every frame (repeats the last course's end during an intermission).</summary>
    public GhostSample[] Ghost { get; init; } = [];

    /// <summary>First frame and frame count of each course played.</summary>
    public IReadOnlyList<(int Start, int Frames)> Legs => Input.Sections;

    public int Frames => Input.Frames;

    /// <summary>Length in seconds of real time.</summary>
    public double Seconds => Input.Seconds;

    /// <summary>Whether this run ends as <paramref name="recorded"/> does: the same way, at the same frame, with the same cans.</summary>
    public bool EndsAs(RunRecording recorded) =>
        Header.Ending == recorded.Header.Ending && Header.Cans == recorded.Header.Cans && Frames == recorded.Frames;

    /// <summary>"game over at frame 924 with 3 cans".</summary>
    public string Describe() =>
        $"{EndingName(Header.Ending)} at frame {Frames} with {Header.Cans} can{(Header.Cans == 1 ? "" : "s")}";

    /// <summary>"goal", "game over" or "left".</summary>
    public static string EndingName(RunEnding ending) => ending switch
    {
        RunEnding.Goal => "goal",
        RunEnding.Over => "game over",
        _ => "left",
    };
}
