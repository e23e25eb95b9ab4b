using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Ads;

/// <summary>The device's back key leads to the title 0.5 s after it is first seen, on devices that have one.</summary>
public sealed class ESC_ADON_MENU : Behaviour
{
    public bool escCheck;

    public override void Start() => Engine.Time.TimeScale = 1;

    public override void Update()
    {
        if (escCheck || !Engine.Platform.HasBackKey || !Engine.Input.GetKeyDown(Key.Escape)) return;
        Invoke(nameof(escMenu), 0.5f);
        escCheck = true;
    }

    public void escMenu() => LoadScene(SceneNames.Title);
}
