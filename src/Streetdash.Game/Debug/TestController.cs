using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Debug;

/// <summary>
/// Developer switches of the stage scene: puts the runner into its test modes and can start it further down the
/// course. Every switch is off in normal play.
/// </summary>
public sealed class TestController : Behaviour
{
    public GameObject player;
    public bool pc;
    public bool test_quickretry;
    public bool nodead;
    public bool z_1000;
    public bool z_2000;
    public bool z_3000;
    public bool z_4000;
    public bool z_5000;

    public override void Start()
    {
        if (pc) Send(player, nameof(PlayerMove.TestPc));
        if (test_quickretry) Send(player, nameof(PlayerMove.TestQuickRetry));
        if (nodead) Send(player, nameof(PlayerMove.TestNoDeath));
        // With several set, the furthest start wins.
        if (z_1000) player.Position = new Vector3(0, 0.12f, 1000);
        if (z_2000) player.Position = new Vector3(0, 0.12f, 2000);
        if (z_3000) player.Position = new Vector3(0, 0.12f, 3000);
        if (z_4000) player.Position = new Vector3(0, 0.12f, 4000);
        if (z_5000) player.Position = new Vector3(0, 0.12f, 5000);
    }
}
