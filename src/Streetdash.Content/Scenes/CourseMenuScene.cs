using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Screens;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "12_MENU_ST1" to "15_MENU_ST4", a world's course menu: the runner crossing the world's street, a card per course with
/// its best can count and pass mark, and the challenge card, whose button only stays once all three courses are passed.
/// </summary>
public static class CourseMenuScene
{
    public static void Build(Scene scene, int world)
    {
        ScreenUi.Camera(scene, new Vector3(0, 4.5f, -20), 8, 0);
        Backdrops.World(scene, world);
        SubmenuFigure.Build(scene, new Vector3(-12, 0, -6));

        var click = ScreenUi.ClickSound(scene);
        var confirm = ScreenUi.Sound(scene, "ConfirmSound", ScreenSounds.Confirm);
        ScreenUi.Music(scene, ScreenSounds.MenuTheme, 0.35f);
        ScreenUi.BackToTitle(scene);
        var colour = ScreenUi.WorldColours[world - 1];
        ScreenUi.Header(scene, "WORLD " + world + "   " + ScreenUi.WorldNames[world - 1],
            "7 cans pass a course  -  pass all three to open the challenge", colour);

        for (int course = 1; course <= 3; course++)
        {
            int code = world * 10 + course;
            var row = Row(scene, course - 1);
            var button = Ui.Button(scene, "Course" + code, world + "-" + course + "  " + AreaName(code), Ui.TopRight, row + new Vector2(-130, 0), new Vector2(340, 64));
            Style(button, colour);
            var choose = button.GameObject.Add<SubMenuBtn>();
            choose.SE_BUTTON_SUCCESS = confirm;
            choose.ENTER_CNT = code;
            Records(scene, code, row, Ui.Accent);
        }

        int challenge = world * 10 + 4;
        var last = Row(scene, 3);
        Ui.Text(scene, "ChallengeLocked", "pass " + world + "-1, " + world + "-2 and " + world + "-3 to open",
            Ui.TopRight, last + new Vector2(-130, 0), new Vector2(330, 60), 21, ScreenUi.Muted);
        var run = Ui.Button(scene, "Challenge" + challenge, "CHALLENGE  " + world + "-1 > " + world + "-3", Ui.TopRight, last + new Vector2(-130, 0), new Vector2(340, 64));
        Style(run, Color.FromHex("#7B4FC9"));
        var chooseChallenge = run.GameObject.Add<SubMenuBtn>();
        chooseChallenge.SE_BUTTON_SUCCESS = confirm;
        chooseChallenge.ENTER_CNT = challenge;
        Records(scene, challenge, last, Color.White);

        var controller = scene.Create("SubMenuController").Add<SubMenuController>();
        controller.CHALLENGE = run.GameObject;
        controller.ST_MENU_NUMBER = world;

        Ui.Plated(Ui.Text(scene, "Classes", "challenge classes:  C  -  B 10  -  A 20  -  S 30 cans", Ui.TopRight, new Vector2(-340, 590), new Vector2(620, 30), 22, ScreenUi.Muted));

        var back = ScreenUi.Common(scene, "Menu", "WORLDS", Ui.BottomLeft, new Vector2(130, -48), click, b => b.to_menu = true);
        back.Size = new Vector2(200, 56);
        back.FontSize = 24;
        Ui.Image(scene, "TotalPanel", Ui.BottomRight, new Vector2(-170, -50), new Vector2(300, 64), Ui.Panel, 0.3f);
        Ui.Text(scene, "TotalCaption", "TOTAL CANS", Ui.BottomRight, new Vector2(-230, -50), new Vector2(160, 30), 22, ScreenUi.Muted);
        Ui.Text(scene, "TotalCans", "0", Ui.BottomRight, new Vector2(-90, -50), new Vector2(120, 50), 40, Ui.Accent).GameObject.Add<MENU_TOTALCANS>();
    }

    /// <summary>The place name of a course, as the briefing names it.</summary>
    private static string AreaName(int code) => PRE_MGS_AREA.AreaText(code)["AREA : ".Length..];

    /// <summary>Centre of the card of row 0 to 3, from the top-right corner.</summary>
    private static Vector2 Row(Scene scene, int row)
    {
        // Rows are 100 apart and cards 88 high, which leaves a gap of 12. The centres fall at y
        // 192, 292, 392 and 492.
        var at = new Vector2(-340, 192 + row * 100);
        Ui.Image(scene, "Card", Ui.TopRight, at, new Vector2(620, 88), Ui.Panel, 0.3f);
        return at;
    }

    private static void Style(UIButton button, Color colour)
    {
        button.Color = colour;
        button.LabelColor = Ui.LabelOn(colour);
        button.FontSize = 25;
    }

    /// <summary>The best can count and the mark of a stage on its card.</summary>
    private static void Records(Scene scene, int code, Vector2 row, Color markColour)
    {
        Ui.Text(scene, "BestCaption", "BEST", Ui.TopRight, row + new Vector2(110, -24), new Vector2(120, 22), 18, ScreenUi.Muted);
        var best = Ui.Text(scene, "Best" + code, "0", Ui.TopRight, row + new Vector2(110, 10), new Vector2(120, 44), 38, Color.White);
        best.GameObject.Add<MENU_HISCORE_SCR>().STAGENUM = code;
        Ui.Text(scene, "MarkCaption", "MARK", Ui.TopRight, row + new Vector2(235, -24), new Vector2(110, 22), 18, ScreenUi.Muted);
        // On a plate of its own: the class letter takes its world's colour, which no single panel colour suits.
        var mark = Ui.Plated(Ui.Text(scene, "Mark" + code, "-", Ui.TopRight, row + new Vector2(235, 10), new Vector2(110, 44), 38, markColour));
        mark.GameObject.Add<MENU_PASS_CLASS>().STAGENUM = code;
    }
}
