using Streetdash.Engine;

namespace Streetdash.Game.Run;

/// <summary>
/// Lets the player cut the knock-down short: once the runner is down, a press of confirm leaves for the game-over
/// screen at once, as the knock-down's own "gameover" would 0.3 s of game time later (the tally was already stored
/// at the death, so the record ends up the same). The note saying so shows while the runner is down.
/// </summary>
public sealed class DeathSkip : Behaviour
{
    public PlayerMove player;

    /// <summary>The note shown while the runner is down; may be null.</summary>
    public UIText NOTE;

    /// <summary>The knock-down has been seen (the note is up).</summary>
    public bool DOWN_CHECK;

    public bool SKIP_CHECK;

    private int noteVersion = -1;

    public override void Start()
    {
        if (NOTE == null) return;
        NOTE.GameObject.SetActive(false);
        WriteNote();
    }

    public override void Update()
    {
        // Written again only after the player binds another confirm (over a paused run), so a death allocates nothing.
        if (NOTE != null && Engine.Settings.Bindings.Version != noteVersion) WriteNote();
        if (!player.HIT_TRIGGER_ENTER_CHK || SKIP_CHECK) return;
        // The first frame of the knock-down only shows the note, so a press made before the runner was seen to fall
        // does not skip it.
        if (!DOWN_CHECK)
        {
            DOWN_CHECK = true;
            if (NOTE != null) NOTE.GameObject.SetActive(true);
            return;
        }
        if (!Engine.Input.GetButtonDown("Fire1")) return;
        SKIP_CHECK = true;
        player.gameover();
    }

    /// <summary>The note names the confirm key and pad button as the player bound them ("ENTER / A   continue").</summary>
    private void WriteNote()
    {
        var b = Engine.Settings.Bindings;
        noteVersion = b.Version;
        var pad = b.PadOf(InputAction.Confirm);
        NOTE.Text = BindingNames.KeyOf(b, InputAction.Confirm) + (pad == PadButton.None ? "" : " / " + BindingNames.Pad(pad)) + "   continue";
    }
}
