using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Screens;

/// <summary>
/// Every text shown on every screen of every world stands out at least 4.5:1 from what is drawn behind it: its
/// panels and buttons as they are laid over the 3D view, which is taken at its worst (white, black or grey), so a
/// see-through panel must be dark enough over a bright sky and a text with no panel needs its plate.
/// </summary>
public class TextContrastTests
{
    private const float Least = 4.5f;
    private static readonly Color[] Views = [Color.White, Color.Black, new(0.5f, 0.5f, 0.5f)];

    // Every world opened, every challenge at class S, so the menus show all their buttons and marks.
    private static readonly (string, int)[] Opened =
    [
        ("HIST_11", 30), ("HIST_12", 30), ("HIST_13", 30), ("HIST_14", 30), ("HIST_21", 30), ("HIST_22", 30), ("HIST_23", 30), ("HIST_24", 30),
        ("HIST_31", 30), ("HIST_32", 30), ("HIST_33", 30), ("HIST_34", 30), ("HIST_41", 30), ("HIST_42", 30), ("HIST_43", 30), ("HIST_44", 30),
        ("TOTALCANS", 5000),
    ];

    public static TheoryData<string, int> Screens()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in new[] { "01_TITLE", "02_MENU", "08_SWITCH", "09_MANUAL", "16_INTRO", "17_ENDING", "18_EU", "19_SETTINGS" })
            data.Add(scene, 11);
        foreach (var world in new[] { 1, 2, 3, 4 })
        {
            foreach (var scene in new[] { "03_PRE", "04_STAGE", "05_OVER", "06_GOAL" })
            {
                data.Add(scene, world * 10 + 1);
                data.Add(scene, world * 10 + 4);
            }
            data.Add("07_GOT", world * 10 + 4);
            data.Add("11_INTER", world * 10 + 4);
            data.Add("1" + (world + 1) + "_MENU_ST" + world, world * 10 + 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_on_the_screen_stands_out_from_what_is_behind_it(string scene, int stage)
    {
        var f = new GameFixture(scene, record: [.. Opened, ("STNUM", stage), ("CANST_" + stage, 30)]);
        var failures = new List<string>();
        // Early and late, so texts drawn after a delay (verdicts, tallies, story lines) are seen too.
        foreach (var at in new[] { 1.5, 4.0, 9.0 })
        {
            f.Run(at - f.Engine.Time.RealTimeSinceStartup);
            if (f.Engine.Scene.Name != scene) break;
            Check(f.Engine, failures);
        }
        Assert.True(failures.Count == 0, $"{scene} at stage {stage}:\n" + string.Join("\n", failures.Distinct()));
    }

    [Theory]
    [InlineData("04_STAGE", 21)]
    [InlineData("04_STAGE", 34)]
    [InlineData("19_SETTINGS", 11)]
    public void The_pause_its_settings_and_the_assist_page_and_an_assisted_run_s_marks_stand_out_too(string scene, int stage)
    {
        var f = new GameFixture(scene, record: [.. Opened, ("STNUM", stage)]);
        var settings = Streetdash.Game.Settings.GameSettings.Of(f.Engine);
        (settings.GameSpeed, settings.UnlimitedRolls, settings.NoDeath) = (70, true, true);
        var failures = new List<string>();
        f.Run(4);
        if (scene == "04_STAGE")
        {
            // The next run is the assisted one: its HUD names the assists.
            f.Engine.Scenes.Load(scene);
            f.Run(4);
            Assert.NotEqual("", f.Engine.Scene.Find("AssistNote")!.GetComponent<UIText>()!.Text);
            Check(f.Engine, failures);
            f.Engine.Input.SetKey(Key.Escape, true);
            f.Run(0.1);
            f.Engine.Input.SetKey(Key.Escape, false);
            f.Run(0.1);
            Assert.True(f.Engine.Paused);
            Check(f.Engine, failures);
            f.Host.Click("Settings");
            f.Run(0.1);
        }
        Check(f.Engine, failures);
        f.Host.Click("AssistPage");
        f.Run(0.1);
        Assert.True(f.Engine.Scene.Find("AssistDone")!.ActiveInHierarchy);
        Check(f.Engine, failures);
        Assert.True(failures.Count == 0, $"{scene} at stage {stage}:\n" + string.Join("\n", failures.Distinct()));
    }

    /// <summary>Checks every shown text and button label of the scene, normal and in focus.</summary>
    internal static void Check(GameEngine engine, List<string> failures)
    {
        var elements = engine.Registry.UIElements;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.IsShown) continue;
            if (e is UIText text && text.Text.Trim().Length > 0 && text.Color.A > 0)
            {
                foreach (var view in Views)
                {
                    var behind = Behind(elements, i, view);
                    if (text.Plated) behind = text.PlateColor.Over(behind);
                    float c = Color.Contrast(text.Color.Over(behind), behind);
                    if (c < Least) failures.Add($"\"{text.Text}\" ({text.GameObject.Name}): {c:0.00}:1{(Covered(elements, i) ? "" : " on the 3D view")}");
                }
            }
            else if (e is UIButton button && button.Label.Trim().Length > 0)
            {
                foreach (bool focus in new[] { false, true })
                {
                    button.Hovered = focus;
                    foreach (var view in Views)
                    {
                        var face = button.ShownColor.Over(Behind(elements, i, view));
                        float c = Color.Contrast(button.LabelColor.Over(face), face);
                        if (c < Least) failures.Add($"button \"{button.Label}\"{(focus ? " in focus" : "")}: {c:0.00}:1");
                    }
                    button.Hovered = false;
                }
            }
        }
    }

    // What is drawn under element i at its centre: the view, then every shown panel and button drawn before it.
    private static Color Behind(List<UIElement> elements, int index, Color view)
    {
        var target = elements[index];
        var centre = Centre(target);
        var under = new List<(int Order, int Index)>();
        for (int j = 0; j < elements.Count; j++)
        {
            var e = elements[j];
            if (j == index || !e.IsShown || !(e is UIImage or UIButton or UISlider)) continue;
            bool before = e.Order < target.Order || (e.Order == target.Order && j < index);
            if (before && Contains(e, centre)) under.Add((e.Order, j));
        }
        var colour = view;
        foreach (var (_, j) in under.OrderBy(u => u.Order).ThenBy(u => u.Index))
        {
            colour = elements[j] switch
            {
                UIImage image => image.Color.Over(colour),
                UIButton button => button.ShownColor.Over(colour),
                UISlider slider => slider.Background.Over(colour),
                _ => colour,
            };
        }
        return colour;
    }

    private static bool Covered(List<UIElement> elements, int index)
    {
        var centre = Centre(elements[index]);
        return elements.Where((e, j) => j != index && e.IsShown && e is UIImage or UIButton && Contains(e, centre)).Any();
    }

    private static Vector2 Centre(UIElement e)
    {
        var (topLeft, size) = e.RectOn(UIElement.ReferenceWidth, UIElement.ReferenceHeight);
        return topLeft + size / 2;
    }

    private static bool Contains(UIElement e, Vector2 p)
    {
        var (topLeft, size) = e.RectOn(UIElement.ReferenceWidth, UIElement.ReferenceHeight);
        return p.X >= topLeft.X && p.Y >= topLeft.Y && p.X <= topLeft.X + size.X && p.Y <= topLeft.Y + size.Y;
    }
}
