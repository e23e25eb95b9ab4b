using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>
/// The intermission between the courses of a challenge: moves the challenge on to its next course on arrival, shows
/// the dressing of the step reached, and after "TAP TO NEXT" a tap sends the runner off and reloads the stage.
/// </summary>
public sealed class INTER_NEXT_CONTROL : Behaviour
{
    public bool clickCheck;
    public int TAP_ACTIVATE_CHECK;
    public GameObject INTER_PLAYER;
    public float INTERSCENETIME;
    public int INTERCNT;
    public GameObject INTER_A;
    public GameObject INTER_B;

    public override void Start()
    {
        INTERCNT = Store.GetInt(ProgressKeys.INNUM);
        // Advanced here, on arrival, so the next stage load places the next course.
        if (INTERCNT == 0)
        {
            Destroy(INTER_B);
            INTERCNT = 1;
            Store.SetInt(ProgressKeys.INNUM, 1);
        }
        else if (INTERCNT == 1)
        {
            Destroy(INTER_A);
            INTERCNT = 2;
            Store.SetInt(ProgressKeys.INNUM, 2);
        }
    }

    public override void Update()
    {
        if (Engine.Platform.HasBackKey && Engine.Input.GetKeyDown(Key.Escape)) LoadScene(SceneNames.Menu);
        if (TAP_ACTIVATE_CHECK == 1 && !clickCheck && Engine.Input.GetButtonDown("Fire1"))
        {
            Invoke(nameof(loadNext), INTERSCENETIME);
            clickCheck = true;
            Send(INTER_PLAYER, nameof(InterPlayerAnim.DashOn));
        }
    }

    public void TapNextOn() => TAP_ACTIVATE_CHECK = 1;

    public void loadNext() => LoadScene(SceneNames.Stage);
}
