using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>
/// Rides on the runner during a lane scan: notes every deadly contact, where it happened, and whether the true boxes
/// of the runner and the object met over that frame or only their bounds did.
/// </summary>
public sealed class LaneWitness : Behaviour
{
    private readonly List<Collider> deadly = new(256);
    private readonly Dictionary<Collider, OrientedBox> before = new(256);
    private Collider? own;
    private OrientedBox ownBefore;
    private bool seen;

    /// <summary>Every deadly contact of the run, in order.</summary>
    public List<LaneContact> Contacts { get; } = new();

    /// <summary>The lane the runner is held on.</summary>
    public float Lane { get; set; }

    public override void LateUpdate()
    {
        if (!seen)
        {
            // The course is placed by the stage's first frame; its deadly colliders are listed once.
            seen = true;
            own = GetComponent<Collider>();
            var all = new List<Collider>();
            GameObject.Scene.FindAll(all);
            foreach (var c in all)
                if (c.IsTrigger && CourseBot.IsDeadly(c.GameObject.Tag)) deadly.Add(c);
        }
        if (own != null) ownBefore = own.WorldBox;
        float z = GameObject.Position.Z;
        for (int i = 0; i < deadly.Count; i++)
        {
            var c = deadly[i];
            if (c.GameObject.IsDestroyed) continue;
            var box = c.WorldBox;
            // Only what the runner could reach by the next frame needs its box of the moment.
            if (box.Bounds.Max.Z < z - 20 || box.Bounds.Min.Z > z + 60) { before.Remove(c); continue; }
            before[c] = box;
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (!CourseBot.IsDeadly(other.Tag) || own == null) return;
        var now = own.WorldBox;
        bool trueShape = false, bounds = false;
        foreach (var component in other.Components)
        {
            if (component is not Collider c || !c.IsLive) continue;
            var box = c.WorldBox;
            var from = before.TryGetValue(c, out var b) ? b : box;
            trueShape |= OrientedBox.OverlapsWhileMoving(ownBefore, now, from, box);
            bounds |= ownBefore.Bounds.Union(now.Bounds).Overlaps(from.Bounds.Union(box.Bounds));
        }
        var p = other.Position;
        Contacts.Add(new LaneContact(Lane, GameObject.Position.Z, other.Name, other.Tag, p.X, p.Z, BoundsOnly: !trueShape && bounds));
    }
}
