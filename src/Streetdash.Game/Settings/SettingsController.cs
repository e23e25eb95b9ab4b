using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Settings;

/// <summary>
/// Runs the settings screen: the prompt line while a binding waits for its key (a wait ends by itself after 5 s),
/// and the way back, by the back button or the back key, to the screen the player came from. On its own scene that
/// is the scene shown before it; as a panel over a paused run it hides the panel and tells its owner.
/// </summary>
public sealed class SettingsController : Behaviour
{
    public const float CaptureSeconds = 5f;
    public const string IdlePrompt = "Choose a control, then press its new key or gamepad button";

    /// <summary>The prompt label.</summary>
    public UIText prompt;

    /// <summary>As a panel: the panel's root object, hidden on the way back; null on the settings scene.</summary>
    public GameObject panel;

    /// <summary>As a panel: receives "SettingsClosed" when the panel hides.</summary>
    public GameObject owner;

    public GameObject seClick;
    public bool check;

    private InputAction? waitingFor;
    private double waitStarted;

    public override bool RunsWhilePaused => true;

    public override void Awake() => prompt.Text = IdlePrompt;

    public override void Update()
    {
        var bindings = Engine.Settings.Bindings;
        double now = Engine.Time.RealTimeSinceStartup;
        if (bindings.Capturing != waitingFor)
        {
            if (bindings.Capturing is { } action)
            {
                waitStarted = now;
                prompt.Text = $"Press a key or gamepad button for {BindingNames.Action(action)}";
            }
            else if (waitingFor is { } done)
            {
                prompt.Text = bindings.LastSwapped is { } other
                    ? $"{BindingNames.Action(done)} set; {BindingNames.Action(other)} now uses {BindingNames.KeyOf(bindings, other)} / {BindingNames.PadOf(bindings, other)}"
                    : $"{BindingNames.Action(done)} set";
            }
            waitingFor = bindings.Capturing;
        }
        else if (waitingFor != null && now - waitStarted >= CaptureSeconds)
        {
            bindings.CancelCapture();
            waitingFor = null;
            prompt.Text = IdlePrompt;
        }

        // One press of the back key goes back once; a key still held from the screen before does nothing.
        if (Engine.Platform.HasBackKey && Engine.Input.GetKeyDown(Key.Escape) && bindings.Capturing == null) OnBack();
    }

    /// <summary>The back button and the back key.</summary>
    public void OnBack()
    {
        if (check) return;
        Engine.Settings.Bindings.CancelCapture();
        Send(seClick, nameof(PlaySound.SoundOn));
        if (panel != null)
        {
            panel.SetActive(false);
            Send(owner, nameof(PauseController.SettingsClosed));
            return;
        }
        check = true;
        var previous = Engine.Scenes.PreviousScene;
        LoadScene(string.IsNullOrEmpty(previous) ? SceneNames.Menu : previous);
    }

    /// <summary>As a panel: shown again over the paused run.</summary>
    public void SettingsOpened() => prompt.Text = IdlePrompt;
}
