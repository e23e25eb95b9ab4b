/*
 * Builds the screen that asks for consent to personalised ads. Build lays out the backdrop, the
 * panel and the texts, and gives the controller the three text objects it works with. Answer then
 * makes the two buttons, each holding its own choice and a reference to the controller's object,
 * so the controller has to exist before them.
 */
using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Game.Ads;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "18_EU", the consent screen: two lines explain the ads and ask whether they may be personalised; the first answer
/// is thanked and the world menu follows a second later.
/// </summary>
public static class EuScene
{
    public static void Build(Scene scene)
    {
        ScreenUi.Camera(scene, new Vector3(0, 4.5f, -20), 8, 0);
        Backdrops.World(scene, 1);
        var click = ScreenUi.ClickSound(scene);
        ScreenUi.Music(scene, ScreenSounds.MenuTheme, 0.25f);
        scene.Create("BackKey").Add<ESC_ADON_MENU>();

        // Offsets count from the screen centre with y growing downward: this panel spans -250 to
        // 230, which just takes in the note at 215.
        Ui.Image(scene, "EuPanel", Ui.Center, new Vector2(0, -10), new Vector2(900, 480), Ui.Panel, 0.1f);
        Ui.Text(scene, "EuHeader", "BEFORE YOU RUN", Ui.Center, new Vector2(0, -200), new Vector2(860, 64), 52, Ui.Accent);

        var controller = scene.Create("EuController").Add<EuController>();
        controller.text_one = Ui.Text(scene, "EuText1",
            "Streetdash stays free thanks to a small banner at the top of some screens.",
            Ui.Center, new Vector2(0, -110), new Vector2(820, 90), 30, Color.White).GameObject;
        controller.text_two = Ui.Text(scene, "EuText2",
            "May the banner show ads picked for you? Say NO and you only get ads that are not personalised.",
            Ui.Center, new Vector2(0, -10), new Vector2(820, 90), 30, Color.White).GameObject;
        var thanks = Ui.Text(scene, "EuThanks", "Thanks! Your choice holds until you close the game. Let's run!",
            Ui.Center, new Vector2(0, -60), new Vector2(820, 120), 36, Ui.Accent).GameObject;
        // The thanks share the space of the two texts above, centred at -60 between -110 and -10,
        // so they must start hidden or all three would overlap.
        thanks.SetActive(false);
        controller.text_thank = thanks;

        Answer(scene, "Yes", "YES", new Vector2(-170, 140), Color.FromHex("#3CB95A"), yes: true, controller.GameObject, click);
        Answer(scene, "No", "NO", new Vector2(170, 140), Ui.ButtonRed, yes: false, controller.GameObject, click);
        Ui.Text(scene, "EuNote", "You can answer again the next time you start the game.", Ui.Center, new Vector2(0, 215), new Vector2(820, 30), 22, ScreenUi.Muted);
    }

    /// <summary>
    /// Makes one answer button. The single yes argument sets both flags, so exactly one of eu_yes
    /// and eu_no is true on each button.
    /// </summary>
    private static void Answer(Scene scene, string name, string label, Vector2 offset, Color colour, bool yes, GameObject controller, GameObject click)
    {
        var button = Ui.Button(scene, name, label, Ui.Center, offset, new Vector2(260, 74));
        button.Color = colour;
        // The label colour is worked out from the button's own fill, so a new fill needs no
        // separate label choice.
        button.LabelColor = Ui.LabelOn(colour);
        button.FontSize = 34;
        // Neither answer is offered by the focus: the player moves to the one they mean.
        button.TakesFirstFocus = false;
        var answer = button.GameObject.Add<EuBtn>();
        answer.eu_yes = yes;
        answer.eu_no = !yes;
        answer.controller = controller;
        answer.seClick = click;
    }
}
