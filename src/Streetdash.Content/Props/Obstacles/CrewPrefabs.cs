using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.StageObjects;
using static Streetdash.Content.Props.Obstacles.ObstacleParts;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// The road crew that closes the road to all but a roll: workers shoulder to shoulder right across it, holding a
/// striped banner on poles over their heads (or, in a quiet street, residents at a street party). Positions are in the course root's space.
/// </summary>
public static class CrewPrefabs
{
    /// <summary>
    /// The workers stand this far apart: their 1.5-wide bodies leave gaps of 1.0, narrower than the runner (1.2), and
    /// the outer two stand past the runner's edge (8), so no line down the road slips between them.
    /// </summary>
    public const float Spacing = 2.5f;

    /// <summary>
    /// The banner's underside: below the top of a worker (3.4), so nothing passes between the two; its top is above
    /// the runner's head at the top of a jump (3.78 + 3.2), so no jump clears the line.
    /// </summary>
    public const float BannerBottom = 3.0f, BannerTop = 7.2f;

    /// <summary>The banner's object: what the tools know a road crew by.</summary>
    public const string BannerName = "crew-banner";

    private static readonly Material Stripe = new("banner-orange", Color.FromHex("#FF6D00")) { Emission = 0.2f };
    private static readonly Material StripeWhite = new("banner-white", Color.FromHex("#F5F5F5"));
    private static readonly Material PartyRed = new("bunting-red", Color.FromHex("#E53935")) { Emission = 0.15f };
    private static readonly Material PartyBlue = new("bunting-blue", Color.FromHex("#1E88E5")) { Emission = 0.15f };
    private static readonly Material BannerPole = new("banner-pole", Color.FromHex("#3A3F47"));

    /// <param name="party">Residents at a street party under a red and blue banner, instead of a crew in hi-vis.</param>
    public static void WorkerLine(Scene scene, GameObject? parent, float z, bool party = false)
    {
        int v = 0;
        for (float x = -3.5f * Spacing; x <= 3.5f * Spacing + 0.01f; x += Spacing, v++)
        {
            int look = party ? v * 3 % Pedestrians.Variants : v % 2 == 0 ? 4 : 7;
            Pedestrians.Bystander(scene, parent, new Vector3(x, 0, z), 180, look).Add(new BodyEnemy { human = true, no_parents = true });
        }

        // Just behind the workers, so it shows over their heads; a roll knocks it flying with them.
        var banner = Root(scene, parent, BannerName, Tags.Obj, new Vector3(0, 0, z + 1.2f));
        float height = BannerTop - BannerBottom, middle = (BannerTop + BannerBottom) / 2;
        const float width = 19.6f;
        const int stripes = 14;
        for (int i = 0; i < stripes; i++)
            Part(banner, Mesh.Box, i % 2 == 0 ? (party ? PartyRed : Stripe) : (party ? PartyBlue : StripeWhite), new Vector3(width / stripes, height, 0.12f), new Vector3(-width / 2 + (i + 0.5f) * width / stripes, middle, 0));
        for (int side = -1; side <= 1; side += 2)
            Part(banner, Mesh.Box, BannerPole, new Vector3(0.18f, BannerTop + 0.4f, 0.18f), new Vector3(side * (width / 2 + 0.1f), (BannerTop + 0.4f) / 2, 0));
        Trigger(banner, new Vector3(width, height, 0.6f), new Vector3(0, middle, 0));
        banner.Add(new BodyEnemy { obj = true });
    }
}
