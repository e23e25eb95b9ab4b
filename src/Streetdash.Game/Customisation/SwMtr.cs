using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Customisation;

/// <summary>
/// Dresses one part of the customisation screen's runner model in the stored colour: at start, and again 1 s after
/// each colour button press.
/// </summary>
public sealed class SwMtr : Behaviour
{
    public float C_TIME = 1;
    public Material mtW;
    public Material mtR;
    public Material mtB;
    public Material mtY;
    public Material mtG;
    public int opRPosPref;
    public int opBPosPref;
    public int opYPosPref;
    public int opGPosPref;

    private readonly List<MeshRenderer> parts = new(8);

    public override void Start()
    {
        SuitParts.Collect<SwMtr>(GameObject, [mtW, mtR, mtB, mtY, mtG], parts);
        Pick();
    }

    public void changeMTR() => Invoke(nameof(DelayMTR), C_TIME);

    public void DelayMTR() => Pick();

    // The first stored world colour wins, red before blue before yellow before green; none is white.
    private void Pick()
    {
        opRPosPref = Store.GetInt(ProgressKeys.opRPos);
        opBPosPref = Store.GetInt(ProgressKeys.opBPos);
        opYPosPref = Store.GetInt(ProgressKeys.opYPos);
        opGPosPref = Store.GetInt(ProgressKeys.opGPos);
        var material = opRPosPref == 1 ? mtR : opBPosPref == 1 ? mtB : opYPosPref == 1 ? mtY : opGPosPref == 1 ? mtG : mtW;
        SuitParts.Wear(parts, material);
    }
}
