/*
 * Turns the first press into a click sound and a "yes" or "no" message to the consent controller.
 */
using Streetdash.Engine;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Ads;

/// <summary>One answer button of the consent screen; it works once.</summary>
public sealed class EuBtn : Behaviour
{
    public bool check;
    public bool eu_yes;
    public bool eu_no;
    public GameObject controller;
    public GameObject seClick;

    public void OnClick()
    {
        if (check) return;
        Send(seClick, nameof(PlaySound.SoundOn));
        // With both flags set "yes" wins; with neither, only the sound is sent.
        if (eu_yes) Send(controller, nameof(EuController.ToMenu), "yes");
        else if (eu_no) Send(controller, nameof(EuController.ToMenu), "no");
        check = true;
    }
}
