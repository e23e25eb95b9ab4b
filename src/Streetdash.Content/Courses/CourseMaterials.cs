/*
 * Supplies the colours that the course models are drawn with, as static fields filled once when
 * the class is first used. CourseProps picks its materials by field, while cars and pedestrians
 * take theirs from arrays by a running count and a remainder. Those arrays can change length
 * freely but must not be empty, since the remainder would then divide by zero.
 */
using Streetdash.Content.Figures;
using Streetdash.Content.Materials;
using Streetdash.Engine;

namespace Streetdash.Content.Courses;

/// <summary>The materials of the course props: cans, cars, bins, road works, pedestrians' clothes and the goal.</summary>
public static class CourseMaterials
{
    /// <summary>
    /// Sets name and colour only; a material that glows is written out in full so that it can set
    /// Emission as well.
    /// </summary>
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    // The can glows a little so it catches the eye against the grey road.
    public static readonly Material CanRed = new("can-red", Color.FromHex("#E8232E")) { Emission = 0.35f };
    public static readonly Material CanSilver = new("can-silver", Color.FromHex("#DDE3EA")) { Emission = 0.2f };
    /// <summary>
    /// The strongest glow of the can's three materials, so the logo panels stand out from the red
    /// body as the can spins.
    /// </summary>
    public static readonly Material CanLogo = new("can-logo", Color.FromHex("#FFFFFF")) { Emission = 0.5f };

    /// <summary>
    /// CourseProps.Car takes the paint at variant % length: car 7 gives 7 % 6 = 1, yellow.
    /// Reordering or resizing the array therefore repaints cars on existing courses.
    /// </summary>
    public static readonly Material[] CarPaints =
    {
        M("car-blue", "#2F6FD6"), M("car-yellow", "#F2C230"), M("car-white", "#EEF0F2"),
        M("car-green", "#3E9E62"), M("car-red", "#C93A3A"), M("car-black", "#2C3038"),
    };

    public static readonly Material CarGlass = new("car-glass", Color.FromHex("#27354A")) { Emission = 0.1f };
    /// <summary>
    /// Also draws the low box at the foot of a wheelie bin, so a change here shows there too.
    /// </summary>
    public static readonly Material Tyre = M("tyre", "#1C1D21");
    public static readonly Material HeadLight = new("head-light", Color.FromHex("#FFF6D8")) { Emission = 0.8f };
    public static readonly Material TailLight = new("tail-light", Color.FromHex("#FF3B30")) { Emission = 0.6f };

    public static readonly Material BinGreen = M("bin-green", "#2E7D4F");
    public static readonly Material BinLid = M("bin-lid", "#23603C");
    public static readonly Material ConeOrange = new("cone-orange", Color.FromHex("#FF7A1A")) { Emission = 0.2f };
    /// <summary>
    /// Shared by the cone's band and the odd stripes of a barrier.
    /// </summary>
    public static readonly Material StripeWhite = M("stripe-white", "#F6F6F2");
    public static readonly Material StripeRed = new("stripe-red", Color.FromHex("#E0302B")) { Emission = 0.15f };
    public static readonly Material Steel = M("steel", "#8C939E");
    /// <summary>
    /// Drawn only on barriers taller than CourseProps.LowBoard (1.6); the default height of 1.2
    /// shows none.
    /// </summary>
    public static readonly Material FencePanel = M("fence-panel", "#D8642A");

    public static readonly Material LaneYellow = M("lane-yellow", "#F2C94C");
    public static readonly Material Hedge = M("hedge", "#3F8F4A");

    public static readonly Material GoalBlack = M("goal-black", "#1B1D22");
    public static readonly Material GoalWhite = new("goal-white", Color.FromHex("#FAFAFA")) { Emission = 0.3f };
    public static readonly Material GoalPost = new("goal-post", Color.FromHex("#FFD23F")) { Emission = 0.25f };
    /// <summary>
    /// Same colour as GoalPost but with a stronger glow, 0.4 against 0.25.
    /// </summary>
    public static readonly Material PreGoalLine = new("pre-goal", Color.FromHex("#FFD23F")) { Emission = 0.4f };

    /// <summary>Clothes of the pedestrians standing about the street.</summary>
    public static readonly HumanFigure.Look[] Pedestrians =
    {
        new(M("coat-blue", "#3D63B8"), M("jeans", "#2E3A55"), Palette.Skin, Palette.Hair, M("shoe-brown", "#5A3B2A")),
        new(M("coat-orange", "#E88A2E"), M("trousers-grey", "#4A4D55"), M("skin-tan", "#C98F66"), M("hair-brown", "#5B3A24"), M("shoe-black", "#22252B")),
        new(M("coat-green", "#4E9A5B"), M("trousers-khaki", "#8C7A55"), M("skin-dark", "#8A5A3C"), M("hair-black", "#141414"), M("shoe-white", "#E8E8E8")),
        new(M("coat-purple", "#8A4FB8"), M("skirt-navy", "#283556"), Palette.Skin, M("hair-blond", "#D9B55A"), M("shoe-red", "#B83A3A")),
    };
}
