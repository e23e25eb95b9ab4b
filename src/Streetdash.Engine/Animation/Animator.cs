using System.Runtime.InteropServices;

namespace Streetdash.Engine;

/// <summary>
/// An animation state machine: boolean flags by name choose the state; the state's procedural clip poses the rig,
/// advancing in game time times the playback speed, with a short blend between states.
/// </summary>
public sealed class Animator : Component
{
    private const float BlendTime = 0.12f;

    // Room for the flags a figure's behaviours set (its states' and a few more), so setting one for the first time
    // in the middle of a run allocates nothing.
    private readonly Dictionary<string, bool> flags = new(16, StringComparer.Ordinal);
    private AnimatorController? controller;
    private Rig? rig;
    private Pose? current;
    private Pose? target;
    private Pose? previous;
    private float blend = 1f;

    // Out-of-sight figures look again every few frames only; 8 frames at 100 units per second is 13 units. Where the
    // engine keeps it among the figures in sight and the groups of far ones.
    internal int SightGroup;
    internal int SightIndex = -1;
    // Out of sight the clock is not stepped every frame: the game time it has been brought up to, caught up at each
    // look and before a change of speed, so a far figure costs nothing in the frames between.
    private double clockAt;
    private float speed = 1f;

    public Animator() { }

    public Animator(AnimatorController controller, Rig rig)
    {
        Controller = controller;
        Rig = rig;
    }

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            if (value == null) return;
            var states = value.States;
            flags.EnsureCapacity(flags.Count + states.Count);
            for (int i = 0; i < states.Count; i++) flags.TryAdd(states[i].Flag, false);
        }
    }

    /// <summary>The bones posed; the pose buffers are made here, at load, so a figure coming into view allocates nothing.</summary>
    public Rig? Rig
    {
        get => rig;
        set
        {
            rig = value;
            if (value == null) return;
            current = new Pose(value.BoneCount);
            target = new Pose(value.BoneCount);
            previous = new Pose(value.BoneCount);
        }
    }

    /// <summary>Playback speed: 0 holds the pose where it is.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            // The frames already animated played at the old speed.
            if (!InSight && IsAttached) CatchUp(Engine.AnimatedUpTo);
            speed = value;
        }
    }

    /// <summary>Whether the figure stood within sight of the camera (inside the fog) at its last look.</summary>
    public bool InSight { get; internal set; } = true;

    /// <summary>Whether the host draws a shadow on the ground under the figure (a ghost has none).</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>The clip playing now.</summary>
    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds the current state has played (scaled by <see cref="Speed"/>).</summary>
    public float StateTime { get; private set; }

    /// <summary>
    /// Sets a flag. A flag none of the controller's states reads changes nothing, so the first time an animator is
    /// told one it reports a content fault (a misspelt name would otherwise be silent).
    /// </summary>
    public void SetBool(string name, bool value)
    {
        ref bool flag = ref CollectionsMarshal.GetValueRefOrAddDefault(flags, name, out bool known);
        flag = value;
        if (!known && controller != null && IsAttached)
            Engine.ContentFault($"the animator of \"{GameObject.Name}\" has no state for the flag \"{name}\"");
    }

    public bool GetBool(string name) => flags.TryGetValue(name, out var v) && v;

    /// <summary>Out of sight: brings the clock up to <paramref name="now"/>; the state is chosen and the rig posed once the figure is seen.</summary>
    internal void CatchUp(double now)
    {
        StateTime += (float)(now - clockAt) * speed;
        clockAt = now;
    }

    /// <summary>Sets the clock of a figure out of sight at <paramref name="now"/>, whatever it was.</summary>
    internal void SetClock(double now) => clockAt = now;

    /// <summary>Advances the state by a frame of <paramref name="dt"/> and poses the rig.</summary>
    internal void Advance(float dt)
    {
        if (Controller == null || rig == null || current == null || target == null || previous == null) return;

        var next = Controller.Default;
        var states = Controller.States;
        for (int i = 0; i < states.Count; i++)
            if (GetBool(states[i].Flag)) { next = states[i].Clip; break; }

        if (next != Current)
        {
            if (Current != null) { previous.CopyFrom(current); blend = 0; }
            Current = next;
            StateTime = 0;
        }
        else
        {
            StateTime += dt * speed;
        }

        target.Reset();
        Current.Evaluate(target, Current.Wrap(StateTime));
        if (blend < 1 && speed > 0)
        {
            blend = Math.Min(1, blend + dt * Math.Max(speed, 0.2f) / BlendTime);
            current.CopyFrom(previous);
            current.BlendToward(target, blend);
        }
        else
        {
            current.CopyFrom(target);
        }
        rig.Apply(current);
    }
}
