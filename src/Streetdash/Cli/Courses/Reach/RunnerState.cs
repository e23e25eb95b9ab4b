using System.Numerics;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// The runner's movement step written out frame by frame, with the engine's own clock and delayed calls, so a
/// search can try inputs without the engine: forward at its speed always; a slide toward the last steered side;
/// a drift at six times the slide until 0.3 s and then 0.3 s more after it began to end; the push back from beyond
/// x 8 (not while locked); a jump's take-off and fall, straight ahead for its 2 s lockout; a roll straight ahead for
/// 0.7 s of game time in slow motion (time scale 0.2), which empties the one stored roll until the gauge refills.
/// </summary>
public struct RunnerState
{
    private const float Threshold = 0.4f;

    public float X, Y, Z, Fall;
    public double Clock;
    public float Scale;

    /// <summary>Frames stepped since control began (real frames: a roll's slow frames count one each).</summary>
    public int Frames;

    /// <summary>Game time since control began in fifths of a 60th of a second: a frame at time scale 1 adds 5, a slow one 1.</summary>
    public int Ticks;

    public byte Side, Drifting, DriftSide, Lock;
    public bool Rolling, Stamina, PreGoal, Jumping;
    public double DriftEndDue, DriftIdleDue, LockDue, RollTimeDue, StaminaDue;

    /// <summary>The runner as control begins.</summary>
    public static RunnerState Begin(CourseRecording r) => new()
    {
        X = r.StartPosition.X,
        Y = r.StartPosition.Y,
        Z = r.StartPosition.Z,
        Fall = r.StartFallSpeed,
        Clock = r.StartClock,
        Scale = 1,
        Stamina = true,
        DriftEndDue = double.NaN,
        DriftIdleDue = double.NaN,
        LockDue = double.NaN,
        RollTimeDue = double.NaN,
        StaminaDue = double.NaN,
    };

    /// <summary>Game seconds since control began.</summary>
    public readonly double Time(CourseRecording r) => Clock - r.StartClock;

    public readonly bool Free => Lock == 0;

    /// <summary>One frame with the sticks of <paramref name="move"/>, as the runner's movement step and its delayed calls take it.</summary>
    public void Frame(CourseRecording r, ReachMove move)
    {
        float dt = r.FrameTime * Scale;
        Clock += dt;
        Frames++;
        Ticks += Scale < 1 ? 1 : 5;
        var (left, right) = PreGoal ? (Vector2.Zero, Vector2.Zero) : ReachSticks.Of(move);
        float h = left.X, v = left.Y, rx = right.X, ry = right.Y;
        float y = Fall;

        if (Lock == 0 && Drifting == 0)
        {
            if (h < -Threshold && rx < -Threshold) StartDrift(1);
            else if (h > Threshold && rx > Threshold) StartDrift(0);
        }
        if (h < -Threshold) Side = 1;
        if (h > Threshold) Side = 0;

        float mx = 0;
        if (Lock == 0)
            mx = Drifting == 1 ? (DriftSide == 0 ? r.Slide * r.DriftFactor : -r.Slide * r.DriftFactor) : (Side == 0 ? r.Slide : -r.Slide);
        if (X < -PlayerMove.EDGE_X) mx = 0.2f;
        if (X > PlayerMove.EDGE_X) mx = -0.2f;
        if (Lock == 1) mx = 0;
        var velocity = new Vector3(mx, 0, 1) * r.Speed;
        velocity.Y += y;

        if (Lock == 0)
        {
            bool trick = (v > Threshold && ry < -Threshold) || (v < -Threshold && ry > Threshold);
            if (trick && Stamina)
            {
                Lock = 1;
                LockDue = Clock + 0.7f;
                RollTimeDue = Clock + 0.7f;
                Rolling = true;
                Stamina = false;
                StaminaDue = Clock + r.RefillTime;
                Scale = 0.2f;
            }
            else if (trick)
            {
                // A trick with no roll stored is a stumble: locked 1 s, no slow motion.
                Lock = 1;
                LockDue = Clock + 1f;
            }
            else if (v > Threshold && ry > Threshold)
            {
                velocity.Y = r.JumpPower;
                Lock = 1;
                Jumping = true;
                LockDue = Clock + PlayerMove.JUMP_TIME;
            }
        }
        velocity.Y -= r.Gravity * dt;
        Fall = velocity.Y;
        var d = velocity * dt;
        X += d.X;
        Y = Math.Max(0, Y + d.Y);
        Z += d.Z;

        // The delayed calls due by the end of this frame, as the engine runs them after the per-frame steps.
        double now = Clock + 1e-9;
        if (DriftEndDue <= now)
        {
            DriftEndDue = double.NaN;
            DriftIdleDue = Clock + PlayerMove.DRIFT_TIME;
        }
        else if (DriftIdleDue <= now)
        {
            DriftIdleDue = double.NaN;
            Drifting = 0;
        }
        if (LockDue <= now)
        {
            LockDue = double.NaN;
            Lock = 0;
            Rolling = false;
            Jumping = false;
        }
        if (RollTimeDue <= now)
        {
            RollTimeDue = double.NaN;
            Scale = 1;
        }
        if (StaminaDue <= now)
        {
            StaminaDue = double.NaN;
            if (!PreGoal) Stamina = true;
        }
    }

    private void StartDrift(byte side)
    {
        Drifting = 1;
        DriftSide = side;
        DriftEndDue = Clock + PlayerMove.DRIFT_TIME;
    }
}
