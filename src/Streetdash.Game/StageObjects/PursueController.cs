using Streetdash.Engine;
using Streetdash.Game.Sound;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// The pursuer spawner of the game-over screen: places the figure template it is given at its own position and
/// steers it with speed and spin messages; an armed figure either swings its hammer 4 s later or runs weak.
/// </summary>
public sealed class PursueController : Behaviour
{
    public GameObject obj;
    public GameObject seHummer;

    public void Single(string name)
    {
        EmergePos(name);
        Send(obj, nameof(Pursue.OnRight));
        int r = RandomRange(3);
        Send(obj, r == 2 ? nameof(Pursue.SpeedFast) : r == 1 ? nameof(Pursue.SpeedNorm) : nameof(Pursue.SpeedSlow));
        int q = RandomRange(3);
        Send(obj, q == 0 ? nameof(Pursue.RotateSlow) : q == 1 ? nameof(Pursue.RotateNorm) : nameof(Pursue.RotateFast));
    }

    public void Wepon(string name)
    {
        EmergePos(name);
        Send(obj, nameof(Pursue.OnRight));
        Send(obj, nameof(Pursue.RotateSlow));
        Send(obj, nameof(Pursue.SpeedNorm));
        if (RandomRange(2) == 1)
        {
            Invoke(nameof(SoundHummer), 4);
            Invoke(nameof(RotateFast), 4);
        }
        else
        {
            Send(obj, nameof(Pursue.OnWeak));
        }
    }

    /// <summary>A pack stands as its template was built, without the turn a single figure gets.</summary>
    public void Pack(string name)
    {
        obj = Instantiate(Template(name), GameObject.Position, System.Numerics.Quaternion.Identity);
        Send(obj, nameof(Pursue.OnRight));
        Send(obj, RandomRange(2) == 1 ? nameof(Pursue.SpeedFast) : nameof(Pursue.SpeedNorm));
    }

    public void EmergePos(string name) =>
        obj = Instantiate(Template(name), GameObject.Position, MathUtil.Euler(-90, 0, 0));

    public void RotateFast() => Send(obj, nameof(Pursue.RotateFast));

    public void SoundHummer() => Send(seHummer, nameof(PlaySound.SoundOn));

    private ObjectTemplate Template(string name) =>
        Engine.Resources.LoadTemplate("ObjPursue/" + name)
        ?? throw new InvalidOperationException($"no pursuer template \"ObjPursue/{name}\"");
}
