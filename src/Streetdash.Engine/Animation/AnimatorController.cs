namespace Streetdash.Engine;

/// <summary>
/// A state machine over boolean flags: the first state (in the order added) whose flag is set plays, otherwise the
/// default state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<(string Flag, AnimationClip Clip)> states = new();

    public AnimatorController(AnimationClip defaultClip) => Default = defaultClip;

    public AnimationClip Default { get; }

    public IReadOnlyList<(string Flag, AnimationClip Clip)> States => states;

    /// <summary>Adds a state played while <paramref name="flag"/> is set; earlier states win.</summary>
    public AnimatorController When(string flag, AnimationClip clip)
    {
        states.Add((flag, clip));
        return this;
    }
}
