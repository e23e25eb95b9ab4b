using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Customisation;

/// <summary>
/// The customisation screen's unlocks: a world colour's button is only there once that world's challenge has a best
/// of 30 cans.
/// </summary>
public sealed class SwController : Behaviour
{
    public const int UnlockCans = 30;

    public int HI_14;
    public int HI_24;
    public int HI_34;
    public int HI_44;
    public GameObject R;
    public GameObject B;
    public GameObject Y;
    public GameObject G;

    public override void Start()
    {
        HI_14 = Store.GetInt(ProgressRecord.BestKey(14));
        HI_24 = Store.GetInt(ProgressRecord.BestKey(24));
        HI_34 = Store.GetInt(ProgressRecord.BestKey(34));
        HI_44 = Store.GetInt(ProgressRecord.BestKey(44));
        if (HI_14 < UnlockCans) Destroy(R);
        if (HI_24 < UnlockCans) Destroy(B);
        if (HI_34 < UnlockCans) Destroy(Y);
        if (HI_44 < UnlockCans) Destroy(G);
    }
}
