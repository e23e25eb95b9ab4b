using System.Globalization;
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Ads;
using Streetdash.Game.Debug;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "00_Value", the debug values screen: one button overwrites every best count and the total with presets that open
/// the whole game (all worlds, colours and a gold license); the frame-rate counter runs in the corner, capped at 30.
/// </summary>
public static class ValueScene
{
    /// <summary>Best count preset for each challenge: class S, so every colour opens, and 120 in all, a gold license.</summary>
    public const int ChallengePreset = 30;

    /// <summary>Best count preset for each course: a pass.</summary>
    public const int CoursePreset = 7;

    /// <summary>Total of cans preset: enough to open every world and the ending.</summary>
    public const int TotalPreset = 4000;

    public static void Build(Scene scene)
    {
        ScreenUi.Camera(scene, new Vector3(0, 4.5f, -20), 8, 0);
        Backdrops.World(scene, 3);
        var click = ScreenUi.ClickSound(scene);
        scene.Create("BackKey").Add<ESC_ADON_MENU>();
        scene.Create("DebugTools").Add<commDbg>();
        scene.Create("FpsCounter").Add<fps>().size = 28;

        Ui.Image(scene, "ValuePanel", Ui.Center, new Vector2(0, 10), new Vector2(860, 470), Ui.Panel, 0.1f);
        Ui.Text(scene, "ValueHeader", "DEBUG VALUES", Ui.Center, new Vector2(0, -180), new Vector2(820, 64), 52, Ui.Accent);
        string c = ChallengePreset.ToString(CultureInfo.InvariantCulture);
        Ui.Text(scene, "ValuePresets",
            $"Challenge bests 14, 24, 34, 44:  {c}  {c}  {c}  {c}\nCourse bests 11 to 43:  {CoursePreset} each\nTotal cans:  {TotalPreset}",
            Ui.Center, new Vector2(0, -70), new Vector2(800, 130), 30, Color.White);
        Ui.Text(scene, "ValueWarning", "Writing replaces the stored records, better or worse.", Ui.Center, new Vector2(0, 20), new Vector2(800, 32), 22, ScreenUi.Muted);

        var write = Ui.Button(scene, "WriteRecords", "WRITE RECORDS", Ui.Center, new Vector2(0, 100), new Vector2(340, 74));
        write.Color = Ui.ButtonRed;
        write.LabelColor = Ui.LabelOn(write.Color);
        write.FontSize = 32;
        var presets = write.GameObject.Add<dbg>();
        presets.seButton = click;
        presets.val_hi_14 = presets.val_hi_24 = presets.val_hi_34 = presets.val_hi_44 = ChallengePreset;
        presets.v11 = presets.v12 = presets.v13 = CoursePreset;
        presets.v21 = presets.v22 = presets.v23 = CoursePreset;
        presets.v31 = presets.v32 = presets.v33 = CoursePreset;
        presets.v41 = presets.v42 = presets.v43 = CoursePreset;
        presets.val_total = TotalPreset;

        var back = ScreenUi.Common(scene, "Menu", "WORLD MENU", Ui.Center, new Vector2(0, 190), click, b => b.to_menu = true);
        back.Size = new Vector2(260, 60);
    }
}
