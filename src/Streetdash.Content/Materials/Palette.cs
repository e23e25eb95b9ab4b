/*
 * Builds the materials for the runner, the street, its houses and the sign once, as static
 * readonly fields that other code reads directly. A private helper turns a name and a hex colour
 * into a plain material, and the glowing entries set Emission themselves. No set-up call is
 * needed, because the runtime runs the initializers together before the first field is read.
 */
using Streetdash.Engine;

namespace Streetdash.Content.Materials;

/// <summary>The shared materials of the game's look: soft, saturated low-poly colours.</summary>
public static class Palette
{
    /// <summary>
    /// Leaves Emission at its default, so the lamp, window and sign entries call the constructor
    /// directly to set it.
    /// </summary>
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    // The runner
    public static readonly Material RunnerWhite = M("runner-white", "#F4F6FA");
    public static readonly Material RunnerTrim = M("runner-trim", "#2B2F3A");
    public static readonly Material Skin = M("skin", "#F1C7A5");
    public static readonly Material Hair = M("hair", "#2A2220");
    public static readonly Material Shoe = M("shoe", "#E8473C");

    // The street
    public static readonly Material Asphalt = M("asphalt", "#4A4F5A");
    public static readonly Material LaneWhite = M("lane-white", "#F2F2EE");
    public static readonly Material Kerb = M("kerb", "#B9BCC4");
    public static readonly Material Sidewalk = M("sidewalk", "#D8D2C6");
    public static readonly Material Grass = M("grass", "#7CC46A");
    public static readonly Material LampMetal = M("lamp-metal", "#3C4250");
    public static readonly Material LampGlow = new("lamp-glow", Color.FromHex("#FFF3C4")) { Emission = 0.9f };
    public static readonly Material TreeLeaf = M("tree-leaf", "#4FA85A");
    public static readonly Material TreeTrunk = M("tree-trunk", "#8A5A3C");
    public static readonly Material Window = new("window", Color.FromHex("#9FD3F0")) { Emission = 0.25f };
    public static readonly Material Door = M("door", "#7A4E36");

    /// <summary>House walls and roofs, picked in turn along a street.</summary>
    public static readonly Material[] Walls =
    {
        M("wall-cream", "#F3E3C3"), M("wall-mint", "#BFE3D0"), M("wall-peach", "#F6C9A8"),
        M("wall-sky", "#C5DDF2"), M("wall-rose", "#F0C4C8"), M("wall-stone", "#D9D6CF"),
    };

    /// <summary>
    /// Four roofs against six walls: if one house counter is wrapped by both lengths, the pairs
    /// repeat only after 12 houses. House 0 gets cream with red, house 6 cream again but with brown
    /// (6 % 4 = 2).
    /// </summary>
    public static readonly Material[] Roofs =
    {
        M("roof-red", "#C8483E"), M("roof-slate", "#4E5F78"), M("roof-brown", "#8C5B3F"), M("roof-teal", "#3F8C8A"),
    };

    // Title and screens
    public static readonly Material Sign = new("sign", Color.FromHex("#FFD23F")) { Emission = 0.3f };
}
