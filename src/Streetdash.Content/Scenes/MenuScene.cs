using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Props;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Screens;
using Streetdash.Game.Settings;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "02_MENU", the world menu: on the residential street the runner plays its skits with cans and obstacles left of
/// the list of the four worlds and the ending, whose locked rows show what opens them; the total of cans and the other
/// screens sit along the top and the bottom (the debug screen only when the game was started with `--debug`).
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Indexed by world - 1. The first entry is there to keep the index aligned and is not read,
    /// since world 1 gets no locked row. These are display texts that open nothing by themselves,
    /// and ManualScene's page on unlocking spells out the same figures, so a changed threshold has
    /// to be edited in both.
    /// </summary>
    private static readonly string[] Unlocks =
    {
        "", "1000 cans, or class A in challenge 1", "2000 cans, or class A in challenge 2", "3000 cans, or class A in challenge 3",
    };

    public static void Build(Scene scene)
    {
        // The camera stands right of the skit's stage, so the skit plays in the left part of the screen, clear of the list.
        ScreenUi.Camera(scene, new Vector3(3, 4.5f, -20), 8, 0);
        var set = Backdrops.World(scene, 1);
        ScreenKit.Can(scene, set, new Vector3(-7, 0, 12), 2.2f);
        ScreenKit.Can(scene, set, new Vector3(-4.2f, 0, 10.5f), 1.1f, tilt: 75);
        // On the near lane, far enough out that its stage (x -9 to the obstacle at x 3) fits left of the list.
        MenuSkit.Build(scene, z: 2);
        // Hedges and flower beds along the near lawn.
        for (int i = 0; i < 6; i++)
        {
            var bed = scene.Create("hedge", set);
            bed.LocalPosition = new Vector3(-16 + i * 7f, 0, -5.5f - i % 2 * 0.8f);
            StreetKit.Solid(bed, Mesh.Box, Materials.Palette.TreeLeaf, new Vector3(3f, 0.7f, 0.9f), new Vector3(0, 0.35f, 0));
            StreetKit.Solid(bed, Mesh.Box, i % 2 == 0 ? Materials.ScreenPalette.Confetti1 : Materials.Palette.Sign, new Vector3(2.5f, 0.16f, 0.6f), new Vector3(0, 0.75f, 0));
        }

        var click = ScreenUi.ClickSound(scene);
        ScreenUi.Music(scene, ScreenSounds.MenuTheme, 0.35f);
        ScreenUi.BackToTitle(scene);
        ScreenUi.Header(scene, "SELECT WORLD", "collect cans on every run to open new worlds", Ui.Accent);

        var controller = scene.Create("MenuController");
        controller.Add<MenuCallObj>();
        var locks = controller.Add<MenuController>();

        for (int w = 1; w <= 4; w++)
        {
            var at = new Vector2(-300, 178 + (w - 1) * 86);
            var button = WorldButton(scene, "ST" + w, "WORLD " + w + "   " + ScreenUi.WorldNames[w - 1], at, ScreenUi.WorldColours[w - 1], click);
            var flags = button.GameObject.GetComponent<MenuBtn>()!;
            flags.st1 = w == 1;
            flags.st2 = w == 2;
            flags.st3 = w == 3;
            flags.st4 = w == 4;
            if (w == 1) continue;
            var placeholder = Locked(scene, "ST" + w + "NOT", "WORLD " + w + "   LOCKED", Unlocks[w - 1], at);
            if (w == 2) { locks.ST2 = button.GameObject; locks.ST2NOT = placeholder; }
            if (w == 3) { locks.ST3 = button.GameObject; locks.ST3NOT = placeholder; }
            if (w == 4) { locks.ST4 = button.GameObject; locks.ST4NOT = placeholder; }
        }
        var endAt = new Vector2(-300, 178 + 4 * 86);
        var ending = WorldButton(scene, "STend", "THE ENDING", endAt, Color.FromHex("#8E5BD8"), click);
        ending.GameObject.GetComponent<MenuBtn>()!.ending = true;
        locks.STend = ending.GameObject;
        locks.STendNOT = Locked(scene, "STendNOT", "ENDING   LOCKED", "4000 cans, or class A in challenge 4", endAt);

        float x = -310;
        foreach (var (name, label) in new[] { ("Intro", "INTRO"), ("Switch", "CUSTOMISE"), ("Manual", "HOW TO PLAY"), ("Settings", "SETTINGS"), ("Debug", "DEBUG") })
        {
            // The debug screen overwrites every best count in one press, so only a developer's launch offers it.
            if (name == "Debug" && !scene.Engine.Platform.DeveloperTools) continue;
            var b = Ui.Button(scene, name, label, Ui.Bottom, new Vector2(x, -48), new Vector2(190, 56));
            b.FontSize = 24;
            x += 204;
            if (name == "Settings")
            {
                b.GameObject.Add<SettingsBtn>().seClick = click;
                continue;
            }
            var flags = b.GameObject.Add<MenuBtn>();
            flags.seClick = click;
            flags.intro = name == "Intro";
            flags.swit = name == "Switch";
            flags.manual = name == "Manual";
            flags.dbg = name == "Debug";
        }

        var title = ScreenUi.Common(scene, "Title", "TITLE", Ui.BottomLeft, new Vector2(120, -48), click, b => b.to_title = true);
        title.Size = new Vector2(180, 56);
        title.FontSize = 24;

        var notice = Ui.Text(scene, "Notice", "", Ui.Bottom, new Vector2(0, -110), new Vector2(900, 40), 30, Color.FromHex("#FF8A7A"));
        notice.GameObject.Add<NotBuiltNotice>();

        Ui.Image(scene, "TotalPanel", Ui.TopLeft, new Vector2(170, 190), new Vector2(300, 110), Ui.Panel, 0.3f);
        Ui.Text(scene, "TotalCaption", "TOTAL CANS", Ui.TopLeft, new Vector2(170, 160), new Vector2(280, 30), 24, ScreenUi.Muted);
        Ui.Text(scene, "TotalCans", "0", Ui.TopLeft, new Vector2(170, 208), new Vector2(280, 60), 54, Ui.Accent).GameObject.Add<MENU_TOTALCANS>();
    }

    private static UIButton WorldButton(Scene scene, string name, string label, Vector2 at, Color colour, GameObject click)
    {
        var b = Ui.Button(scene, name, label, Ui.TopRight, at, new Vector2(480, 72));
        b.Color = colour;
        b.LabelColor = Ui.LabelOn(colour);
        b.FontSize = 30;
        b.GameObject.Add<MenuBtn>().seClick = click;
        return b;
    }

    /// <summary>
    /// The label and hint are children of the panel, so switching the returned object off or on
    /// takes the texts along. They are still placed from the same top-right anchor as the panel, 12
    /// above and 18 below its centre, and their order of 16 draws them over the panel's 15.
    /// </summary>
    private static GameObject Locked(Scene scene, string name, string label, string hint, Vector2 at)
    {
        var panel = Ui.Image(scene, name, Ui.TopRight, at, new Vector2(480, 72), new Color(0.15f, 0.16f, 0.2f, 0.85f), 0.3f, order: 15);
        Ui.Text(scene, name + "Label", label, Ui.TopRight, at + new Vector2(0, -12), new Vector2(460, 34), 28, new Color(0.75f, 0.77f, 0.82f), parent: panel.GameObject)
            .Order = 16;
        Ui.Text(scene, name + "Hint", hint, Ui.TopRight, at + new Vector2(0, 18), new Vector2(460, 24), 20, Ui.Accent, parent: panel.GameObject)
            .Order = 16;
        return panel.GameObject;
    }
}
