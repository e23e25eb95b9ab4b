using Streetdash.Engine;

namespace Streetdash.Game.Customisation;

/// <summary>Gives a figure one of three looks at random when it wakes, so a crowd is not all alike.</summary>
public sealed class MtrChanger : Behaviour
{
    public bool three;
    public Material a;
    public Material b;
    public Material c;

    public override void Awake()
    {
        if (!three) return;
        var parts = new List<MeshRenderer>(8);
        SuitParts.Collect<MtrChanger>(GameObject, [a, b, c], parts);
        int look = RandomRange(3);
        SuitParts.Wear(parts, look == 0 ? a : look == 1 ? b : c);
    }
}
