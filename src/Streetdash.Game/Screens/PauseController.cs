using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Settings;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Screens;

/// <summary>
/// Pauses the run: the back key, the pause key (P or the gamepad's Start) or the window losing focus open the pause
/// overlay while the runner is under the player's control, from "runRestart" to the pre-goal line. While paused
/// nothing of the run moves and its sounds hold. Resume (or the back or pause key again) counts down one second on
/// screen before the run goes on; Retry (or the retry key) starts the run again as the game-over screen's retry does; Courses opens the
/// world's course menu; Settings shows the settings panel over the overlay. An abandoned run writes no tally.
/// </summary>
public sealed class PauseController : Behaviour
{
    /// <summary>Real seconds the countdown shows before the run goes on.</summary>
    public const float COUNTDOWN_TIME = 1f;

    /// <summary>Real seconds between a leaving button's click and its load, so the click is heard.</summary>
    public const float LEAVE_TIME = 0.25f;

    private static readonly string[] Counts = { "1", "2", "3" };

    public PlayerMove player;
    public GameObject overlay;
    public GameObject menu;
    public GameObject settings;

    /// <summary>The overlay's Settings button, focused again when the settings panel goes back.</summary>
    public UIButton settingsBtn;
    public UIText countdown;
    public VirtualStick Lstick;
    public VirtualStick Rstick;
    public GameObject seClick;
    public GameObject seCount;
    public int ST_NUM;
    public bool COUNTING;
    public bool LEAVING;

    private double countStarted;
    private int countShown;
    private double leaveAt;
    private string leaveTo = "";
    private bool swallowBack;
    private bool hintShown;
    private bool focused = true;

    public override bool RunsWhilePaused => true;

    public override void Start()
    {
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        overlay.SetActive(false);
        countdown.GameObject.SetActive(false);
    }

    /// <summary>True while the runner runs under the player's control: after "runRestart", before the pre-goal line, alive.</summary>
    public bool CanPause => player.CONTROLLABLE_INTER_CHK && player.PREGOALCHECK == 0 && !player.HIT_TRIGGER_ENTER_CHK;

    public override void Update()
    {
        var input = Engine.Input;
        bool backPressed = Engine.Platform.HasBackKey && input.GetKeyDown(Key.Escape) && !swallowBack;
        bool pausePressed = input.GetKeyDown(Key.Pause);
        bool focusLost = focused && !input.Focused;
        focused = input.Focused;
        swallowBack = false;

        if (!Engine.Paused)
        {
            if ((backPressed || pausePressed || focusLost) && CanPause) OnPause();
            return;
        }
        if (LEAVING)
        {
            if (Engine.Time.RealTimeSinceStartup >= leaveAt) LoadScene(leaveTo);
            return;
        }
        if (COUNTING)
        {
            if (backPressed || pausePressed || focusLost) OnPause();
            else Count();
            return;
        }
        // The settings panel answers the back key itself while it is shown.
        if (settings.ActiveSelf) return;
        if (backPressed || pausePressed) Resume();
        else if (input.GetKeyDown(Key.Retry)) Retry();
    }

    /// <summary>Stops the run and shows the overlay.</summary>
    public void OnPause()
    {
        Engine.Paused = true;
        COUNTING = false;
        countdown.GameObject.SetActive(false);
        overlay.SetActive(true);
        menu.SetActive(true);
        settings.SetActive(false);
        // The on-screen sticks give way, so keys and the pad move between the overlay's buttons; the opening hint
        // steps aside for the overlay and comes back with the run.
        Lstick.Enabled = false;
        Rstick.Enabled = false;
        if (player.mate.ActiveSelf)
        {
            hintShown = true;
            player.mate.SetActive(false);
        }
    }

    /// <summary>The Resume button: the countdown, then the run goes on.</summary>
    public void Resume()
    {
        if (!Engine.Paused || COUNTING || LEAVING) return;
        Send(seClick, nameof(PlaySound.SoundOn));
        overlay.SetActive(false);
        COUNTING = true;
        countStarted = Engine.Time.RealTimeSinceStartup;
        countShown = -1;
        countdown.GameObject.SetActive(true);
        Count();
    }

    /// <summary>The Retry button: the run again from its start, a challenge from its first course.</summary>
    public void Retry()
    {
        if (ProgressRecord.IsChallengeCode(ST_NUM)) Store.SetInt(ProgressKeys.INNUM, 0);
        Leave(SceneNames.Stage);
    }

    /// <summary>The Courses button: the course menu of the world of the stage being run.</summary>
    public void Courses()
    {
        if (SceneNames.CourseMenuOf(ST_NUM) is { } menu) Leave(menu);
    }

    /// <summary>The Settings button: the settings panel over the overlay.</summary>
    public void OpenSettings()
    {
        if (!Engine.Paused || COUNTING || LEAVING) return;
        Send(seClick, nameof(PlaySound.SoundOn));
        menu.SetActive(false);
        settings.SetActive(true);
        Send(settings, nameof(SettingsController.SettingsOpened));
    }

    /// <summary>The settings panel went back: the overlay's buttons again.</summary>
    public void SettingsClosed()
    {
        menu.SetActive(true);
        settingsBtn.FocusRequested = true;
        // The back key that closed the panel does not also resume.
        swallowBack = true;
    }

    private void Leave(string scene)
    {
        if (!Engine.Paused || COUNTING || LEAVING) return;
        Send(seClick, nameof(PlaySound.SoundOn));
        // The screens that follow keep to normal speed even when the run was paused in a roll's slow motion.
        Engine.Time.TimeScale = 1;
        LEAVING = true;
        leaveTo = scene;
        leaveAt = Engine.Time.RealTimeSinceStartup + LEAVE_TIME;
    }

    private void Count()
    {
        double left = COUNTDOWN_TIME - (Engine.Time.RealTimeSinceStartup - countStarted);
        if (left <= 0)
        {
            COUNTING = false;
            countdown.GameObject.SetActive(false);
            Lstick.Enabled = true;
            Rstick.Enabled = true;
            if (hintShown) player.mate.SetActive(true);
            hintShown = false;
            Engine.Paused = false;
            return;
        }
        int n = Math.Clamp((int)Math.Ceiling(left * Counts.Length / COUNTDOWN_TIME), 1, Counts.Length);
        if (n == countShown) return;
        countShown = n;
        countdown.Text = Counts[n - 1];
        Send(seCount, nameof(PlaySound.SoundOn));
    }
}
