using System.Globalization;
using Streetdash.Engine;

namespace Streetdash.Game.Debug;

// The class keeps its all-lower-case name: the debug scene binds to it.
#pragma warning disable CS8981

/// <summary>
/// The frame-rate counter: caps the game at 30 frames per second from the moment it wakes, and shows the rate drawn,
/// measured over half-second windows, in the top-left corner.
/// </summary>
public sealed class fps : Behaviour
{
    public int size;
    public int frameCount;
    public float prevTime;
    public float mfps;

    // Formatted only when a window closes, not every frame.
    private string shown = "";
    private float shownValue = float.NaN;

    // Frames drawn, not frames stepped: the window may step several frames for one draw, or none.
    private int drawnBefore;

    public override void Awake()
    {
        Engine.Time.TargetFrameRate = 30;
        drawnBefore = Engine.Time.FramesDrawn;
    }

    public override void Start()
    {
        frameCount = 0;
        prevTime = 0;
    }

    public override void Update()
    {
        frameCount += Engine.Time.FramesDrawn - drawnBefore;
        drawnBefore = Engine.Time.FramesDrawn;
        float now = (float)Engine.Time.RealTimeSinceStartup;
        float elapsed = now - prevTime;
        if (elapsed < 0.5f) return;
        mfps = frameCount / elapsed;
        frameCount = 0;
        prevTime = now;
    }

    public override void LateUpdate()
    {
        if (mfps != shownValue)
        {
            shownValue = mfps;
            shown = mfps.ToString("f2", CultureInfo.InvariantCulture);
        }
        Engine.Overlay.Label(shown, size);
    }
}
