using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// Makes the traffic differ from run to run: at the start of the scene it arms two of its three ping-pong
/// switches, or, in its sudden form, arms one of two sudden movers when the runner reaches it.
/// </summary>
public sealed class SwitchRnd : Behaviour
{
    public GameObject? HUMAN_A;
    public GameObject? HUMAN_B;
    public GameObject? HUMAN_C;
    public bool sudden;
    public GameObject? CAR_A;
    public GameObject? CAR_B;
    public bool CHECK_ONTRI;
    public float OFFTIME = 5;

    public override void Start()
    {
        if (sudden) return;
        switch (RandomRange(3))
        {
            case 0:
                Send(HUMAN_A, nameof(SwitchPingPong.MoveRndHuman));
                Send(HUMAN_B, nameof(SwitchPingPong.MoveRndHuman));
                break;
            case 1:
                Send(HUMAN_B, nameof(SwitchPingPong.MoveRndHuman));
                Send(HUMAN_C, nameof(SwitchPingPong.MoveRndHuman));
                break;
            default:
                Send(HUMAN_A, nameof(SwitchPingPong.MoveRndHuman));
                Send(HUMAN_C, nameof(SwitchPingPong.MoveRndHuman));
                break;
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (!sudden || CHECK_ONTRI || other.Tag != Tags.Player) return;
        CHECK_ONTRI = true;
        GravtySendHotelAd();
        Invoke(nameof(OffActive), OFFTIME);
    }

    /// <summary>Arms one of the two sudden movers, each half of the time.</summary>
    public void GravtySendHotelAd() => Send(RandomRange(2) == 1 ? CAR_B : CAR_A, nameof(SwitchMover.OnSudden));

    public void OffActive() => Enabled = false;
}
