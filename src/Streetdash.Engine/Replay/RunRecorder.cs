namespace Streetdash.Engine;

/// <summary>
/// Records input frame by frame into buffers made once, so recording allocates nothing while the run plays: the
/// input before each frame, and after it a sample of the game's choosing (where its figure stands, say). A recording
/// longer than the buffers stops and says so (<see cref="Overflowed"/>).
/// </summary>
public sealed class RunRecorder<TSample> where TSample : struct
{
    /// <summary>Frames the buffers hold by default: as many as a recording may keep.</summary>
    public const int DefaultCapacity = InputRecording.MaxFrames;

    private readonly RunInputFrame[] inputs;
    private readonly TSample[] samples;
    private readonly List<(int Start, int Frames)> sections = new(4);
    private int sectionStart = -1;
    private bool inputTaken;

    public RunRecorder(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        inputs = new RunInputFrame[capacity];
        samples = new TSample[capacity];
    }

    /// <summary>Frames the buffers hold.</summary>
    public int Capacity => inputs.Length;

    /// <summary>A run is being recorded.</summary>
    public bool Recording { get; private set; }

    /// <summary>The run outgrew the buffers; it is no longer recorded.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>What the run's first load held over (see <see cref="RunInput.HeldOverLoad"/>).</summary>
    public uint HeldAtStart { get; private set; }

    /// <summary>The last sample taken, or the default before any.</summary>
    public TSample LastSample => Frames > 0 ? samples[Frames - 1] : default;

    /// <summary>Starts a run, right after its first scene loaded.</summary>
    public void Begin(InputState input)
    {
        Frames = 0;
        sections.Clear();
        sectionStart = -1;
        inputTaken = false;
        Overflowed = false;
        Recording = true;
        HeldAtStart = RunInput.HeldOverLoad(input);
    }

    /// <summary>A section begins with the next frame.</summary>
    public void BeginSection()
    {
        EndSection();
        sectionStart = Frames;
    }

    /// <summary>The section being recorded has ended.</summary>
    public void EndSection()
    {
        if (sectionStart < 0) return;
        sections.Add((sectionStart, Frames - sectionStart));
        sectionStart = -1;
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

    /// <summary>Ends the frame whose input was taken with its sample.</summary>
    public void EndFrame(in TSample sample)
    {
        if (!Recording || !inputTaken) return;
        samples[Frames] = sample;
        Frames++;
        inputTaken = false;
    }

    /// <summary>Ends the frame with the sample of the frame before (where there is nothing to sample).</summary>
    public void EndFrameHolding() => EndFrame(LastSample);

    /// <summary>Stops recording and copies out what was recorded: its input, its samples, its sections.</summary>
    public (RunInputFrame[] Inputs, TSample[] Samples, (int Start, int Frames)[] Sections) Finish()
    {
        EndSection();
        Recording = false;
        return (inputs.AsSpan(0, Frames).ToArray(), samples.AsSpan(0, Frames).ToArray(), sections.ToArray());
    }

    /// <summary>Stops recording and drops the run.</summary>
    public void Cancel()
    {
        Recording = false;
        sectionStart = -1;
        sections.Clear();
    }
}
