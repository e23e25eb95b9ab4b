/*
 * Queues the load of the title scene when nextScene is called, with clickCheck making later calls
 * do nothing.
 */
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Story;

/// <summary>Leaves the ending for the title, once.</summary>
public sealed class ENDING_NEXT : Behaviour
{
    public bool clickCheck;

    public void nextScene()
    {
        if (clickCheck) return;
        Invoke(nameof(loadNext), 0);
        clickCheck = true;
    }

    public void loadNext() => LoadScene(SceneNames.Title);
}
