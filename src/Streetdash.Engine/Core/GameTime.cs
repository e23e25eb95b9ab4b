namespace Streetdash.Engine;

/// <summary>Frame time, game time, real time since launch, the global time scale and the target frame rate.</summary>
public sealed class GameTime
{
    /// <summary>The longest real frame the engine accepts, so a stall never teleports objects.</summary>
    public const float MaxRealFrameTime = 0.1f;

    private float timeScale = 1f;
    private float pace = 1f;

    /// <summary>Game time of the current frame: real frame time times the time scale and the pace.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Real time of the current frame (clamped), not scaled.</summary>
    public float RealFrameTime { get; private set; }

    /// <summary>Seconds of game time since launch.</summary>
    public double GameTimeElapsed { get; private set; }

    /// <summary>Real seconds since launch, not scaled by the time scale.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Frames stepped since launch.</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// Pictures drawn since launch, counted as each draw begins: the window may step none or several frames for one
    /// draw; headless every frame stands for one.
    /// </summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The global time scale; it survives scene loads.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>
    /// The player's game speed, 0.1 to 1, beside the time scale the game sets: everything that runs on game time runs
    /// this much slower, and <see cref="TimeScale"/> reads as the game set it.
    /// </summary>
    public float Pace
    {
        get => pace;
        set => pace = Math.Clamp(value, 0.1f, 1f);
    }

    /// <summary>Frames per second the host should pace to; -1 means vertical sync.</summary>
    public int TargetFrameRate { get; set; } = -1;

    // A paused frame: real time goes on, game time and the frame count stand still.
    internal void AdvancePaused(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        RealFrameTime = realDelta > MaxRealFrameTime ? MaxRealFrameTime : realDelta;
        FrameTime = 0;
        RealTimeSinceStartup += realDelta;
    }

    internal void CountDraw() => FramesDrawn++;

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        RealFrameTime = realDelta > MaxRealFrameTime ? MaxRealFrameTime : realDelta;
        FrameTime = RealFrameTime * timeScale * pace;
        GameTimeElapsed += FrameTime;
        RealTimeSinceStartup += realDelta;
        FrameCount++;
    }
}
