using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Figures;
using Streetdash.Engine;
using Streetdash.Game.Replays;
using Streetdash.Game.Screens;
using Streetdash.Game.Sound;

namespace Streetdash.Content.Scenes;

/// <summary>Pieces every screen around a run shares: camera, sound players, music, headers, common buttons, figures.</summary>
internal static class ScreenUi
{
    /// <summary>The world colours: 1 red, 2 blue, 3 yellow, 4 green.</summary>
    public static readonly Color[] WorldColours =
    {
        Ui.ButtonRed, Ui.ButtonBlue, Color.FromHex("#F2C21B"), Color.FromHex("#3CB95A"),
    };

    /// <summary>The world colours lit for text on the dark panels: red, blue, yellow, green.</summary>
    public static readonly Color[] WorldInks =
    {
        Color.FromHex("#FF8A7A"), Color.FromHex("#8DB4FF"), Color.FromHex("#FFD23F"), Color.FromHex("#7EE08F"),
    };

    public static readonly string[] WorldNames = { "RESIDENTIAL", "DOWNTOWN", "INDUSTRIAL", "FRONTIER" };

    public static readonly Color Muted = new(1, 1, 1, 0.78f);

    public static GameObject Camera(Scene scene, Vector3 position, float pitch, float yaw, float fieldOfView = 45)
    {
        var camera = scene.Create("Main Camera");
        camera.Position = position;
        camera.Rotation = MathUtil.Euler(pitch, yaw, 0);
        camera.Add(new Camera { FieldOfView = fieldOfView });
        return camera;
    }

    /// <summary>An object with one audio player and the sound player that answers "SoundOn".</summary>
    public static GameObject Sound(Scene scene, string name, string clip, float volume = 1f)
    {
        var go = scene.Create(name);
        go.Add(new AudioSource { Clip = scene.Engine.Resources.LoadClip(clip), Volume = volume });
        go.Add<PlaySound>();
        return go;
    }

    /// <summary>A loop that starts with the screen.</summary>
    public static void Music(Scene scene, string clip, float volume)
    {
        var go = scene.Create("Music");
        go.Add(new AudioSource { Clip = scene.Engine.Resources.LoadClip(clip), Volume = volume });
        go.Add<ScreenMusic>();
    }

    /// <summary>The device's back key leads to the title from this screen.</summary>
    public static void BackToTitle(Scene scene) => scene.Create("BackKey").Add<Escape>();

    /// <summary>A title across the top of the screen on a dark band, with an optional line below it.</summary>
    public static void Header(Scene scene, string title, string subtitle, Color accent)
    {
        Ui.Image(scene, "HeaderBand", Ui.Top, new Vector2(0, 58), new Vector2(1280, 116), Ui.Panel, 0, order: 0);
        Ui.Image(scene, "HeaderStripe", Ui.Top, new Vector2(0, 117), new Vector2(1280, 6), accent, 0, order: 1);
        Ui.Text(scene, "Header", title, Ui.Top, new Vector2(0, 48), new Vector2(1200, 70), 60, Ui.Accent);
        if (subtitle.Length > 0) Ui.Text(scene, "Subheader", subtitle, Ui.Top, new Vector2(0, 96), new Vector2(1200, 30), 24, Muted);
    }

    /// <summary>A common button (retry, course menu, title, world menu, companion) in the mode that <paramref name="mode"/> sets.</summary>
    public static UIButton Common(Scene scene, string name, string label, Vector2 anchor, Vector2 offset, GameObject click, Action<CommBtnBack> mode, Color? colour = null)
    {
        var button = Ui.Button(scene, name, label, anchor, offset, new Vector2(250, 64));
        button.FontSize = 28;
        if (colour is Color c)
        {
            button.Color = c;
            button.LabelColor = Ui.LabelOn(c);
        }
        var back = button.GameObject.Add<CommBtnBack>();
        back.seClick = click;
        mode(back);
        return button;
    }

    /// <summary>
    /// The retry button of the screens after a run: a common button in retry mode that the retry key presses too,
    /// its key written beside its label.
    /// </summary>
    public static UIButton RetryButton(Scene scene, Vector2 offset, GameObject click)
    {
        var button = Common(scene, "Retry", "RETRY", Ui.Bottom, offset, click, b => b.over = true, Ui.ButtonRed);
        button.GameObject.Add<RetryKey>();
        KeyCaption(button, "RETRY", InputAction.Retry);
        return button;
    }

    /// <summary>Writes the key bound to <paramref name="action"/> beside the button's label, kept up to date.</summary>
    public static void KeyCaption(UIButton button, string caption, InputAction action)
    {
        var label = button.GameObject.Add<KeyLabel>();
        label.CAPTION = caption;
        label.ACTION = action;
    }

    /// <summary>The "Replay" button of the screens after a run: plays the run just finished again.</summary>
    public static UIButton ReplayButton(Scene scene, Vector2 anchor, Vector2 offset, GameObject click)
    {
        var button = Ui.Button(scene, "Replay", "REPLAY", anchor, offset, new Vector2(250, 64));
        button.FontSize = 28;
        button.Color = Color.FromHex("#6A4FD8");
        button.LabelColor = Ui.LabelOn(button.Color);
        button.GameObject.Add<ReplayBtn>().seClick = click;
        return button;
    }

    /// <summary>A figure on its own object at a place and heading, and its animator.</summary>
    public static Animator Figure(Scene scene, string name, Vector3 position, float yaw, HumanFigure.Look look, AnimatorController controller, out GameObject figure)
    {
        figure = scene.Create(name);
        figure.Position = position;
        figure.Rotation = MathUtil.Euler(0, yaw, 0);
        return HumanFigure.Build(scene, figure, look, controller);
    }

    /// <summary>The click every screen button makes.</summary>
    public static GameObject ClickSound(Scene scene) => Sound(scene, "ClickSound", SoundPaths.Click);
}
