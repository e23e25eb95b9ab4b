/*
 * Shows the intro's texts and plays their sounds through queued calls. Msg1 and Msg2 count from
 * Start, while the mail part counts from MailOn, which IntroAnim sends one second after the runner
 * arrives. The chain ends by sending NextScene to the runner, whose own method starts the exit.
 */
using Streetdash.Engine;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Story;

/// <summary>
/// The intro's messages: two opening lines on the scene clock, then, from the runner's arrival at the computer, the
/// mail panel, its lines and the hand-over to the runner's exit.
/// </summary>
public sealed class IntroController : Behaviour
{
    public GameObject player;
    public GameObject msg_this;
    public GameObject msg_belong;
    public GameObject panel;
    public GameObject msg_from;
    public GameObject msg_expire;
    public GameObject se_tear;
    public GameObject se_sys;
    public GameObject se_off;
    public GameObject se_keyboard;
    public GameObject se_pc;

    public override void Start()
    {
        Invoke(nameof(Msg1), 2);
        Invoke(nameof(Msg2), 9);
    }

    public void Msg1()
    {
        msg_this.SetActive(true);
        Send(se_sys, nameof(PlaySound.SoundOn));
    }

    public void Msg2()
    {
        Send(se_tear, nameof(PlaySound.SoundOn));
        msg_this.SetActive(false);
        msg_belong.SetActive(true);
    }

    public void MailOn()
    {
        Invoke(nameof(OnPanel), 0);
        Send(se_pc, nameof(PlaySound.SoundOn));
        // Counted from here, the sender line comes at 1.5 s, the expiry line at 3.5 s, the
        // switch-off sound at 4.5 s and the exit at 11 s.
        Invoke(nameof(MailMsgOn), 1);
    }

    public void OnPanel()
    {
        // Relies on Msg2 having run at 9 s; an earlier arrival would let Msg2 show this line again
        // after the panel opened.
        msg_belong.SetActive(false);
        panel.SetActive(true);
    }

    public void MailMsgOn()
    {
        Invoke(nameof(Msg3), 0.5f);
        Invoke(nameof(Msg4), 2.5f);
        Invoke(nameof(PcSeOff), 3.5f);
        Invoke(nameof(NextScene), 10);
    }

    public void Msg3()
    {
        msg_from.SetActive(true);
        Send(se_keyboard, nameof(PlaySound.SoundOn));
    }

    public void Msg4()
    {
        msg_expire.SetActive(true);
        Send(se_keyboard, nameof(PlaySound.SoundOn));
    }

    public void PcSeOff() => Send(se_off, nameof(PlaySound.SoundOn));

    public void NextScene() => Send(player, nameof(IntroAnim.NextScene));
}
