/*
 * Builds a city street in two separate calls. Street lays the floor, road segments, pavements and
 * junctions, while Shops fills the pavements with buildings, lamps, trees and shelters. Both take
 * the same list of side street positions, and they must be given matching values, because Shops
 * uses Crosses to leave gaps where Street has put junctions. Shops draws lengths, floor counts and
 * a look number from a seeded generator, and Shop turns that number into colours and details. The
 * evening flag changes materials only, so a day street and an evening street with the same seed
 * and range have the same layout.
 */
using System.Numerics;
using Streetdash.Content.Props;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// The shopping street of "_STAGE/_2-1" and "_STAGE/_2-2": four marked lanes between wide paved pavements, rows of
/// shops with awnings, signs and window bands above, side streets with crossings and traffic lights where cars
/// come out, lamps, street trees and bus shelters. By day the shop windows are pale; in the evening they glow.
/// Every renderer here is static scenery.
/// </summary>
public static class MainStreetKit
{
    /// <summary>
    /// Length of one road segment along z. The last one laid may run past the end of the requested
    /// range.
    /// </summary>
    private const float Piece = 100f;

    /// <summary>Half the width of a side street where it meets the main street.</summary>
    public const float SideStreetHalfWidth = 9f;

    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));
    /// <summary>
    /// Adds a fixed emission strength to a plain material. The day and night variants below differ
    /// in both colour and this strength.
    /// </summary>
    private static Material Glow(string name, string hex, float emission) => new(name, Color.FromHex(hex)) { Emission = emission };

    private static readonly Material Asphalt = M("city-asphalt", "#43464E");
    private static readonly Material LaneWhite = M("city-lane", "#EFEFEA");
    private static readonly Material LaneYellow = M("city-lane-yellow", "#F0C24A");
    private static readonly Material Kerb = M("city-kerb", "#A4A7AE");
    private static readonly Material Pavement = M("city-pavement", "#BDB6AA");
    private static readonly Material PavementJoint = M("city-pavement-joint", "#A59E91");
    /// <summary>
    /// Picked by remainder with the array's length, so colours can be added or removed without
    /// touching Shop, though existing shops will then change colour.
    /// </summary>
    private static readonly Material[] Facades =
    {
        M("facade-brick", "#B4563F"), M("facade-cream", "#E8D8B8"), M("facade-slate", "#7D8896"), M("facade-mint", "#A9D1C2"),
        M("facade-ochre", "#D9A441"), M("facade-rose", "#D99AA0"), M("facade-white", "#E9E9E4"), M("facade-navy", "#44557A"),
    };
    private static readonly Material[] Awnings =
    {
        M("awning-red", "#D63A3A"), M("awning-green", "#2E8B57"), M("awning-blue", "#2F6FB8"), M("awning-orange", "#E8822E"),
        M("awning-purple", "#7E4FA8"),
    };
    /// <summary>
    /// Chosen by index like the awnings. The first entry also serves as the bus shelter's board, by
    /// day and by evening.
    /// </summary>
    private static readonly Material[] SignsDay =
    {
        Glow("sign-yellow", "#FFD23F", 0.3f), Glow("sign-white", "#F7F7F2", 0.3f), Glow("sign-cyan", "#5ED3E8", 0.3f), Glow("sign-pink", "#FF7FB0", 0.3f),
    };
    private static readonly Material[] SignsNight =
    {
        Glow("neon-yellow", "#FFE15A", 1f), Glow("neon-cyan", "#4FF0FF", 1f), Glow("neon-pink", "#FF5FA8", 1f), Glow("neon-lime", "#A6FF4F", 1f),
    };
    private static readonly Material ShopWindowDay = Glow("shop-window-day", "#A9D4EC", 0.25f);
    private static readonly Material ShopWindowNight = Glow("shop-window-night", "#FFE2A8", 0.9f);
    private static readonly Material UpperWindowDay = Glow("upper-window-day", "#8EB8D8", 0.15f);
    private static readonly Material UpperWindowNight = Glow("upper-window-night", "#F5C978", 0.55f);
    private static readonly Material Cornice = M("city-cornice", "#ECE6DA");
    private static readonly Material RoofTop = M("city-roof", "#5D6068");
    private static readonly Material Metal = M("city-metal", "#3B414C");
    private static readonly Material LampGlow = Glow("city-lamp", "#FFF1C2", 0.95f);
    private static readonly Material SignalRed = Glow("signal-red", "#FF3B30", 0.9f);
    private static readonly Material SignalGreen = Glow("signal-green", "#35E07A", 0.9f);
    private static readonly Material Leaf = M("city-leaf", "#3E8E4F");
    private static readonly Material Trunk = M("city-trunk", "#6E4C35");
    private static readonly Material Soil = M("city-soil", "#5A4636");
    private static readonly Material ShelterGlass = Glow("shelter-glass", "#BFE3F2", 0.2f);

    /// <summary>A clear city day.</summary>
    public static readonly SkyAndFog DaySky = SkyAndFog.FromHex("#4A8FDB", "#D9E6F0", "#D5E1EA") with
    {
        AmbientColor = new Color(0.44f, 0.46f, 0.54f),
    };

    /// <summary>Dusk: a violet sky going orange at the horizon, low warm sun, the street lit from its shops.</summary>
    public static readonly SkyAndFog EveningSky = SkyAndFog.FromHex("#2E2A5E", "#F08A5D", "#B8707A") with
    {
        FogStart = 110,
        FogEnd = 380,
        LightColor = new Color(1f, 0.72f, 0.52f),
        AmbientColor = new Color(0.4f, 0.36f, 0.5f),
        LightDirection = Vector3.Normalize(new Vector3(0.8f, -0.45f, 0.4f)),
    };

    /// <summary>
    /// The solid ground, the main street from <paramref name="fromZ"/> to <paramref name="toZ"/>, and at each of
    /// <paramref name="sideStreets"/> a side street running off both ways with crossings on the main street.
    /// </summary>
    public static void Street(Scene scene, GameObject root, float fromZ, float toZ, float[] sideStreets)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        for (float z = fromZ; z < toZ; z += Piece)
        {
            var piece = scene.Create("main-street", root);
            // The segment's origin is its middle, so the strips of full length below need no z
            // offset.
            piece.LocalPosition = new Vector3(0, 0, z + Piece / 2);
            StreetKit.Solid(piece, Mesh.Box, Asphalt, new(20, 0.2f, Piece), new(0, -0.1f, 0));
            // Two lines, each 0.15 wide and centred 0.2 from the middle, leave a gap of 0.25
            // between them.
            StreetKit.Solid(piece, Mesh.Box, LaneYellow, new(0.15f, 0.02f, Piece), new(-0.2f, 0.01f, 0));
            StreetKit.Solid(piece, Mesh.Box, LaneYellow, new(0.15f, 0.02f, Piece), new(0.2f, 0.01f, 0));
            // Gives six dashes a segment, at -46, -30, -14, 2, 18 and 34, on the lines at x -5 and
            // 5 that halve each direction's 10 of road.
            for (float dz = -Piece / 2 + 4; dz < Piece / 2; dz += 16)
            {
                StreetKit.Solid(piece, Mesh.Box, LaneWhite, new(0.2f, 0.02f, 6), new(-5, 0.01f, dz));
                StreetKit.Solid(piece, Mesh.Box, LaneWhite, new(0.2f, 0.02f, 6), new(5, 0.01f, dz));
            }
            for (int side = -1; side <= 1; side += 2)
            {
                // The kerb takes x 10 to 10.5 and the pavement 10.5 to 16.5, with tops at 0.3 and
                // 0.26. The side streets and shop fronts rely on these figures.
                StreetKit.Solid(piece, Mesh.Box, Kerb, new(0.5f, 0.3f, Piece), new(side * 10.25f, 0.15f, 0));
                StreetKit.Solid(piece, Mesh.Box, Pavement, new(6, 0.26f, Piece), new(side * 13.5f, 0.13f, 0));
                // Each thin joint strip rises 0.02 above the paving so that it shows. The far end
                // is skipped, as the next segment starts with a strip there.
                for (float dz = -Piece / 2; dz < Piece / 2; dz += 20)
                    StreetKit.Solid(piece, Mesh.Box, PavementJoint, new(6, 0.02f, 0.12f), new(side * 13.5f, 0.27f, dz));
            }
        }
        // Junctions are laid over the finished pavement, which is not cut, so their positions need
        // not line up with the segments.
        foreach (var z in sideStreets) SideStreet(scene, root, z);
    }

    /// <summary>
    /// Builds both arms of one junction around its centre, then a crossing on the main street 11.5
    /// to either side, each made of nine stripes from x -8.5 to 7.5. The arms run from x 10.5 out
    /// to 70.5.
    /// </summary>
    private static void SideStreet(Scene scene, GameObject root, float z)
    {
        var s = scene.Create("side-street", root);
        s.LocalPosition = new Vector3(0, 0, z);
        const float w = 2 * SideStreetHalfWidth;
        for (int side = -1; side <= 1; side += 2)
        {
            // Laid over the pavement, so the side street runs on without a kerb.
            StreetKit.Solid(s, Mesh.Box, Asphalt, new(60, 0.3f, w), new(side * 40.5f, 0.14f, 0));
            // Sits on the side street's asphalt, whose top is at 0.29. That height also hides the
            // pavement at 0.26 and its joints at 0.28.
            StreetKit.Solid(s, Mesh.Box, LaneWhite, new(60, 0.02f, 0.2f), new(side * 40.5f, 0.3f, 0));
            // Traffic lights on the corners, red for the side street.
            var post = new Vector3(side * 11, 0, -side * (SideStreetHalfWidth + 1));
            // The posts stand on diagonally opposite corners, at (11, -10) and (-11, 10), because
            // side flips both x and z. The parts share the post's offset, so they move as one.
            StreetKit.Solid(s, Mesh.LowCylinder, Metal, new(0.25f, 5, 0.25f), post + new Vector3(0, 2.5f, 0));
            StreetKit.Solid(s, Mesh.Box, Metal, new(0.6f, 1.6f, 0.5f), post + new Vector3(0, 5.4f, 0));
            // The lamps are set 0.28 towards the junction, just through the housing's face at
            // 0.25. Red and green are both emissive and fixed, so the signal does not change.
            StreetKit.Solid(s, Mesh.Box, SignalRed, new(0.35f, 0.35f, 0.1f), post + new Vector3(0, 5.85f, side * 0.28f));
            StreetKit.Solid(s, Mesh.Box, SignalGreen, new(0.35f, 0.35f, 0.1f), post + new Vector3(0, 4.95f, side * 0.28f));
        }
        // Crossings on the main street on both sides of the junction.
        for (int end = -1; end <= 1; end += 2)
            for (float x = -8.5f; x <= 8.5f; x += 2f)
                StreetKit.Solid(s, Mesh.Box, LaneWhite, new(1.1f, 0.02f, 3.6f), new(x, 0.015f, end * (SideStreetHalfWidth + 2.5f)));
    }

    /// <summary>
    /// Shops along both pavements between the side streets, with lamps, street trees and the odd bus shelter;
    /// glowing when <paramref name="evening"/>, varied by a fixed seed.
    /// </summary>
    public static void Shops(Scene scene, GameObject root, float fromZ, float toZ, float[] sideStreets, bool evening, int seed)
    {
        // One generator serves both rows, the left side first, so a changed draw on the left
        // alters the whole right side too. Lamps, trees and shelters use no draws.
        var r = new Random(seed);
        for (int side = -1; side <= 1; side += 2)
        {
            // The right row starts 7 later, so the gaps between buildings do not begin level on
            // the two sides.
            float z = fromZ + (side > 0 ? 7 : 0);
            while (z < toZ)
            {
                // Gives 20, 24, 28 or 32. The length is drawn before the junction test, so a
                // rejected shop still uses up a draw.
                float len = 20 + r.Next(4) * 4;
                // A shop that would reach a junction is dropped, not shortened, and the row
                // resumes beyond it. With a side street at 100, a shop from 85 is refused and z
                // jumps to 110. That is always further on than z, so the loop advances.
                if (Crosses(sideStreets, z, z + len, out var past)) { z = past; continue; }
                // At x 23 and 12 deep, the front stands at 17, just behind the pavement's edge at
                // 16.5. Floors run from 2 to 6 and the look from 0 to 63.
                Shop(scene, root, new Vector3(side * 23, 0, z + len / 2), side, len, 2 + r.Next(5), r.Next(64), evening);
                z += len + 0.6f;
            }
        }
        int k = 0;
        // The counter goes up even when a position is skipped, so the pattern of sides and items
        // depends on the distance from fromZ and not on the junctions.
        for (float z = fromZ + 15; z < toZ; z += 30, k++)
        {
            float x = k % 2 == 0 ? 11.2f : -11.2f;
            if (Crosses(sideStreets, z - 3, z + 3, out _)) continue;
            // Every third step has a tree in place of the lamp, on the opposite pavement and 8
            // further along: k = 2 would have a lamp at x 11.2, but gets a tree at about -11.5.
            if (k % 3 == 2) StreetTree(scene, root, new Vector3(-x * 1.03f, 0, z + 8));
            else Lamp(scene, root, new Vector3(x, 0, z), x > 0 ? 1 : -1);
            // Comes at k = 5, 22, 39 and so on. As 17 is odd, successive shelters change sides,
            // the first being on the left.
            if (k % 17 == 5) BusShelter(scene, root, new Vector3(x > 0 ? 14.5f : -14.5f, 0, z + 15), x > 0 ? 1 : -1);
        }
    }

    /// <summary>
    /// Tells whether the stretch overlaps a side street widened by 1 at each edge, so a street at
    /// 100 blocks 90 to 110. The comparisons are strict, so a stretch that just touches is allowed.
    /// An empty list blocks nothing.
    /// </summary>
    private static bool Crosses(float[] sideStreets, float from, float to, out float past)
    {
        foreach (var s in sideStreets)
        {
            if (to > s - SideStreetHalfWidth - 1 && from < s + SideStreetHalfWidth + 1)
            {
                // The far edge of the first match in list order only. The shop loop tests again
                // from there, so a second street close behind is still caught.
                past = s + SideStreetHalfWidth + 1;
                return true;
            }
        }
        past = to;
        return false;
    }

    /// <summary>A shop with flats above, its front facing the street from <paramref name="side"/>.</summary>
    private static void Shop(Scene scene, GameObject root, Vector3 at, int side, float len, int floors, int look, bool evening)
    {
        var shop = scene.Create("shop", root);
        shop.LocalPosition = at;
        const float depth = 12f, ground = 4.4f, storey = 3.2f;
        // The ground floor is taller than the rest: two floors give 7.6 and six give 20.4.
        float h = ground + (floors - 1) * storey;
        // The sign points to the road: -6 for the right row, 6 for the left. Details on the front
        // are pushed out by differing small amounts so that they do not share a plane.
        float front = -side * depth / 2;
        // One number drives several choices through different remainders. A look of 37 gives
        // facade 5, awning 2 and no roof block.
        var facade = Facades[look % Facades.Length];
        StreetKit.Solid(shop, Mesh.Box, facade, new(depth, h, len), new(0, h / 2, 0));
        StreetKit.Solid(shop, Mesh.Box, Cornice, new(depth + 0.6f, 0.5f, len + 0.3f), new(-side * 0.3f, h + 0.25f, 0));
        // The roof block starts at h + 0.5, on top of the cornice, and is set 2 towards the back.
        if (look % 3 == 0) StreetKit.Solid(shop, Mesh.Box, RoofTop, new(4, 1.8f, len * 0.4f), new(side * 2, h + 1.4f, 0));
        StreetKit.Solid(shop, Mesh.Box, evening ? ShopWindowNight : ShopWindowDay, new(0.12f, 2.6f, len - 3), new(front - side * 0.03f, 1.6f, 0));
        // The door overlaps the end of the window band, so it is pushed out further than the band
        // and covers it there.
        StreetKit.Solid(shop, Mesh.Box, Metal, new(0.14f, 2.9f, 1.4f), new(front - side * 0.05f, 1.45f, len / 2 - 1.6f));
        var awning = StreetKit.Solid(shop, Mesh.Box, Awnings[look % Awnings.Length], new(2.4f, 0.16f, len - 1.5f), new(front - side * 1.1f, 3.55f, 0));
        // The tilt changes sign with side, so the awnings of the two rows mirror each other across
        // the road.
        awning.LocalRotation = MathUtil.Euler(0, 0, side * 14);
        var signs = evening ? SignsNight : SignsDay;
        // Dividing by 8 first uses the part of look that the facade colour ignores, so shops of
        // one colour can carry different signs. A look of 37 gives 4, then sign 0. For the lengths
        // Shops draws, the 9 is always the smaller.
        StreetKit.Solid(shop, Mesh.Box, signs[look / 8 % signs.Length], new(0.2f, 0.8f, Math.Min(len - 4, 9)), new(front - side * 0.1f, 4.1f, 0));
        // Starts at 1 because the ground floor has the shop window. Each upper floor is one band
        // centred in its storey: the first is at 6, between 4.4 and 7.6.
        for (int f = 1; f < floors; f++)
        {
            float y = ground + (f - 1) * storey + 1.6f;
            // In the evening one upper floor in three stays dark, and look shifts which: for 37 it
            // is floors 2 and 5. The band is lit or dark as a whole.
            bool lit = evening && (look + f) % 3 != 0;
            StreetKit.Solid(shop, Mesh.Box, lit ? UpperWindowNight : UpperWindowDay, new(0.1f, 1.5f, len - 2.5f), new(front - side * 0.02f, y, 0));
        }
    }

    private static void Lamp(Scene scene, GameObject root, Vector3 at, int side)
    {
        var lamp = scene.Create("street-lamp", root);
        lamp.LocalPosition = at;
        StreetKit.Solid(lamp, Mesh.LowCylinder, Metal, new(0.28f, 8, 0.28f), new(0, 4, 0));
        // The arm reaches towards the road, against the sign of side: from x 11.2 the head ends up
        // at 9.1, over the carriageway.
        StreetKit.Solid(lamp, Mesh.Box, Metal, new(2.4f, 0.18f, 0.22f), new(-side * 1.1f, 7.9f, 0));
        StreetKit.Solid(lamp, Mesh.Box, LampGlow, new(0.9f, 0.25f, 0.5f), new(-side * 2.1f, 7.75f, 0));
    }

    private static void StreetTree(Scene scene, GameObject root, Vector3 at)
    {
        var tree = scene.Create("street-tree", root);
        tree.LocalPosition = at;
        StreetKit.Solid(tree, Mesh.Box, Soil, new(1.6f, 0.3f, 1.6f), new(0, 0.18f, 0));
        StreetKit.Solid(tree, Mesh.LowCylinder, Trunk, new(0.4f, 3.4f, 0.4f), new(0, 1.7f, 0));
        // The crown is centred 1.2 above the trunk's top and is 3.2 high, so its lower part
        // encloses the end of the trunk.
        StreetKit.Solid(tree, Mesh.Sphere, Leaf, new(3.4f, 3.2f, 3.4f), new(0, 4.6f, 0));
    }

    private static void BusShelter(Scene scene, GameObject root, Vector3 at, int side)
    {
        var s = scene.Create("bus-shelter", root);
        s.LocalPosition = at;
        StreetKit.Solid(s, Mesh.Box, Metal, new(2.2f, 0.2f, 7), new(0, 2.8f, 0));
        // The glass is on the side away from the road and the bench in front of it, which leaves
        // the shelter open towards the traffic.
        StreetKit.Solid(s, Mesh.Box, ShelterGlass, new(0.1f, 2.4f, 6.6f), new(side * 1, 1.4f, 0));
        StreetKit.Solid(s, Mesh.Box, Metal, new(0.8f, 0.12f, 4), new(side * 0.5f, 0.8f, 0));
        StreetKit.Solid(s, Mesh.Box, SignsDay[0], new(0.1f, 1.6f, 1.2f), new(side * 0.95f, 1.6f, 3));
    }
}
