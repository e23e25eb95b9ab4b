using Streetdash.Engine;

namespace Streetdash.Game.Screens;

/// <summary>The intermission's prompt: after its delay it lets taps through and shows "TAP TO NEXT".</summary>
public sealed class INTER_MSG_TAPTONEXT : Behaviour
{
    public UIText LONG_Text;
    public float INTER_MSG_TIME;
    public GameObject NEXTSCENE;

    public override void Start()
    {
        LONG_Text = GetComponent<UIText>()!;
        LONG_Text.Text = "";
        Invoke(nameof(MISSION_1_LONG_MSG), INTER_MSG_TIME);
    }

    public void MISSION_1_LONG_MSG()
    {
        Send(NEXTSCENE, nameof(INTER_NEXT_CONTROL.TapNextOn));
        LONG_Text.Text = "TAP TO NEXT";
    }
}
