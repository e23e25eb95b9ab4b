using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Replays;

/// <summary>
/// The ghost: the best run of the course, a see-through copy of the runner placed each frame where the recorded
/// runner was and posed as it was, from the stage's first frame on, so the player races it. It has no collider and
/// takes part in nothing. It fades out as it comes within 3 units of the camera; a ghost whose run no longer
/// replays as it was recorded carries the note "old ghost". The setting "Ghost" hides it (and shows it again).
/// </summary>
public sealed class GhostRunner : Behaviour
{
    /// <summary>Name of the ghost's object in the stage scene.</summary>
    public const string ObjectName = "Ghost";

    /// <summary>The note beside a ghost whose run no longer reproduces.</summary>
    public const string OLD_GHOST = "old ghost";

    public const float OPACITY = 0.35f;

    /// <summary>Distance from the camera within which the ghost fades out.</summary>
    public const float FADE_DISTANCE = 3f;

    // Where the note sits beside the figure, in the figure's space.
    private static readonly Vector3 NoteAt = new(1.4f, 2.6f, 0);

    public UIText NOTE;
    public Animator motion;
    public RunRecording RUN;
    public int LEG_START;
    public int LEG_FRAMES;
    public double REAL_TIME;

    private readonly List<MeshRenderer> parts = new(32);
    private float shownOpacity = -1;
    private RunKeeper? keeper;

    /// <summary>The ghost is in the stage and the setting shows it.</summary>
    public bool Shown { get; private set; }

    public override void Start()
    {
        keeper = RunKeeper.Of(Engine);
        var ghost = keeper?.GhostFor(Store.GetInt(ProgressKeys.STNUM), Store.GetInt(ProgressKeys.INNUM));
        if (NOTE != null)
        {
            NOTE.Text = "";
            NOTE.Enabled = false;
        }
        if (ghost is not { } g)
        {
            GameObject.SetActive(false);
            return;
        }
        RUN = g.Run;
        (LEG_START, LEG_FRAMES) = RUN.Legs[g.Leg];
        CollectParts(GameObject);
        // The parts are drawn as built; the setting may hide them at once.
        Shown = true;
        motion = GameObject.GetComponentInChildren<Animator>()!;
        motion.CastsShadow = false;
        if (NOTE != null && RUN.Header.Stale) NOTE.Text = OLD_GHOST;
        Place();
    }

    public override void LateUpdate()
    {
        Place();
        REAL_TIME += Engine.Time.RealFrameTime;
    }

    /// <summary>The recorded frame shown now: as much real time into the course as the player is.</summary>
    public int FrameNow => LEG_START + Math.Clamp((int)Math.Round(REAL_TIME * RUN.Input.FramesPerSecond), 0, LEG_FRAMES - 1);

    private void Place()
    {
        var sample = RUN.Ghost[FrameNow];
        GameObject.Position = sample.Position;
        var flags = GhostSample.PoseFlags;
        for (int i = 0; i < flags.Length; i++) motion.SetBool(flags[i], sample.Flag(i));
        motion.Speed = sample.AnimationSpeed;

        Show(keeper!.GhostEnabled);
        var camera = Engine.Registry.ActiveCamera;
        if (camera == null || !Shown) return;
        var eye = camera.GameObject.Position;
        float distance = Vector3.Distance(eye, GameObject.Position + new Vector3(0, 1.6f, 0));
        SetOpacity(OPACITY * Math.Clamp(distance / FADE_DISTANCE, 0, 1));
        if (NOTE != null && NOTE.Text.Length > 0) PlaceNote(camera, eye);
    }

    private void Show(bool shown)
    {
        if (shown == Shown) return;
        Shown = shown;
        for (int i = 0; i < parts.Count; i++) parts[i].Enabled = shown;
        if (NOTE != null && !shown) NOTE.Enabled = false;
    }

    private void SetOpacity(float opacity)
    {
        if (opacity == shownOpacity) return;
        shownOpacity = opacity;
        for (int i = 0; i < parts.Count; i++) parts[i].Opacity = opacity;
    }

    // The note stands beside the figure's head on the 1280x720 canvas, hidden when the figure is behind the camera.
    private void PlaceNote(Camera camera, Vector3 eye)
    {
        var local = Vector3.Transform(GameObject.Position + NoteAt - eye, Quaternion.Inverse(camera.GameObject.Rotation));
        NOTE.Enabled = local.Z > 1;
        if (!NOTE.Enabled) return;
        // The field of view is vertical: half the canvas height spans its half angle, across as well as up.
        float scale = UIElement.ReferenceHeight / 2 / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        NOTE.Anchor = new Vector2(0.5f, 0.5f);
        NOTE.Offset = new Vector2(local.X / local.Z * scale, -local.Y / local.Z * scale);
    }

    private void CollectParts(GameObject go)
    {
        var own = new List<MeshRenderer>(4);
        go.GetComponents(own);
        parts.AddRange(own);
        var children = go.Children;
        for (int i = 0; i < children.Count; i++) CollectParts(children[i]);
    }
}
