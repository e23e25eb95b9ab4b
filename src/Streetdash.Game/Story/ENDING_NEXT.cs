using Streetdash.Engine;

namespace Streetdash.Game.Story;

/// <summary>Leaves the ending for the title, once.</summary>
public sealed class ENDING_NEXT : Behaviour
{
    public bool clickCheck;

    public void nextScene()
    {
        if (clickCheck) return;
        Invoke("loadNext", 0);
        clickCheck = true;
    }

    public void loadNext() => LoadScene("01_TITLE");
}
