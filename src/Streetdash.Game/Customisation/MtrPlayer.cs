using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Customisation;

/// <summary>
/// Dresses a runner figure once, when it wakes: in the player's colour choice, or with <see cref="pre"/> in the colour
/// of the world about to be played.
/// </summary>
public sealed class MtrPlayer : Behaviour
{
    public bool pre;
    public int ST_NUM;
    public Material mtW;
    public Material mtR;
    public Material mtB;
    public Material mtY;
    public Material mtG;
    public int opRPosPref;
    public int opBPosPref;
    public int opYPosPref;
    public int opGPosPref;

    public override void Awake()
    {
        var parts = new List<MeshRenderer>(8);
        SuitParts.Collect<MtrPlayer>(GameObject, [mtW, mtR, mtB, mtY, mtG], parts);
        SuitParts.Wear(parts, pre ? WorldColour() : ChosenColour());
    }

    private Material WorldColour()
    {
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        if (ST_NUM >= 10 && ST_NUM <= 19) return mtR;
        if (ST_NUM >= 20 && ST_NUM <= 29) return mtB;
        if (ST_NUM >= 30 && ST_NUM <= 39) return mtY;
        if (ST_NUM >= 40 && ST_NUM <= 49) return mtG;
        return mtW;
    }

    private Material ChosenColour()
    {
        opRPosPref = Store.GetInt(ProgressKeys.opRPos);
        opBPosPref = Store.GetInt(ProgressKeys.opBPos);
        opYPosPref = Store.GetInt(ProgressKeys.opYPos);
        opGPosPref = Store.GetInt(ProgressKeys.opGPos);
        return opRPosPref == 1 ? mtR : opBPosPref == 1 ? mtB : opYPosPref == 1 ? mtY : opGPosPref == 1 ? mtG : mtW;
    }
}
