using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Game.Settings;

namespace Streetdash.Content.Scenes;

/// <summary>
/// The settings controls, laid out once for the settings scene and once more as a panel over the paused run: the
/// three volumes with their down and up buttons, fullscreen, the frame counter, the ghost and the text size on the left, one button per
/// bindable action (the sticks, the moves, the menus' and the run's keys) and the reset on the right, the prompt line
/// and the back button along the bottom.
/// </summary>
internal static class SettingsPanel
{
    private const float LeftColumn = 330;
    private const float RightColumn = 920;

    /// <summary>
    /// Builds the controls under <paramref name="root"/>, drawn from <paramref name="order"/> up; returns the
    /// controller that leads back.
    /// </summary>
    public static SettingsController Build(Scene scene, GameObject outer, GameObject click, int order)
    {
        // The main page, and the page of assists and comfort that takes its place when asked for.
        var root = scene.Create("SettingsMain", outer);
        var sample = ScreenUi.Sound(scene, "SampleSound", SoundPaths.Pickup);
        sample.SetParent(root);
        // Heard over a paused run too.
        sample.GetComponent<AudioSource>()!.PlaysWhilePaused = true;

        Panel(scene, root, "SoundPanel", new Vector2(LeftColumn, 290), new Vector2(520, 260), order);
        Caption(scene, root, "SoundCaption", "SOUND", new Vector2(LeftColumn, 186), order);
        VolumeRow(scene, root, "Master", "MASTER", 0, 236, sample, order);
        VolumeRow(scene, root, "Music", "MUSIC", 1, 306, sample, order);
        VolumeRow(scene, root, "Effects", "EFFECTS", 2, 376, sample, order);

        // Clear of the back button below it (from 637 down).
        Panel(scene, root, "DisplayPanel", new Vector2(LeftColumn, 533), new Vector2(520, 204), order);
        Caption(scene, root, "DisplayCaption", "DISPLAY", new Vector2(LeftColumn, 452), order);
        Toggle(scene, root, "Fullscreen", "FULLSCREEN", 488, order, t => t.fullscreen = true);
        Toggle(scene, root, "ShowFps", "SHOW FPS", 529, order, _ => { });
        Toggle(scene, root, "Ghost", "GHOST", 570, order, t => t.ghost = true);
        var textSize = Button(scene, root, "TextSize", TextSizeBtn.CAPTION, new Vector2(LeftColumn, 611), new Vector2(400, 38), order);
        textSize.FontSize = 24;
        textSize.GameObject.Add<TextSizeBtn>();

        Panel(scene, root, "ControlsPanel", new Vector2(RightColumn, 402), new Vector2(640, 484), order);
        Caption(scene, root, "ControlsCaption", "CONTROLS   key  /  gamepad", new Vector2(RightColumn, 186), order);
        // Two columns of two groups: the sticks' directions, then the moves and the keys of the menus and the run.
        const float half = 158;
        BindGroup(scene, root, "LEFT STICK", RightColumn - half, 228, order,
            (InputAction.LeftStickUp, "UP"), (InputAction.LeftStickDown, "DOWN"), (InputAction.LeftStickLeft, "LEFT"), (InputAction.LeftStickRight, "RIGHT"));
        BindGroup(scene, root, "RIGHT STICK", RightColumn - half, 414, order,
            (InputAction.RightStickUp, "UP"), (InputAction.RightStickDown, "DOWN"), (InputAction.RightStickLeft, "LEFT"), (InputAction.RightStickRight, "RIGHT"));
        BindGroup(scene, root, "MOVES", RightColumn + half, 228, order,
            (InputAction.Jump, "JUMP"), (InputAction.Roll, "ROLL"), (InputAction.DriftLeft, "DRIFT L"), (InputAction.DriftRight, "DRIFT R"));
        BindGroup(scene, root, "MENUS AND RUN", RightColumn + half, 414, order,
            (InputAction.Confirm, "CONFIRM"), (InputAction.Back, "BACK"), (InputAction.Pause, "PAUSE"), (InputAction.Retry, "RETRY"));
        var reset = Button(scene, root, "ResetBindings", "RESET CONTROLS", new Vector2(RightColumn, 618), new Vector2(300, 40), order);
        reset.FontSize = 22;
        reset.GameObject.Add<ResetBindingsBtn>().seClick = click;

        var prompt = Ui.Plated(Ui.Text(scene, "BindPrompt", "", Ui.TopLeft, new Vector2(700, 662), new Vector2(940, 30), 22, Ui.Accent, parent: root));
        prompt.Order = order + 3;

        var back = Button(scene, root, "Back", "BACK", new Vector2(120, 662), new Vector2(180, 50), order);
        back.FontSize = 24;
        back.Operation = nameof(SettingsController.OnBack);
        var controller = back.GameObject.Add<SettingsController>();
        controller.prompt = prompt;
        controller.seClick = click;

        var open = Button(scene, root, "AssistPage", "ASSIST & COMFORT", new Vector2(1140, 60), new Vector2(240, 46), order);
        open.FontSize = 20;
        AssistPage(scene, outer, root, open, click, order);
        return controller;
    }

    /// <summary>
    /// The assists (game speed, unlimited rolls, no death from contacts) and reduced motion, all off at first; DONE
    /// or the back key turns back to the main page.
    /// </summary>
    private static void AssistPage(Scene scene, GameObject outer, GameObject main, UIButton open, GameObject click, int order)
    {
        var page = scene.Create("AssistPageRoot", outer);
        Panel(scene, page, "AssistPanel", new Vector2(640, 410), new Vector2(760, 430), order);
        Caption(scene, page, "AssistCaption", "ASSIST AND COMFORT", new Vector2(640, 232), order);
        (int Kind, string Caption)[] rows =
        [
            (AssistBtn.SPEED, "GAME SPEED"), (AssistBtn.ROLLS, "UNLIMITED ROLLS"), (AssistBtn.NODEATH, "NO DEATH FROM CONTACTS"),
            (AssistBtn.MOTION, "REDUCE MOTION"),
        ];
        UIButton? first = null;
        for (int i = 0; i < rows.Length; i++)
        {
            var b = Button(scene, page, "Assist" + i, rows[i].Caption, new Vector2(640, 288 + i * 54), new Vector2(600, 46), order);
            b.FontSize = 24;
            var assist = b.GameObject.Add<AssistBtn>();
            assist.KIND = rows[i].Kind;
            assist.CAPTION = rows[i].Caption;
            first ??= b;
        }
        Ui.Text(scene, "AssistNote", "Assists apply from the next run, marked ASSIST.\nREDUCE MOTION stops the flash and shake of a fall.",
            Ui.TopLeft, new Vector2(640, 532), new Vector2(720, 56), 22, Color.White, parent: page).Order = order + 3;
        var done = Button(scene, page, "AssistDone", "DONE", new Vector2(640, 590), new Vector2(200, 46), order);
        done.FontSize = 24;
        var back = done.GameObject.Add<PageBtn>();
        back.SHOW = main;
        back.HIDE = page;
        back.FOCUS = open;
        back.seClick = click;
        back.BACK_KEY = true;
        var forth = open.GameObject.Add<PageBtn>();
        forth.SHOW = page;
        forth.HIDE = main;
        forth.FOCUS = first!;
        forth.seClick = click;
        page.SetActive(false);
    }

    /// <summary>A caption and one bind button per action under it, each named on the button as short as the caption allows.</summary>
    private static void BindGroup(Scene scene, GameObject root, string caption, float x, float y, int order, params (InputAction Action, string Name)[] actions)
    {
        Ui.Text(scene, "BindCaption" + actions[0].Action, caption, Ui.TopLeft, new Vector2(x, y), new Vector2(300, 26), 20, ScreenUi.Muted, parent: root)
            .Order = order + 3;
        for (int i = 0; i < actions.Length; i++)
        {
            var b = Button(scene, root, "Bind" + actions[i].Action, "", new Vector2(x, y + 34 + i * 38), new Vector2(304, 34), order);
            b.FontSize = 19;
            var bind = b.GameObject.Add<BindBtn>();
            bind.ACTION = actions[i].Action;
            bind.NAME = actions[i].Name;
        }
    }

    /// <summary>
    /// One row from left to right: caption, down button, value, up button, at x 180, 350, 440 and
    /// 530. Both buttons and the value label must carry the same channel, or the row would show one
    /// volume and change another. The name prefixes the objects, so "Master" gives
    /// MasterVolumeDown, MasterVolume and MasterVolumeUp.
    /// </summary>
    private static void VolumeRow(Scene scene, GameObject root, string name, string caption, int channel, float y, GameObject sample, int order)
    {
        var text = Ui.Text(scene, name + "Caption", caption, Ui.TopLeft, new Vector2(LeftColumn - 150, y), new Vector2(180, 40), 26, Color.White, TextAlign.Left, root);
        text.Order = order + 3;
        var down = Button(scene, root, name + "VolumeDown", "-", new Vector2(LeftColumn + 20, y), new Vector2(60, 50), order);
        down.FontSize = 34;
        var downVolume = down.GameObject.Add<VolumeBtn>();
        downVolume.CHANNEL = channel;
        // The two buttons share one behaviour and differ only in this sign, -1 for down and 1 for
        // up.
        downVolume.DIRECTION = -1;
        downVolume.seSample = sample;

        var value = Ui.Text(scene, name + "Volume", "", Ui.TopLeft, new Vector2(LeftColumn + 110, y), new Vector2(110, 44), 30, Ui.Accent, parent: root);
        value.Order = order + 3;
        value.GameObject.Add<VolumeLabel>().CHANNEL = channel;

        var up = Button(scene, root, name + "VolumeUp", "+", new Vector2(LeftColumn + 200, y), new Vector2(60, 50), order);
        up.FontSize = 34;
        var upVolume = up.GameObject.Add<VolumeBtn>();
        upVolume.CHANNEL = channel;
        upVolume.DIRECTION = 1;
        upVolume.seSample = sample;
    }

    private static void Toggle(Scene scene, GameObject root, string name, string caption, float y, int order, Action<ToggleBtn> mode)
    {
        var b = Button(scene, root, name, caption, new Vector2(LeftColumn, y), new Vector2(400, 38), order);
        b.FontSize = 24;
        var toggle = b.GameObject.Add<ToggleBtn>();
        mode(toggle);
        toggle.CAPTION = caption;
    }

    /// <summary>
    /// Anchors the button to the top left and lifts it to +4, above the panel and texts of the same
    /// root; callers set font size and behaviour on the returned button.
    /// </summary>
    private static UIButton Button(Scene scene, GameObject root, string name, string label, Vector2 at, Vector2 size, int order)
    {
        var b = Ui.Button(scene, name, label, Ui.TopLeft, at, size, parent: root);
        b.Order = order + 4;
        return b;
    }

    private static void Panel(Scene scene, GameObject root, string name, Vector2 at, Vector2 size, int order) =>
        Ui.Image(scene, name, Ui.TopLeft, at, size, Ui.Panel, 0.08f, order + 1, root);

    private static void Caption(Scene scene, GameObject root, string name, string text, Vector2 at, int order) =>
        Ui.Text(scene, name, text, Ui.TopLeft, at, new Vector2(480, 34), 26, Ui.Accent, parent: root).Order = order + 2;
}
