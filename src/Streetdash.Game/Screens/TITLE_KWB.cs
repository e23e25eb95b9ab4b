/*
 * Awake resets the time scale, then Update polls for the tap, which sends "rn" to the runner and
 * schedules loadNext to open the next screen.
 */
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Screens;

/// <summary>The title controller: restores normal time, takes one tap, and leaves the title 1.2 s later.</summary>
public sealed class TITLE_KWB : Behaviour
{
    public bool CLICKCHK;
    public bool eu;
    public GameObject white;
    public AudioSource? sound01;

    public override void Awake()
    {
        Engine.Time.TimeScale = 1;
        sound01 = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        if (Engine.Platform.HasBackKey && Engine.Input.GetKeyDown(Key.Escape)) Engine.Quit();
        // CLICKCHK lets only the first press schedule a load; the back key above ignores it, so it
        // still quits during the wait.
        if (!CLICKCHK && Engine.Input.GetButtonDown("Fire1"))
        {
            sound01?.PlayOneShot(sound01.Clip);
            Invoke(nameof(loadNext), 1.2f);
            CLICKCHK = true;
            Send(white, nameof(TitlePlayerAnim.rn));
        }
    }

    public void loadNext() => LoadScene(eu ? SceneNames.Eu : SceneNames.Menu);
}
