/*
 * Decides, for each stage object class, which references and components its current mode flags
 * make necessary. AddTo registers one rule per class, short ones inline and the branching ones as
 * private methods. ValidationRules later picks a rule by the behaviour's exact runtime type and
 * calls it with the report. The rules only read the behaviour, and each miss becomes a line in the
 * report instead of stopping the check.
 */
using Streetdash.Game.Contracts;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Validation;

/// <summary>What each stage object's mode needs wired: the references it sends to and the components it takes at start.</summary>
internal static class StageObjectRules
{
    /// <summary>
    /// Call it once per rule set: a second registration of the same class throws from the
    /// dictionary behind Add. A class derived from one listed here is not covered by its base's
    /// rule.
    /// </summary>
    public static void AddTo(ValidationRules rules)
    {
        rules.Add<SwitchMover>(SwitchMover);
        rules.Add<SwitchPingPong>((s, r) =>
        {
            if (s.pole) r.NeedsReceiver(s, nameof(s.CHILD), s.CHILD, SharedOperations.BodyRotateStart, "pole mode");
        });
        rules.Add<BodyEnemy>(BodyEnemy);
        rules.Add<BodyThrower>((b, r) => r.NeedsObject(b, nameof(b.PARENTS), b.PARENTS, "the strike"));
        rules.Add<BodyGravity>((b, r) =>
        {
            // Sound, renderer and body are looked up on the behaviour's own object; the field is
            // passed by name only, for the message, because it is filled at start.
            r.NeedsAudio(b, nameof(b.sound), "the drop");
            r.NeedsRenderer(b, nameof(b.RNDR), "the drop");
            r.NeedsBody(b, nameof(b.rb), "the drop");
        });
        rules.Add<BodyHotel>((b, r) => r.NeedsAudio(b, nameof(b.sound), "the release"));
        rules.Add<BodyTrash>((b, r) =>
        {
            if (!b.SE_NOT_CHECK) r.NeedsAudio(b, nameof(b.sound), "a throw with sound");
            r.NeedsRenderer(b, nameof(b.RNDR), "the throw");
        });
        rules.Add<SwitchMVSTOP>((s, r) => r.NeedsReceiver(s, nameof(s.CHILD), s.CHILD, SharedOperations.BodyRotateStart, "the contact"));
        rules.Add<SwitchVirt>((s, r) =>
        {
            r.NeedsReceiver(s, nameof(s.CHILD), s.CHILD, SharedOperations.BodyRotateStart, "the contact");
            if (s.SE_CHECK) r.NeedsAudio(s, nameof(s.sound), "SE_CHECK");
        });
        rules.Add<SwitchRnd>(SwitchRnd);
        rules.Add<HazardWarning>((w, r) => r.NeedsAudio(w, nameof(w.sound), "the warning"));
        rules.Add<Vend>((v, r) =>
        {
            if (v.attacker) r.NeedsObject(v, nameof(v.PARENTS), v.PARENTS, "attacker mode");
        });
    }

    /// <summary>
    /// The flags are tested in order, so with voice_only and sw_only both set only the sound is
    /// checked, and an empty CHILD passes.
    /// </summary>
    private static void SwitchMover(SwitchMover s, ValidationReport r)
    {
        // A sudden switch that is never armed falls back to these modes, so they are checked for it too.
        if (s.voice_only)
        {
            r.NeedsAudio(s, nameof(s.sound), "voice mode");
        }
        else if (s.sw_only)
        {
            r.NeedsReceiver(s, nameof(s.CHILD), s.CHILD, SharedOperations.CartOn, "cart mode");
            if (s.SUB) r.NeedsReceiver(s, nameof(s.SUB_CHILD), s.SUB_CHILD, SharedOperations.CartOn, "cart mode with SUB");
        }
        else if (!s.no_child)
        {
            r.NeedsReceiver(s, nameof(s.CHILD), s.CHILD, SharedOperations.BodyRotateStart, "mover mode");
        }
    }

    private static void BodyEnemy(BodyEnemy b, ValidationReport r)
    {
        if (b.human && !b.no_parents) r.NeedsObject(b, nameof(b.PARENTS), b.PARENTS, "human mode without no_parents");
        if (b.pole) r.NeedsAudio(b, nameof(b.sound), "pole mode");
        // A missing renderer returns null, which fails the pattern, so it gives one line, not two;
        // a disabled renderer passes.
        if (b.appear && r.NeedsRenderer(b, nameof(b.RNDR), "appear mode") is { Enabled: true })
            r.Add(b, "RNDR is drawn from the start but appear mode shows it only once a pedestrian has touched it");
    }

    private static void SwitchRnd(SwitchRnd s, ValidationReport r)
    {
        if (s.sudden)
        {
            // The target needs a SwitchMover whose own sudden flag is set; the HUMAN references
            // are not checked in this form.
            r.NeedsBehaviour<SwitchMover>(s, nameof(s.CAR_A), s.CAR_A, "the sudden form", m => m.sudden, " with sudden set");
            r.NeedsBehaviour<SwitchMover>(s, nameof(s.CAR_B), s.CAR_B, "the sudden form", m => m.sudden, " with sudden set");
        }
        else
        {
            r.NeedsBehaviour<SwitchPingPong>(s, nameof(s.HUMAN_A), s.HUMAN_A, "the plain form");
            r.NeedsBehaviour<SwitchPingPong>(s, nameof(s.HUMAN_B), s.HUMAN_B, "the plain form");
            r.NeedsBehaviour<SwitchPingPong>(s, nameof(s.HUMAN_C), s.HUMAN_C, "the plain form");
        }
    }
}
