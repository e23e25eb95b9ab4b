using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Screens;

/// <summary>The device's back key returns to the title, once, on devices that have one.</summary>
public sealed class Escape : Behaviour
{
    public bool check;

    public override void Update()
    {
        if (check || !Engine.Platform.HasBackKey || !Engine.Input.GetKeyDown(Key.Escape)) return;
        check = true;
        LoadScene(SceneNames.Title);
    }
}
