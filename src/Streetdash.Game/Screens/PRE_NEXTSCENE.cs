using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Screens;

/// <summary>
/// The briefing's controller: a tap (or the runner's cue) starts the stage at once, the back key returns to the world
/// menu, and a sound plays 3.5 s in.
/// </summary>
public sealed class PRE_NEXTSCENE : Behaviour
{
    public bool clickCheck;
    public AudioSource sound01;
    public GameObject se_diskoff;

    public override void Start()
    {
        sound01 = GetComponent<AudioSource>()!;
        Invoke(nameof(Se_diskOn), 3.5f);
    }

    public override void Update()
    {
        // No guard: one press asks once, and the menu loads at the end of this frame.
        if (Engine.Platform.HasBackKey && Engine.Input.GetKeyDown(Key.Escape)) LoadScene(SceneNames.Menu);
        if (!clickCheck && Engine.Input.GetButtonDown("Fire1"))
        {
            sound01.PlayOneShot(sound01.Clip);
            Invoke(nameof(loadNext), 0);
            clickCheck = true;
        }
    }

    public void nextScene()
    {
        if (clickCheck) return;
        Invoke(nameof(loadNext), 0);
        clickCheck = true;
    }

    public void loadNext() => LoadScene(SceneNames.Stage);

    public void Se_diskOn() => Send(se_diskoff, nameof(PlaySound.SoundOn));
}
