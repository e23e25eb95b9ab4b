/*
 * Holds the colours for outfits, gear, companions and screen props as static readonly materials,
 * created together when the class is first used. Two private helpers do the building, one for
 * plain surfaces and one that also sets Emission; the see-through shield and the water are
 * constructed directly. Because the initializers run as one step, an exception in any of them
 * would surface as a TypeInitializationException at the first use of the class, whichever field
 * was asked for. The arrays are readonly only as references, so their elements must not be
 * overwritten at run time.
 */
using Streetdash.Engine;

namespace Streetdash.Content.Materials;

/// <summary>Materials of the screens around a run: the pursuers' outfits, their gear, and the props of the screens.</summary>
public static class ScreenPalette
{
    /// <summary>
    /// For surfaces without a glow of their own: Emission is not touched and keeps the default of
    /// Material.
    /// </summary>
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    /// <summary>
    /// The object initializer sets Emission after the constructor has run, so name and colour go
    /// the same way as in M and only the glow differs. Values in this class run from 0.1 for the
    /// water to 0.8 for the neon.
    /// </summary>
    private static Material Glow(string name, string hex, float emission) => new(name, Color.FromHex(hex)) { Emission = emission };

    // Outfits
    public static readonly Material ChefWhite = M("chef-white", "#FAFAF5");
    public static readonly Material ChefCheck = M("chef-check", "#3A3A44");
    public static readonly Material CopNavy = M("cop-navy", "#24345E");
    public static readonly Material CopSky = M("cop-sky", "#5C86C8");
    public static readonly Material CopBadge = Glow("cop-badge", "#F2C94C", 0.3f);
    public static readonly Material Black = M("black", "#1D1F24");
    public static readonly Material HazmatYellow = M("hazmat-yellow", "#F5D02B");
    public static readonly Material HazmatOrange = M("hazmat-orange", "#F08A24");
    public static readonly Material Visor = Glow("visor", "#7FD7E8", 0.35f);
    public static readonly Material Leather = M("leather", "#2C2A30");
    public static readonly Material Mohawk = M("mohawk", "#FF3FA4");
    /// <summary>
    /// ObstaclePalette has a material of the same name, "denim", in a slightly different blue, so
    /// the name alone does not tell the two apart.
    /// </summary>
    public static readonly Material Denim = M("denim", "#3D5A8A");
    public static readonly Material RiotGrey = M("riot-grey", "#3F464F");
    /// <summary>
    /// Built from float components because it needs a fourth one, 0.55, which the six-digit hex
    /// strings used for the other entries cannot carry. The low Emission of 0.15 is set here for
    /// the same reason: Glow accepts only a hex string.
    /// </summary>
    public static readonly Material ShieldClear = new("shield-clear", new Color(0.7f, 0.85f, 0.95f, 0.55f)) { Emission = 0.15f };
    /// <summary>
    /// Kept apart from Palette.Skin, which is lighter (#F1C7A5), so changing the runner's skin
    /// leaves this one alone.
    /// </summary>
    public static readonly Material SumoSkin = M("sumo-skin", "#E9B48C");
    public static readonly Material MawashiPurple = M("mawashi-purple", "#5B3A8C");
    public static readonly Material MawashiRed = M("mawashi-red", "#A8323A");
    public static readonly Material ThiefStripe = M("thief-stripe", "#EDEDED");
    public static readonly Material Sack = M("sack", "#B8966A");
    public static readonly Material VestOrange = Glow("vest-orange", "#FF7A1A", 0.15f);
    public static readonly Material VestLime = Glow("vest-lime", "#B8F23A", 0.15f);
    public static readonly Material HardHatYellow = M("hardhat-yellow", "#FFC629");
    public static readonly Material HardHatWhite = M("hardhat-white", "#F1F1EC");
    public static readonly Material Overall = M("overall", "#3F6EA8");
    public static readonly Material Khaki = M("khaki", "#8C7B55");
    public static readonly Material Brown = M("brown", "#6B4A32");
    public static readonly Material DogBrown = M("dog-brown", "#9C6B3E");
    public static readonly Material DogTan = M("dog-tan", "#E4C18E");
    public static readonly Material DogBlack = M("dog-black", "#2A2A2E");
    public static readonly Material DogWhite = M("dog-white", "#EFEDE8");
    public static readonly Material Tongue = M("tongue", "#E06A7A");
    public static readonly Material Casual = M("casual", "#7AA37A");

    // Gear
    public static readonly Material Wood = M("wood", "#A8733F");
    public static readonly Material Steel = M("steel", "#9AA3AD");
    public static readonly Material DarkSteel = M("dark-steel", "#4B525B");

    // Companions, by world: red, blue, yellow, green.
    public static readonly Material[] Companions =
    {
        M("companion-red", "#E03C3C"), M("companion-blue", "#3C6BE0"), M("companion-yellow", "#F2D21B"), M("companion-green", "#3CC45A"),
    };

    // Screen props
    public static readonly Material Banana = M("banana", "#F7DA3B");
    public static readonly Material ConeOrange = M("cone-orange", "#FF6A1F");
    public static readonly Material StripeWhite = M("stripe-white", "#F4F4F0");
    public static readonly Material CanRed = Glow("can-red", "#E23B3B", 0.15f);
    public static readonly Material CanSilver = M("can-silver", "#D0D4DA");
    public static readonly Material BannerBlue = Glow("banner-blue", "#2E6FD8", 0.2f);
    public static readonly Material Checker = M("checker", "#202226");
    public static readonly Material Gold = Glow("gold", "#FFCF3F", 0.35f);
    /// <summary>
    /// The three confetti colours are separate fields, not an array, so code that mixes them has to
    /// name each one. They share an Emission of 0.4, which keeps one colour from outshining the
    /// others; change the three together.
    /// </summary>
    public static readonly Material Confetti1 = Glow("confetti-pink", "#FF5FA2", 0.4f);
    public static readonly Material Confetti2 = Glow("confetti-cyan", "#3FD7FF", 0.4f);
    public static readonly Material Confetti3 = Glow("confetti-lime", "#B6FF3F", 0.4f);
    public static readonly Material Dirt = M("dirt", "#B99B6B");
    public static readonly Material Sand = M("sand", "#E7C98E");
    public static readonly Material Concrete = M("concrete", "#A9ADB3");
    public static readonly Material Water = new("water", Color.FromHex("#3E8FC4")) { Emission = 0.1f };
    public static readonly Material GirderRed = M("girder-red", "#C2463A");
    public static readonly Material Cactus = M("cactus", "#4F9A4F");
    /// <summary>
    /// A darker road than Palette.Asphalt (#4A4F5A), held as its own material so that a night scene
    /// does not have to alter the shared daytime one.
    /// </summary>
    public static readonly Material NightAsphalt = M("night-asphalt", "#2E323B");
    /// <summary>
    /// The strongest glow in this class, at 0.8; the next strongest are the confetti at 0.4.
    /// </summary>
    public static readonly Material Neon = Glow("neon", "#FF4FD8", 0.8f);
    public static readonly Material TruckBody = M("truck-body", "#E8A33A");
    public static readonly Material Tyre = M("tyre", "#202125");
    /// <summary>
    /// Same colour as Palette.Window but with Emission 0.3 instead of 0.25, so a change to one does
    /// not carry over to the other.
    /// </summary>
    public static readonly Material Glass = Glow("glass", "#9FD3F0", 0.3f);
    public static readonly Material Lab = Glow("lab", "#8FE3C8", 0.25f);
}
