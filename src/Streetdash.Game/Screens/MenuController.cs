using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>
/// The world menu's lock keeper: worlds 2 to 4 and the ending each open by the total of cans or by class A in the
/// previous world's challenge. An open row loses its locked placeholder, a locked row its button.
/// </summary>
public sealed class MenuController : Behaviour
{
    public GameObject ST2;
    public GameObject ST3;
    public GameObject ST4;
    public GameObject STend;
    public GameObject ST2NOT;
    public GameObject ST3NOT;
    public GameObject ST4NOT;
    public GameObject STendNOT;
    public int FLAG_HISCORE_ST1;
    public int FLAG_HISCORE_ST2;
    public int FLAG_HISCORE_ST3;
    public int FLAG_HISCORE_ST4;
    public int TOTAL_CANS;
    public int A_CLASS_POINT = 20;
    public int TOTAL_ST2 = 1000;
    public int TOTAL_ST3 = 2000;
    public int TOTAL_ST4 = 3000;
    public int TOTAL_ST5 = 4000;

    public override void Awake()
    {
        FLAG_HISCORE_ST1 = Store.GetInt(ProgressRecord.BestKey(14));
        FLAG_HISCORE_ST2 = Store.GetInt(ProgressRecord.BestKey(24));
        FLAG_HISCORE_ST3 = Store.GetInt(ProgressRecord.BestKey(34));
        FLAG_HISCORE_ST4 = Store.GetInt(ProgressRecord.BestKey(44));
        TOTAL_CANS = Store.GetInt(ProgressKeys.TOTALCANS);
        ButtonDelete();
    }

    public void ButtonDelete()
    {
        Row(TOTAL_ST2, FLAG_HISCORE_ST1, ST2, ST2NOT);
        Row(TOTAL_ST3, FLAG_HISCORE_ST2, ST3, ST3NOT);
        Row(TOTAL_ST4, FLAG_HISCORE_ST3, ST4, ST4NOT);
        Row(TOTAL_ST5, FLAG_HISCORE_ST4, STend, STendNOT);
    }

    // Each row is decided on its own: a later world may open while an earlier one is still locked.
    private void Row(int totalNeeded, int previousChallengeBest, GameObject button, GameObject placeholder)
    {
        if (TOTAL_CANS >= totalNeeded) Destroy(placeholder);
        else if (previousChallengeBest < A_CLASS_POINT) Destroy(button);
        else Destroy(placeholder);
    }
}
