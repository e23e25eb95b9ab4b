using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Debug;

/// <summary>A developer button in the stage: the runner stops dying, and the button says so.</summary>
public sealed class TestBtn : Behaviour
{
    public GameObject player;
    public GameObject test;
    public UIText TEXT;

    public override void Start() => TEXT = test.GetComponent<UIText>()!;

    public void OnClick()
    {
        Send(player, nameof(PlayerMove.TestNoDeath));
        TEXT.Text = "NO Dead";
    }
}
