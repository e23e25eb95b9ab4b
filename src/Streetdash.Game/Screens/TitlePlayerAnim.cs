using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Screens;

/// <summary>The runner on the title: walks along +x, breaks into a run on "rn", and stops for good past x 50.</summary>
public sealed class TitlePlayerAnim : Behaviour
{
    public float SPEED = 1.6f;

    public override void Update()
    {
        var p = GameObject.Position;
        if (p.X <= 50) GameObject.Position = p + new Vector3(SPEED * DeltaTime, 0, 0);
    }

    public void rn()
    {
        var motion = GameObject.GetComponentInChildren<Animator>();
        if (motion != null)
        {
            motion.SetBool(AnimatorFlags.Run, true);
            motion.Speed = 1;
        }
        SPEED = 6;
    }
}
