using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// Records a run frame by frame into buffers made once, so recording allocates nothing while the run plays: the
/// input before each frame, the runner after it. A run longer than the buffers stops recording and is dropped.
/// </summary>
public sealed class RunRecorder
{
    /// <summary>Frames the buffers hold: 20 minutes at 60 frames per second.</summary>
    public const int DefaultCapacity = 72_000;

    private readonly RunInputFrame[] inputs;
    private readonly GhostSample[] ghost;
    private readonly List<(int Start, int Frames)> legs = new(4);
    private int legStart = -1;
    private bool inputTaken;

    public RunRecorder(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        inputs = new RunInputFrame[capacity];
        ghost = new GhostSample[capacity];
    }

    /// <summary>A run is being recorded.</summary>
    public bool Recording { get; private set; }

    /// <summary>The run outgrew the buffers; it is no longer recorded.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>What the run's first load held over (see <see cref="RunInput.HeldOverLoad"/>).</summary>
    public uint HeldAtStart { get; private set; }

    /// <summary>Courses begun so far.</summary>
    public int LegCount => legs.Count + (legStart >= 0 ? 1 : 0);

    /// <summary>The last sample taken, or the default before any.</summary>
    public GhostSample LastSample => Frames > 0 ? ghost[Frames - 1] : default;

    /// <summary>Starts a run, right after its first scene loaded.</summary>
    public void Begin(InputState input)
    {
        Frames = 0;
        legs.Clear();
        legStart = -1;
        inputTaken = false;
        Overflowed = false;
        Recording = true;
        HeldAtStart = RunInput.HeldOverLoad(input);
    }

    /// <summary>A course begins with the next frame.</summary>
    public void BeginLeg()
    {
        EndLeg();
        legStart = Frames;
    }

    /// <summary>The course being recorded has ended (its scene is left).</summary>
    public void EndLeg()
    {
        if (legStart < 0) return;
        legs.Add((legStart, Frames - legStart));
        legStart = -1;
    }

    /// <summary>
    /// Takes the input of the coming frame (rounded as a run keeps it, see <see cref="RunInput.Take"/>), without the
    /// keys in <paramref name="leaveOut"/>.
    /// </summary>
    public void TakeInput(InputState input, uint leaveOut = 0)
    {
        if (!Recording) return;
        if (Frames >= inputs.Length)
        {
            Overflowed = true;
            Recording = false;
            return;
        }
        inputs[Frames] = RunInput.Take(input, leaveOut);
        inputTaken = true;
    }

    /// <summary>Ends the frame whose input was taken with where the runner is and how it is posed.</summary>
    public void EndFrame(Vector3 position, byte pose, float speed)
    {
        if (!Recording || !inputTaken) return;
        ghost[Frames] = GhostSample.From(position, pose, speed);
        Frames++;
        inputTaken = false;
    }

    /// <summary>Ends the frame with the runner where it was last (between courses, where there is none).</summary>
    public void EndFrameHolding()
    {
        var last = LastSample;
        if (!Recording || !inputTaken) return;
        ghost[Frames] = last;
        Frames++;
        inputTaken = false;
    }

    /// <summary>Stops recording and copies out what was recorded: its input, its runner, its courses.</summary>
    public (RunInputFrame[] Inputs, GhostSample[] Ghost, (int Start, int Frames)[] Legs) Finish()
    {
        EndLeg();
        Recording = false;
        return (inputs.AsSpan(0, Frames).ToArray(), ghost.AsSpan(0, Frames).ToArray(), legs.ToArray());
    }

    /// <summary>Stops recording and drops the run.</summary>
    public void Cancel()
    {
        Recording = false;
        legStart = -1;
        legs.Clear();
    }
}
