/*
 * Assembles the customisation screen in one pass and leaves its behaviour to the components it
 * attaches. Build sets up the studio and camera, then the runner, then the controls, because later
 * steps need earlier objects: the colour buttons take the runner's two body parts, and the sound
 * button takes the number label and the previews. A press finds its component by method name:
 * Ui.Button stores "Retry", and the component with that method sits on the button's own object.
 * Colours are tied together only by index, in the order white, red, blue, yellow, green.
 */
using System.Numerics;
using Streetdash.Content.Ads;
using Streetdash.Content.Audio;
using Streetdash.Content.Figures;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Ads;
using Streetdash.Game.Customisation;
using Streetdash.Game.Showpieces;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "08_SWITCH", the customisation screen: the runner stands on a turntable in a street-side studio; on the right the
/// player picks its colour (world colours open at 30 cans in their challenge) and cycles the drift sound.
/// </summary>
public static class SwitchScene
{
    /// <summary>
    /// Static, so repeated builds of the screen share these materials; a change made to one at run
    /// time would carry over to the next build.
    /// </summary>
    private static readonly Material Floor = new("studio-floor", Color.FromHex("#3A3F4D"));
    private static readonly Material Wall = new("studio-wall", Color.FromHex("#2B3140"));
    private static readonly Material Stripe = new("studio-stripe", Color.FromHex("#FFD23F")) { Emission = 0.35f };
    private static readonly Material Plinth = new("studio-plinth", Color.FromHex("#D7DBE3"));
    private static readonly Material[] Swatches =
        { RunnerColours.White, RunnerColours.Red, RunnerColours.Blue, RunnerColours.Yellow, RunnerColours.Green };

    /// <summary>
    /// Build relies on this order: the index picks the colour flag and the button reference, so
    /// moving a row without the code below would wire a label to another colour. Name also becomes
    /// the button's object name.
    /// </summary>
    private static readonly (string Name, string Label, string Hex)[] Colours =
    {
        ("White", "WHITE", "#F4F6FA"), ("Red", "RED", "#D2372D"), ("Blue", "BLUE", "#3366D6"),
        ("Yellow", "YELLOW", "#F2D21B"), ("Green", "GREEN", "#3CC45A"),
    };

    public static void Build(Scene scene)
    {
        Studio(scene);
        ScreenUi.Camera(scene, new Vector3(-0.6f, 3.1f, -9.8f), 5, 0, 42);

        var model = scene.Create("SwModel");
        // The x of -3.2 and height of 0.45 match the turntable in Studio, so the two have to move
        // together.
        model.Position = new Vector3(-3.2f, 0.45f, 0);
        // A yaw of 180 would face the camera, which looks from negative z; 200 turns the runner 20
        // degrees off it.
        model.Rotation = MathUtil.Euler(0, 200, 0);
        HumanFigure.Build(scene, model, HumanFigure.Runner, ShowControllers.Switch());
        model.Add<SwAnim>();
        // The suit is shown by two parts: the upper body and everything below the waist.
        var upper = model.FindChild("torso")!;
        // The figure must already be built here. The ! checks nothing at run time, so a part name
        // that no longer matches would pass null on to Show and to the colour buttons.
        var lower = model.FindChild("hips")!;
        RunnerColours.Show(upper);
        RunnerColours.Show(lower);

        var click = ScreenUi.ClickSound(scene);
        ScreenUi.Music(scene, ScreenSounds.MenuTheme, 0.3f);
        scene.Create("BackKey").Add<ESC_ADON_MENU>();
        BannerSlot.Add(scene);

        Ui.Plated(Ui.Text(scene, "Header", "CUSTOMISE", Ui.TopLeft, new Vector2(250, 110), new Vector2(440, 70), 58, Ui.Accent));
        Ui.Image(scene, "SwPanel", Ui.Center, new Vector2(300, 40), new Vector2(580, 520), Ui.Panel, 0.08f);

        // Offsets from the centre grow downward, so -180 puts the caption above the buttons at
        // -118.
        Ui.Text(scene, "ColourCaption", "RUNNER COLOUR", Ui.Center, new Vector2(300, -180), new Vector2(540, 40), 32, Color.White);
        var buttons = new GameObject[Colours.Length];
        for (int i = 0; i < Colours.Length; i++)
        {
            var (name, label, hex) = Colours[i];
            // Centres run 84, 192, 300, 408 and 516: steps of 108 around the panel's middle, which
            // leave gaps of 8 between buttons 100 wide.
            var b = Ui.Button(scene, name, label, Ui.Center, new Vector2(300 + (i - 2) * 108, -118), new Vector2(100, 58),
                nameof(SwBtnColor.Retry));
            b.FontSize = 20;
            b.Color = Color.FromHex(hex);
            b.LabelColor = Ui.LabelOn(b.Color);
            buttons[i] = b.GameObject;
            // Under each button, what shows once a locked colour's button is removed.
            var slot = Ui.Image(scene, name + "Locked", Ui.Center, b.Offset, b.Size, new Color(1, 1, 1, 0.12f), 0.35f, order: 15);
            // Ui.Text gives order 10, behind the slot's 15, so the mark is raised to 16; the
            // button at 20 still covers both.
            Ui.Text(scene, name + "LockedText", "?", Ui.Center, b.Offset, b.Size, 30, ScreenUi.Muted, parent: slot.GameObject).Order = 16;
        }
        // A second loop, because each component holds references to all five buttons and the array
        // is full only once the first loop ends.
        for (int i = 0; i < Colours.Length; i++)
        {
            var colour = buttons[i].Add<SwBtnColor>();
            // Exactly one flag is true per button; at i = 3 only yellow is set.
            colour.white = i == 0;
            colour.red = i == 1;
            colour.blue = i == 2;
            colour.yellow = i == 3;
            colour.green = i == 4;
            colour.BT_W = buttons[0];
            colour.BT_R = buttons[1];
            colour.BT_B = buttons[2];
            colour.BT_Y = buttons[3];
            colour.BT_G = buttons[4];
            colour.SW_ME_0 = upper;
            colour.SW_ME_1 = lower;
            colour.SW_ANIM = model;
            colour.seButton = click;
        }
        // The controller receives the four world colours only; white is not handed to it.
        var unlocks = scene.Create("SwController").Add<SwController>();
        unlocks.R = buttons[1];
        unlocks.B = buttons[2];
        unlocks.Y = buttons[3];
        unlocks.G = buttons[4];
        Ui.Text(scene, "ColourHint", "Score 30 cans in a world's challenge to wear its colour.", Ui.Center, new Vector2(300, -55), new Vector2(540, 52), 22, ScreenUi.Muted);

        Ui.Image(scene, "SwDivider", Ui.Center, new Vector2(300, -20), new Vector2(520, 3), new Color(1, 1, 1, 0.25f), 0, order: 1);
        Ui.Text(scene, "SoundCaption", "DRIFT SOUND", Ui.Center, new Vector2(300, 22), new Vector2(540, 40), 32, Color.White);
        var number = Ui.Text(scene, "DriftSoundNumber", "0", Ui.Center, new Vector2(190, 100), new Vector2(180, 90), 72, Ui.Accent);
        number.GameObject.Add<SW_SOUNDNUM>();
        var drift = Ui.Button(scene, "DriftSound", "NEXT SOUND", Ui.Center, new Vector2(390, 100), new Vector2(220, 70),
            nameof(SwBtnSound.Retry));
        drift.FontSize = 26;
        var cycle = drift.GameObject.Add<SwBtnSound>();
        cycle.SENUMOBJ = number.GameObject;
        // The array grows with DriftClips but the fields below are wired by hand: fewer than seven
        // clips would throw an index error while the scene builds, and an eighth would get a sound
        // object that no field refers to.
        var previews = new GameObject[SoundPaths.DriftClips.Count];
        for (int i = 0; i < previews.Length; i++) previews[i] = ScreenUi.Sound(scene, "DriftPreview" + i, SoundPaths.DriftClips[i]);
        cycle.SE_00 = previews[0];
        cycle.SE_01 = previews[1];
        cycle.SE_02 = previews[2];
        cycle.SE_03 = previews[3];
        cycle.SE_04 = previews[4];
        cycle.SE_05 = previews[5];
        cycle.SE_06 = previews[6];
        Ui.Text(scene, "SoundHint", "Plays when you drift. OFF drifts in silence.", Ui.Center, new Vector2(300, 182), new Vector2(540, 52), 22, ScreenUi.Muted);

        var back = ScreenUi.Common(scene, "Menu", "WORLD MENU", Ui.Center, new Vector2(300, 250), click, b => b.to_menu = true);
        // At a height of 60 around y 250 the button ends at 280, inside the panel, whose lower
        // edge is at 40 + 260 = 300.
        back.Size = new Vector2(260, 60);
    }

    /// <summary>A dark studio with a yellow stripe, lamps and a turntable for the runner.</summary>
    private static void Studio(Scene scene)
    {
        var env = scene.Environment;
        env.SkyTop = Color.FromHex("#1C2030");
        env.SkyHorizon = Color.FromHex("#343B52");
        env.FogColor = Color.FromHex("#2A3044");
        // The wall stands about 18 units in front of the camera, so fog that starts at 40 leaves
        // the runner and the wall clear.
        env.FogStart = 40;
        env.FogEnd = 120;
        env.AmbientColor = new Color(0.5f, 0.52f, 0.62f);
        env.LightDirection = Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f));

        var set = scene.Create("studio");
        StreetKit.Solid(set, Mesh.Box, Floor, new(60, 0.2f, 40), new(0, -0.1f, 10));
        StreetKit.Solid(set, Mesh.Box, Wall, new(60, 16, 0.4f), new(0, 8, 8));
        // The wall's front face is at 8 - 0.2 = 7.8, and a stripe 0.1 thick centred on 7.75 rests
        // flush against it. The swatches sit at 7.7, slightly nearer the camera, so they cover the
        // stripes where they cross instead of sharing a surface with them.
        StreetKit.Solid(set, Mesh.Box, Stripe, new(60, 0.5f, 0.1f), new(0, 3.2f, 7.75f));
        StreetKit.Solid(set, Mesh.Box, Stripe, new(60, 0.15f, 0.1f), new(0, 3.8f, 7.75f));
        StreetKit.Solid(set, Mesh.Cylinder, Plinth, new(3.6f, 0.45f, 3.6f), new(-3.2f, 0.22f, 0));
        // Slightly wider than the plinth, 3.7 against 3.6, so it shows as a thin yellow rim.
        StreetKit.Solid(set, Mesh.Cylinder, Stripe, new(3.7f, 0.08f, 3.7f), new(-3.2f, 0.42f, 0));
        // The five suit colours as tall swatches on the wall behind the runner.
        for (int i = 0; i < Swatches.Length; i++) StreetKit.Solid(set, Mesh.Box, Swatches[i], new(1.1f, 5.5f, 0.1f), new(-7.6f + i * 1.4f, 4.6f, 7.7f));
        // The cans step right and toward the camera, from x -9, z 5 to x -6.6, z 3.8; only the
        // middle one is tipped over.
        for (int i = 0; i < 3; i++) ScreenKit.Can(scene, set, new Vector3(-9 + i * 1.2f, 0, 5 - i * 0.6f), 0.6f, tilt: i == 1 ? 80 : 0);
    }
}
