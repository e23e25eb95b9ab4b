using Streetdash.Engine;

namespace Streetdash.Game.Run;

/// <summary>Shows the opening camera for the first second of the stage, then hands over to the follow camera.</summary>
public sealed class Camsub : Behaviour
{
    public Camera mainCame;
    public Camera subCame;

    public override void Start()
    {
        mainCame.Enabled = false;
        subCame.Enabled = true;
        Invoke(nameof(subCameOff), 1);
    }

    public void subCameOff()
    {
        mainCame.Enabled = true;
        subCame.Enabled = false;
    }

    public void subCameOn()
    {
        mainCame.Enabled = false;
        subCame.Enabled = true;
    }

    public void subCameOnOver() { }
}
