using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>Drives its object down the course once the runner reaches it, until it has covered its distance or is switched off.</summary>
public sealed class TrackMove : Behaviour
{
    public float TRACK_SPEED;
    public float MOVE_LIMIT = 800;
    public float ZPOS;
    public bool MOVE_CHK;
    public int OFFTIME;
    public int CHECK_COLLIDER;

    public override void Start()
    {
        ZPOS = GameObject.Position.Z;
        // From here on MOVE_LIMIT is the world z where the drive ends.
        MOVE_LIMIT = ZPOS + MOVE_LIMIT;
    }

    public override void Update()
    {
        if (MOVE_CHK && GameObject.Position.Z < MOVE_LIMIT) GameObject.Position += new Vector3(0, 0, TRACK_SPEED * DeltaTime);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (CHECK_COLLIDER != 0 || other.Tag != Tags.Player) return;
        MOVE_CHK = true;
        CHECK_COLLIDER = 1;
        Invoke(nameof(OffActive), OFFTIME);
    }

    public void OffActive() => Enabled = false;
}
