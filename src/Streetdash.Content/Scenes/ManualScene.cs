using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Engine;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "09_MANUAL", how to play: four pages laid side by side over the residential street, on the sticks and their keys,
/// the moves and the stamina gauge, cans, passes and classes, and what opens what.
/// </summary>
public static class ManualScene
{
    // Each line is a key word, shown in the accent colour in its own column, and its text. The keys and buttons named
    // are the ones the player bound, written as the settings screen writes them; the lines that name them are kept
    // short, so longer names (BACKSPACE, KEYPAD ENTER) still fit on one row.
    private static (string Key, string Text)[] Sticks(InputBindings b) =>
    [
        ("", "Two sticks steer the runner."),
        ("MOUSE, TOUCH", "drag in the lower left of the screen for"),
        ("", "the left stick, the lower right for the right"),
        ("KEYBOARD", $"{BindingNames.StickKeys(b, StickSide.Left)} left stick, {BindingNames.StickKeys(b, StickSide.Right)} right stick,"),
        ("", $"{BindingNames.KeyOf(b, InputAction.Confirm)} confirm, {BindingNames.KeyOf(b, InputAction.Back)} back"),
        ("GAMEPAD", $"left and right sticks, {BindingNames.PadOf(b, InputAction.Confirm)} confirm, {BindingNames.PadOf(b, InputAction.Back)} back"),
        ("MENUS", "either stick moves the highlight"),
        ("PAUSE", $"{BindingNames.KeyOf(b, InputAction.Pause)} or {BindingNames.KeyOf(b, InputAction.Back)}, gamepad {BindingNames.PadOf(b, InputAction.Pause)}; {BindingNames.KeyOf(b, InputAction.Retry)} retries"),
    ];

    // Each move names its own key first (unless the player left it unbound), then the two-stick chord that does the same.
    private static (string Key, string Text)[] Moves(InputBindings b)
    {
        string Own(InputAction move) => b.KeyOf(move) == DeviceKey.None ? "" : BindingNames.KeyOf(b, move) + ", or ";
        string drift = b.KeyOf(InputAction.DriftLeft) == DeviceKey.None || b.KeyOf(InputAction.DriftRight) == DeviceKey.None
            ? "" : $"{BindingNames.KeyOf(b, InputAction.DriftLeft)} / {BindingNames.KeyOf(b, InputAction.DriftRight)}, or ";
        string P(InputAction move) => BindingNames.MovePad(b, move);
        return
        [
            ("STEER", "the runner dashes on; the left stick slides"),
            ("", "it toward the side you push"),
            ("DRIFT", drift + "both sticks to one side"),
            ("JUMP", Own(InputAction.Jump) + "both sticks up"),
            ("ROLL", Own(InputAction.Roll) + "one stick up, the other down:"),
            ("", "a slow-motion roll through anything"),
            ("GAMEPAD", $"{P(InputAction.Jump)} jump, {P(InputAction.Roll)} roll, {P(InputAction.DriftLeft)} / {P(InputAction.DriftRight)} drift"),
            ("STAMINA", "one roll, back 15 s after; else a stumble"),
        ];
    }

    private static readonly (string Key, string Text)[] Cans =
    [
        ("", "Grab the soda cans along the course. People,"),
        ("", "cars, carts and trash knock you out - unless"),
        ("", "you roll through them."),
        ("PASS", "a course is passed with 7 cans"),
        ("CHALLENGE", "a world's three courses in a row,"),
        ("", "the cans carried from course to course"),
        ("CLASSES", "C, then B at 10, A at 20 and S at 30 cans"),
        ("TOTAL", "every finished run adds its cans to it"),
    ];

    private static readonly (string Key, string Text)[] Unlocks =
    [
        ("WORLD 1", "always open"),
        ("WORLDS 2-4", "1000, 2000 and 3000 cans in total, or"),
        ("", "class A in the previous world's challenge"),
        ("ENDING", "4000 cans, or class A in challenge 4"),
        ("CHALLENGE", "opens once its world's three courses"),
        ("", "are passed"),
        ("CLASS S", "a companion joins and lends the runner"),
        ("", "its colour"),
    ];

    public static void Build(Scene scene)
    {
        ScreenUi.Camera(scene, new Vector3(0, 4.5f, -20), 8, 0);
        Backdrops.World(scene, 1);
        var click = ScreenUi.ClickSound(scene);
        ScreenUi.Music(scene, ScreenSounds.MenuTheme, 0.3f);
        ScreenUi.BackToTitle(scene);
        ScreenUi.Header(scene, "HOW TO PLAY", "", Ui.Accent);

        Page(scene, "Sticks", "1  THE STICKS", Sticks(scene.Engine.Settings.Bindings), new Vector2(-318, 256));
        Page(scene, "Moves", "2  MOVES AND STAMINA", Moves(scene.Engine.Settings.Bindings), new Vector2(318, 256));
        Page(scene, "Cans", "3  CANS, PASSES, CLASSES", Cans, new Vector2(-318, 522));
        Page(scene, "Unlocks", "4  WHAT OPENS WHAT", Unlocks, new Vector2(318, 522));

        // Clear of the pages above and of the key hint line along the bottom edge.
        var back = ScreenUi.Common(scene, "Menu", "WORLDS", Ui.Bottom, new Vector2(0, -44), click, b => b.to_menu = true);
        back.Size = new Vector2(220, 46);
        back.FontSize = 24;
    }

    /// <summary>A page: a panel, its heading and one row per line, key words in a column of their own.</summary>
    private static void Page(Scene scene, string name, string heading, (string Key, string Text)[] lines, Vector2 centre)
    {
        const float width = 620, height = 252, keyColumn = 160;
        Ui.Image(scene, name + "Page", Ui.Top, centre, new Vector2(width, height), Ui.Panel, 0.08f);
        float left = centre.X - width / 2 + 22;
        float top = centre.Y - height / 2 + 24;
        Ui.Text(scene, name + "Heading", heading, Ui.Top, new Vector2(left + 280, top), new Vector2(560, 34), 28, Ui.Accent, TextAlign.Left);
        for (int i = 0; i < lines.Length; i++)
        {
            float y = top + 38 + i * 24.5f;
            var (key, text) = lines[i];
            float indent = key.Length > 0 || i == 0 || lines[i - 1].Key.Length == 0 ? 0 : keyColumn;
            if (key.Length > 0)
            {
                Ui.Text(scene, name + "Key" + i, key, Ui.Top, new Vector2(left + keyColumn / 2, y), new Vector2(keyColumn, 24), 19.5f, Ui.Accent, TextAlign.Left);
                indent = keyColumn;
            }
            float w = 576 - indent;
            Ui.Text(scene, name + "Line" + i, text, Ui.Top, new Vector2(left + indent + w / 2, y), new Vector2(w, 24), 19.5f, Color.White, TextAlign.Left);
        }
    }
}
