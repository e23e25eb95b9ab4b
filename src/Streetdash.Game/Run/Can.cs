using System.Numerics;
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
    // Every frame of a run is as long as the last, so the turn of a frame is worked out again only when its angle
    // changes: the sine and cosine are dearer than the rest of the spin.
    private float stepAngle = float.NaN;
    private Quaternion step;

    public override void Start() => RNDR = GetComponent<MeshRenderer>()!;

    public override void Update()
    {
        float angle = X_ROTATE_SPEED * DeltaTime;
        if (BitConverter.SingleToInt32Bits(angle) != BitConverter.SingleToInt32Bits(stepAngle))
        {
            stepAngle = angle;
            step = MathUtil.Euler(0, angle, 0);
        }
        GameObject.Turn(step);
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
