/*
 * Builds the materials, and the one rim colour, that the obstacle models take as shared static
 * fields. M and Glow turn a name and a hex string into a material, and the field initialisers call
 * them once, when the type is initialised. No field reads another, so their order is free.
 * Builders such as Loads, Pedestrians and ObstacleParts.Wheel pass a field to Part together with a
 * mesh and a size, so one edit here recolours each model that uses that field.
 */
using Streetdash.Engine;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// Materials of the course traffic. Obstacles are brighter and more saturated than the scenery so they read at
/// running speed; lamps glow so they show through the fog.
/// </summary>
public static class ObstaclePalette
{
    /// <summary>
    /// Sets no emission, so the material keeps the engine's default; a surface that should glow
    /// goes through Glow.
    /// </summary>
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    /// <summary>
    /// The emissions passed here run from 0.08 for car glass to 1 for the beacon.
    /// </summary>
    private static Material Glow(string name, string hex, float emission) => new(name, Color.FromHex(hex)) { Emission = emission };

    /// <summary>Car paints, picked by variant.</summary>
    public static readonly Material[] CarPaints =
    {
        M("paint-red", "#E5483B"), M("paint-blue", "#3C7DD9"), M("paint-yellow", "#F2C230"), M("paint-green", "#3FAE6A"),
        M("paint-orange", "#F08A2C"), M("paint-white", "#EEF0F2"), M("paint-teal", "#2FA7A0"), M("paint-purple", "#8E5CC9"),
    };

    public static readonly Material Glass = Glow("car-glass", "#2F4560", 0.08f);
    public static readonly Material Tyre = M("tyre", "#202329");
    /// <summary>
    /// Wheel makes the hub 0.02 wider than the tyre and shifts it 0.04 outward, so it stands 0.05
    /// proud of the outer face and this light grey shows against the dark tyre.
    /// </summary>
    public static readonly Material Hub = M("hub", "#B8BEC8");
    public static readonly Material Trim = M("car-trim", "#2E323B");
    public static readonly Material Chrome = M("chrome", "#D3D8E0");
    public static readonly Material Headlight = Glow("headlight", "#FFF6D0", 0.9f);
    public static readonly Material Taillight = Glow("taillight", "#FF3B30", 0.7f);
    public static readonly Material TaxiSign = Glow("taxi-sign", "#FFE46B", 0.6f);

    public static readonly Material VanWhite = M("van-white", "#F2F4F7");
    public static readonly Material VanStripe = M("van-stripe", "#1E88E5");
    public static readonly Material BusBody = M("bus-body", "#F2A81D");
    public static readonly Material BusStripe = M("bus-stripe", "#FFFFFF");
    public static readonly Material BusSign = Glow("bus-sign", "#FF9E2C", 0.8f);

    public static readonly Material TruckCab = M("truck-cab", "#D94B3A");
    public static readonly Material TruckChassis = M("truck-chassis", "#3A3F4A");
    public static readonly Material TruckBed = M("truck-bed", "#8C96A3");
    // The loads a truck drops or throws are bright, so they stand out from dark asphalt, and carry a rim of
    // HazardRim, which stands out from light sand and pavement.
    public static readonly Material Crate = M("crate", "#FFA040");
    public static readonly Material CrateDark = M("crate-dark", "#9C6A35");
    /// <summary>
    /// LoadPrefabs.TruckDrop takes a barrel for odd variants and a crate for even ones.
    /// </summary>
    public static readonly Material Barrel = M("barrel", "#6CC0FF");
    public static readonly Material Cardboard = M("cardboard", "#F2C14E");
    public static readonly Material TrashBag = M("trash-bag", "#5ACF78");
    /// <summary>
    /// Worn by odd variants. TruckThrow first turns variants 2, 5, 8 into cardboard boxes, so 0 and
    /// 4 give green bags, 1 and 3 blue ones.
    /// </summary>
    public static readonly Material TrashBagBlue = M("trash-bag-blue", "#8AB0FF");
    /// <summary>
    /// A colour rather than a material, because it is assigned to a renderer's Outline.
    /// </summary>
    public static readonly Color HazardRim = Color.FromHex("#15171C");
    public static readonly Material BinGreen = M("bin-green", "#2E8B57");
    public static readonly Material BinLid = M("bin-lid", "#1F5E3C");

    /// <summary>Vending machine cabinets, picked by variant.</summary>
    public static readonly Material[] VendingBodies = { M("vend-red", "#D7263D"), M("vend-blue", "#1F6FD1"), M("vend-white", "#ECEFF3") };
    public static readonly Material VendingPanel = Glow("vend-panel", "#E8F6FF", 0.7f);
    public static readonly Material VendingSign = Glow("vend-sign", "#FFFFFF", 0.9f);
    public static readonly Material[] DrinkRows = { Glow("drink-red", "#FF4D4D", 0.4f), Glow("drink-lime", "#9BE15D", 0.4f), Glow("drink-sky", "#4FC3F7", 0.4f) };
    public static readonly Material Slot = M("vend-slot", "#15171C");

    public static readonly Material CageMetal = M("cage-metal", "#A3ADBA");
    public static readonly Material CageBase = M("cage-base", "#4A5568");

    public static readonly Material PoleRed = M("pole-red", "#E53935");
    public static readonly Material PoleWhite = M("pole-white", "#F5F5F5");
    public static readonly Material Beacon = Glow("beacon", "#FFB300", 1f);

    public static readonly Material CraneYellow = M("crane-yellow", "#F4C20D");
    /// <summary>
    /// Also the hammer's chain in Pedestrians.Thrower, so a change here shows there too.
    /// </summary>
    public static readonly Material Cable = M("cable", "#26282D");
    public static readonly Material Container = M("container", "#2F80ED");
    /// <summary>
    /// Ribs are 0.08 deeper than the container, so they stand 0.04 out of its front and back; a
    /// shade equal to Container would hide them.
    /// </summary>
    public static readonly Material ContainerRib = M("container-rib", "#2563B8");
    public static readonly Material Beam = M("beam", "#B5432F");
    public static readonly Material Strap = M("strap", "#F2D14B");

    public static readonly Material Ball = M("ball", "#FF7043");
    public static readonly Material Suitcase = M("suitcase", "#7E57C2");

    // Pedestrians: clothes, skin and hair, combined into looks by the pedestrian models.
    public static readonly Material SuitNavy = M("suit-navy", "#2E3B5E");
    public static readonly Material SuitCoral = M("suit-coral", "#FF6F61");
    public static readonly Material SuitSky = M("suit-sky", "#4FC3F7");
    public static readonly Material SuitLilac = M("suit-lilac", "#9B7BB8");
    /// <summary>
    /// Look 4, worn by the hammer thrower and by every second worker of a road crew, starting with
    /// the first.
    /// </summary>
    public static readonly Material SuitHiVis = M("suit-hivis", "#FF9800");
    public static readonly Material SuitGreen = M("suit-green", "#43A047");
    public static readonly Material SuitPink = M("suit-pink", "#EC6FA8");
    /// <summary>
    /// Look 7, the fallback arm of LookOf; it also dresses the crew workers between the hi-vis
    /// ones.
    /// </summary>
    public static readonly Material SuitBrown = M("suit-brown", "#8D6E63");
    public static readonly Material TieRed = M("tie-red", "#C0392B");
    public static readonly Material Denim = M("denim", "#34568B");
    public static readonly Material Charcoal = M("charcoal", "#3B3F47");
    public static readonly Material Cream = M("cream", "#F3E9D2");
    /// <summary>
    /// LookOf picks from Skins and Hairs by fixed index, 0 to 3 in both. Reordering changes
    /// existing people, and removing an entry makes dressing some of them throw.
    /// </summary>
    public static readonly Material[] Skins = { M("skin-light", "#F1C7A5"), M("skin-tan", "#D9A17A"), M("skin-brown", "#A8704B"), M("skin-deep", "#6E4630") };
    public static readonly Material[] Hairs = { M("hair-black", "#22201F"), M("hair-brown", "#6B4226"), M("hair-blond", "#E3C16F"), M("hair-grey", "#C9C9CF") };
    public static readonly Material ShoeDark = M("shoe-dark", "#2A2A2E");
    public static readonly Material ShoeWhite = M("shoe-white", "#F2F2F2");
    public static readonly Material Briefcase = M("briefcase", "#5D4037");
    public static readonly Material Backpack = M("backpack", "#E53935");
    public static readonly Material HatStraw = M("hat-straw", "#E8C872");
    /// <summary>
    /// Goes with look 4 only, so the hi-vis suit and the hard hat appear together.
    /// </summary>
    public static readonly Material Helmet = Glow("helmet", "#FFD600", 0.15f);
    /// <summary>
    /// The ball's centre hangs 2.3 below the forearm's origin with radius 0.4, so its top at 1.9
    /// overlaps the chain, which ends at 2.15, and leaves no gap.
    /// </summary>
    public static readonly Material HammerBall = M("hammer-ball", "#4A4E57");
}
