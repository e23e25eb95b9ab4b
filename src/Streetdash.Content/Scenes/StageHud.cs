using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Courses;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Content.Scenes;

/// <summary>The stage scene's HUD on the 1280x720 canvas: can counter top-left, stamina bar top-right, sticks, hint.</summary>
public static class StageHud
{
    private static readonly Color CanRed = Color.FromHex("#E8232E");
    private static readonly Color CanSilver = Color.FromHex("#DDE3EA");

    /// <summary>
    /// A can icon and the large count; the counter's object carries the label, the pick-up sound and the behaviour,
    /// and the pop that a pickup sets off on the icon, the count and a burst at the runner.
    /// </summary>
    public static GameObject CanCounter(Scene scene, GameObject runner)
    {
        Ui.Image(scene, "CanPanel", Ui.TopLeft, new(24, 24), new(236, 104), Ui.Panel, 0.35f).Pivot = Vector2.Zero;
        var icon = Ui.Image(scene, "CanIcon", Ui.TopLeft, new(48, 38), new(46, 76), CanRed, 0.3f, order: 1);
        var top = Ui.Image(scene, "CanIconTop", Ui.TopLeft, new(51, 34), new(40, 10), CanSilver, 0.5f, order: 2);
        var band = Ui.Image(scene, "CanIconBand", Ui.TopLeft, new(48, 64), new(46, 18), Color.White, 0, order: 2);
        icon.Pivot = top.Pivot = band.Pivot = Vector2.Zero;
        var label = Ui.Text(scene, StageObjectNames.CanCounter, "0", Ui.TopLeft, new(112, 24), new(140, 104), 84, Color.White, TextAlign.Left);
        label.Pivot = Vector2.Zero;
        var counter = label.GameObject;
        counter.Add(new AudioSource { Clip = scene.Engine.Resources.LoadClip(SoundPaths.Pickup) });
        var count = counter.Add<Gui_GetSoda>();

        var pop = counter.Add<CanPop>();
        pop.counter = count;
        pop.ICON = [icon, top, band];
        pop.LABEL = label;
        pop.FLASH = Ui.Accent;
        var burst = scene.Create("CanBurst", runner);
        var bits = new MeshRenderer[12];
        for (int i = 0; i < bits.Length; i++)
            bits[i] = burst.Add(new MeshRenderer(Mesh.Box, (i % 3) switch { 0 => CourseMaterials.CanRed, 1 => CourseMaterials.CanSilver, _ => CourseMaterials.GoalPost }, new Vector3(0.34f, 0.34f, 0.34f)));
        pop.PIECES = bits;
        return counter;
    }

    /// <summary>The stamina bar: a slider on the object named "Slider" with its fill, green when a roll is ready.</summary>
    public static GameObject StaminaBar(Scene scene, GameObject runner)
    {
        var panel = Ui.Image(scene, "GUI_STAMINA", Ui.TopRight, new(-24, 24), new(348, 104), Ui.Panel, 0.35f);
        panel.Pivot = new Vector2(1, 0);
        var gauge = panel.GameObject;
        var resources = scene.Engine.Resources;
        // First the fail sound, then the roll sound: the gauge takes them in that order.
        gauge.Add(new AudioSource { Clip = resources.LoadClip(SoundPaths.StaminaFail) });
        gauge.Add(new AudioSource { Clip = resources.LoadClip(SoundPaths.Roll) });

        var caption = Ui.Text(scene, "StaminaCaption", "STAMINA", Ui.TopRight, new(-48, 34), new(300, 34), 28, Color.White, TextAlign.Left);
        caption.Pivot = new Vector2(1, 0);

        var sliderObject = scene.Create(ObjectNames.Slider);
        var fill = sliderObject.Add(new UIImage
        {
            Anchor = Ui.TopRight,
            Offset = new(-48, 76),
            Size = new(300, 32),
            Pivot = new(1, 0),
            Color = Color.Green,
            Roundness = 0.4f,
            Order = 2,
        });
        sliderObject.Add(new UISlider
        {
            Anchor = Ui.TopRight,
            Offset = new(-48, 76),
            Size = new(300, 32),
            Pivot = new(1, 0),
            Value = 1,
            Fill = fill,
            Order = 1,
        });

        var bar = gauge.Add<Gui_StaminaBar>();
        bar.Fill = fill;
        bar.FILLSPEED = StageScene.RefillPerFrame;
        bar.PLAYER_STAMINA = runner;
        bar.TIMERTRANS = Gui_StaminaBar.INTERVALTIME;
        bar.STAMINA_MAX = 1;
        return gauge;
    }

    /// <summary>The two on-screen sticks in the bottom corners.</summary>
    public static (VirtualStick Left, VirtualStick Right) Sticks(Scene scene)
    {
        var left = scene.Create("LeftStick").Add(new VirtualStick { Side = StickSide.Left });
        var right = scene.Create("RightStick").Add(new VirtualStick { Side = StickSide.Right });
        return (left, right);
    }

    /// <summary>
    /// The move prompts: the move and its keys large across the upper middle of the view, clear of the counter,
    /// the gauge and the runner, and a line under it.
    /// </summary>
    public static Gui_MovePrompt MovePrompts(Scene scene, PlayerMove player)
    {
        var text = Ui.Plated(Ui.Text(scene, "MovePrompt", "", Ui.Top, new(0, 290), new(1100, 76), 60, Ui.Accent));
        var sub = Ui.Plated(Ui.Text(scene, "MovePromptSub", "", Ui.Top, new(0, 350), new(1000, 40), 30, Color.White));
        // On an object of its own: it switches the two labels off between prompts.
        var prompts = scene.Create("MovePrompts").Add<Gui_MovePrompt>();
        prompts.player = player;
        prompts.TEXT = text;
        prompts.SUB = sub;
        prompts.sePrompt = ScreenUi.Sound(scene, "PromptSound", SoundPaths.Prompt, 0.55f);
        return prompts;
    }

    /// <summary>The mark of an assisted run, under the can counter (the top centre is a replay's).</summary>
    public static UIText AssistNote(Scene scene) =>
        Ui.Plated(Ui.Text(scene, "AssistNote", "", Ui.TopLeft, new(142, 152), new(236, 40), 26, Ui.Accent));

    /// <summary>The note of the knock-down: the keys that go on to the game-over screen at once.</summary>
    public static UIText DeathSkipNote(Scene scene)
    {
        // Its text, the bound confirm keys, is the knock-down's to write.
        var note = Ui.Text(scene, "DeathSkipNote", "", Ui.Bottom, new(0, -64), new(700, 44), 32, Color.White);
        note.Outline = true;
        return Ui.Plated(note);
    }

    /// <summary>The opening hint: a call to run and the controls, shown for the first seconds of the stage.</summary>
    public static GameObject OpeningHint(Scene scene)
    {
        var mate = scene.Create("mate");
        Ui.Plated(Ui.Text(scene, "mateTitle", "GRAB THE CANS!", Ui.Top, new(0, 190), new(900, 110), 84, Ui.Accent, parent: mate));
        var lines = KeyCard(scene.Engine.Settings.Bindings);
        float height = 40 + lines.Length * 35, centre = -(height / 2 + 14);
        Ui.Image(scene, "mateHintPanel", Ui.Bottom, new(0, centre), new(700, height), Ui.Panel, 0.25f, parent: mate);
        for (int i = 0; i < lines.Length; i++)
            Ui.Text(scene, "mateHint" + i, lines[i], Ui.Bottom, new(0, centre + (i - (lines.Length - 1) / 2f) * 35), new(680, 34), 26, Color.White, parent: mate);
        return mate;
    }

    /// <summary>
    /// The key card: each move with the key the player bound to it and, beside it, the two-stick chord that does the
    /// same (the desktop's stand-ins for the sticks: W A S D the left one and the arrows the right one out of the
    /// box), then the gamepad's buttons.
    /// </summary>
    public static string[] KeyCard(InputBindings b)
    {
        string K(InputAction action) => BindingNames.Glyph(b.KeyOf(action));
        string Move(InputAction move, string chord)
        {
            var (left, right) = BindingNames.Chord(move)!.Value;
            var own = b.KeyOf(move);
            string keys = $"{chord} ({K(left)} + {K(right)})";
            return own == DeviceKey.None ? keys : $"{K(move)}   or {keys}";
        }
        string drift = b.KeyOf(InputAction.DriftLeft) == DeviceKey.None || b.KeyOf(InputAction.DriftRight) == DeviceKey.None
            ? $"both sticks sideways ({K(InputAction.LeftStickLeft)} + {K(InputAction.RightStickLeft)})"
            : $"{K(InputAction.DriftLeft)} / {K(InputAction.DriftRight)}   or both sticks sideways";
        string P(InputAction action) => BindingNames.MovePad(b, action);
        return
        [
            $"STEER   {K(InputAction.LeftStickLeft)} / {K(InputAction.LeftStickRight)}   (left stick)",
            $"DRIFT   {drift}",
            $"JUMP   {Move(InputAction.Jump, "both sticks up")}",
            $"ROLL   {Move(InputAction.Roll, "one up, one down")}",
            $"GAMEPAD   {P(InputAction.Jump)} jump   {P(InputAction.Roll)} roll   {P(InputAction.DriftLeft)} / {P(InputAction.DriftRight)} drift",
        ];
    }
}
