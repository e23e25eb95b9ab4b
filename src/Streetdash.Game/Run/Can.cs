using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Run;

/// <summary>
/// A soda can on the course: it spins, may show up only after a pedestrian has knocked into it, and disappears when
/// the runner touches it (the runner does the counting).
/// </summary>
public sealed class Can : Behaviour
{
    public MeshRenderer RNDR;
    public int HIT_HUMAN_CHECK;
    public int CHK;
    public float X_ROTATE_SPEED = 50;
    public float RENDERONTIME = 0.3f;

    // The spin is steady, so the can's object works its turn out from the game time when it is drawn: a can far
    // down the course costs no step of its own.
    public override void Start()
    {
        RNDR = GetComponent<MeshRenderer>()!;
        GameObject.Spin(X_ROTATE_SPEED);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (other.Tag == Tags.Human && HIT_HUMAN_CHECK == 0)
        {
            HIT_HUMAN_CHECK = 1;
            Invoke(nameof(Renderon), RENDERONTIME);
        }
        if (other.Tag == Tags.Player && CHK == 0)
        {
            CHK = 1;
            Destroy(GameObject);
        }
    }

    public void Renderon() => RNDR.Enabled = true;
}
