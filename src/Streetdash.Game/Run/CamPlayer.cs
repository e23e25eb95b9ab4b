using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Game.Run;

/// <summary>
/// The follow camera: keeps its height and its starting z as the distance behind the runner, stays on the centre
/// line (x 0) whatever the runner does sideways, and never turns.
/// </summary>
public sealed class CamPlayer : Behaviour
{
    public GameObject player;
    public float PLAYER_Z_POS;
    public float INIT_Y_POS;
    public float INIT_Z_POS;

    public override void Start()
    {
        var p = GameObject.Position;
        INIT_Y_POS = p.Y;
        INIT_Z_POS = p.Z;
    }

    // Late, so the runner has moved this frame before the camera follows.
    public override void LateUpdate()
    {
        PLAYER_Z_POS = player.Position.Z + INIT_Z_POS;
        GameObject.Position = new Vector3(0, INIT_Y_POS, PLAYER_Z_POS);
    }
}
