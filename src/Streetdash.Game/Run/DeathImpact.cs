using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Settings;

namespace Streetdash.Game.Run;

/// <summary>
/// Makes a death read as a hit: the view flashes white and the follow camera shakes, on top of the knock-down's slow
/// motion, both over within 0.2 s of game time (2 s of real time at the knock-down's time scale). It sits on the main
/// camera after `CamPlayer`, so it shakes the place the camera has just taken for this frame.
/// </summary>
public sealed class DeathImpact : Behaviour
{
    public PlayerMove player;

    /// <summary>Game seconds the flash takes to fade from white.</summary>
    public float FLASH_TIME = 0.05f;

    /// <summary>Game seconds the shake takes to die down.</summary>
    public float SHAKE_TIME = 0.2f;

    /// <summary>Largest sideways swing of the shake, in world units.</summary>
    public float SHAKE_SIZE = 0.45f;

    /// <summary>Swings per real second: quick, so the shake reads as an impact even in slow motion.</summary>
    public float SHAKE_HZ = 14f;

    /// <summary>Game time of the death, or below 0 while the runner lives.</summary>
    public double HIT_TIME = -1;

    public override void LateUpdate()
    {
        // The player's choice of reduced motion: no flash and no shake, the knock-down's slow motion alone.
        if (GameSettings.Of(Engine).ReduceMotion) return;
        var time = Engine.Time;
        if (HIT_TIME < 0)
        {
            if (!player.HIT_TRIGGER_ENTER_CHK) return;
            HIT_TIME = time.GameTimeElapsed;
        }
        float t = (float)(time.GameTimeElapsed - HIT_TIME);
        if (t < FLASH_TIME)
        {
            float f = 1f - t / FLASH_TIME;
            Engine.Flash.Show(f * f);
        }
        if (t < SHAKE_TIME)
        {
            float e = 1f - t / SHAKE_TIME;
            float size = SHAKE_SIZE * e * e;
            float phase = MathF.Tau * SHAKE_HZ * (float)time.RealTimeSinceStartup;
            GameObject.Position += new Vector3(MathF.Sin(phase) * size, MathF.Sin(1.37f * phase + 1f) * size * 0.6f, 0);
        }
    }
}
