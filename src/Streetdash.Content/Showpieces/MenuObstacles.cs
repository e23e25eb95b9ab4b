/*
 * Builds the menu obstacles in code from boxes and cylinders. Register stores one template per
 * path, each with a delegate that builds the object in the scene it is given. Every builder calls
 * Root first for the tagged object and its collider, then hangs renderers on that same object
 * through Part and, for vehicles, Wheels. They share one layout: x runs from 0 at the near face to
 * the length, y starts at 0 on the ground and z is centred. Collider sizes are typed apart from
 * the part sizes, so a change of shape must touch both.
 */
using System.Numerics;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Content.Showpieces;

/// <summary>
/// The seven obstacles of the menu skit, registered under "ObjCube/...". Each is seen side-on: its near face is at
/// its origin and it reaches along +x, so whatever is drawn, the runner and the can meet it at the holder. Each
/// carries the tag "Obj" on a solid box, so it never reports touching the holder it sits in.
/// </summary>
public static class MenuObstacles
{
    /// <summary>
    /// These constants both name the templates in Register and fill All, so a new obstacle needs an
    /// entry in each place.
    /// </summary>
    public const string Van = "ObjCube/van";
    public const string Ute = "ObjCube/ute";
    public const string Truck = "ObjCube/truck";
    public const string Bus = "ObjCube/bus";
    public const string Car = "ObjCube/car";
    public const string Vend1 = "ObjCube/vend1";
    public const string Vend2 = "ObjCube/vend2";

    /// <summary>The seven paths in the order the obstacle draw picks them.</summary>
    public static readonly IReadOnlyList<string> All = [Van, Ute, Truck, Bus, Car, Vend1, Vend2];

    private static readonly Material Tyre = M("skit-tyre", "#22252B");
    /// <summary>
    /// Built without M, as is VendPanel, because M takes only a name and a colour and these two
    /// also set Emission.
    /// </summary>
    private static readonly Material Glass = new("skit-glass", Color.FromHex("#35506E")) { Emission = 0.1f };
    private static readonly Material VanWhite = M("skit-van", "#F1F1EE");
    private static readonly Material VanBand = M("skit-van-band", "#2E8BD8");
    private static readonly Material UteGreen = M("skit-ute", "#5E9E54");
    private static readonly Material TruckCab = M("skit-truck-cab", "#D9472F");
    private static readonly Material TruckBox = M("skit-truck-box", "#C9CDD4");
    private static readonly Material BusYellow = M("skit-bus", "#F2B632");
    private static readonly Material CarPink = M("skit-car", "#E56A9A");
    private static readonly Material VendRed = M("skit-vend-red", "#D8322E");
    private static readonly Material VendBlue = M("skit-vend-blue", "#2F67C9");
    private static readonly Material VendPanel = new("skit-vend-panel", Color.FromHex("#FFF8E0")) { Emission = 0.55f };

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(new ObjectTemplate(Van, scene => Vehicle(scene, "van", 6.5f, 3.4f, VanWhite, VanBand)));
        resources.Register(new ObjectTemplate(Ute, scene => UteBody(scene)));
        resources.Register(new ObjectTemplate(Truck, scene => TruckBody(scene)));
        resources.Register(new ObjectTemplate(Bus, scene => Vehicle(scene, "bus", 10f, 4f, BusYellow, Palette.LaneWhite)));
        resources.Register(new ObjectTemplate(Car, scene => CarBody(scene)));
        resources.Register(new ObjectTemplate(Vend1, scene => Vending(scene, "vend1", VendRed)));
        resources.Register(new ObjectTemplate(Vend2, scene => Vending(scene, "vend2", VendBlue)));
    }

    /// <summary>A box body on wheels with a band of windows: the van and the bus.</summary>
    private static GameObject Vehicle(Scene scene, string name, float length, float height, Material body, Material band)
    {
        // The body starts 0.5 above the ground to leave room for the wheels, so the box grows by
        // the same amount: a van of height 3.4 collides from y 0 to 3.9.
        var v = Root(scene, name, new Vector3(length, height + 0.5f, 3f));
        Part(v, body, new(length, height, 3f), new(length / 2, 0.5f + height / 2, 0));
        // The extra 0.04 lets the band stand 0.02 proud of each face; flush surfaces would flicker
        // against the body.
        Part(v, band, new(length + 0.04f, 0.35f, 3.04f), new(length / 2, 0.5f + height * 0.35f, 0));
        Part(v, Glass, new(length * 0.8f, height * 0.3f, 3.06f), new(length * 0.55f, 0.5f + height * 0.72f, 0));
        // The windscreen is centred on the near face, so half its 0.08 thickness shows in front of
        // x 0.
        Part(v, Glass, new(0.08f, height * 0.35f, 2.6f), new(0, 0.5f + height * 0.7f, 0));
        Wheels(v, length);
        return v;
    }

    /// <summary>
    /// The cab spans x 0.2 to 2.6 and sinks 0.1 into the lower body, leaving the rear as an open
    /// bed closed by the trim board.
    /// </summary>
    private static GameObject UteBody(Scene scene)
    {
        var v = Root(scene, "ute", new Vector3(6f, 2.6f, 2.8f));
        Part(v, UteGreen, new(6f, 1f, 2.8f), new(3f, 1f, 0));
        Part(v, UteGreen, new(2.4f, 1.2f, 2.7f), new(1.4f, 2f, 0));
        Part(v, Glass, new(0.08f, 0.8f, 2.3f), new(0.2f, 2.05f, 0));
        Part(v, Palette.RunnerTrim, new(0.15f, 0.5f, 2.8f), new(5.95f, 1.7f, 0));
        Wheels(v, 6f);
        return v;
    }

    /// <summary>
    /// Cab ends at x 2.6 and box starts at 2.8, which leaves a visible gap between them.
    /// </summary>
    private static GameObject TruckBody(Scene scene)
    {
        var v = Root(scene, "truck", new Vector3(9f, 4.6f, 3.2f));
        Part(v, TruckCab, new(2.6f, 2.8f, 3f), new(1.3f, 1.9f, 0));
        Part(v, Glass, new(0.08f, 1f, 2.6f), new(0, 2.6f, 0));
        Part(v, TruckBox, new(6.2f, 3.8f, 3.2f), new(5.9f, 2.6f, 0));
        Wheels(v, 9f);
        return v;
    }

    private static GameObject CarBody(Scene scene)
    {
        var v = Root(scene, "car", new Vector3(4.6f, 2.3f, 2.4f));
        Part(v, CarPink, new(4.6f, 0.9f, 2.4f), new(2.3f, 0.95f, 0));
        Part(v, CarPink, new(2.4f, 0.85f, 2.3f), new(2.4f, 1.85f, 0));
        Part(v, Glass, new(2.2f, 0.6f, 2.34f), new(2.4f, 1.9f, 0));
        Wheels(v, 4.6f);
        return v;
    }

    /// <summary>
    /// Panel and slot are deeper than the body, so they show on both z sides.
    /// </summary>
    private static GameObject Vending(Scene scene, string name, Material body)
    {
        var v = Root(scene, name, new Vector3(1.8f, 3.6f, 1.6f));
        Part(v, body, new(1.8f, 3.6f, 1.6f), new(0.9f, 1.8f, 0));
        Part(v, VendPanel, new(1.3f, 1.5f, 1.64f), new(0.9f, 2.5f, 0));
        Part(v, Palette.RunnerTrim, new(1.2f, 0.35f, 1.66f), new(0.9f, 0.6f, 0));
        return v;
    }

    /// <summary>
    /// Half the size as centre puts the near face at x 0 and the underside at y 0.
    /// </summary>
    private static GameObject Root(Scene scene, string name, Vector3 size)
    {
        var root = scene.Create(name);
        root.Tag = Tags.Obj;
        root.Add(new Collider { Size = size, Center = new Vector3(size.X / 2, size.Y / 2, 0) });
        return root;
    }

    private static void Wheels(GameObject v, float length)
    {
        // Two wheels a side, their axles across the body (along z).
        for (int k = 0; k < 4; k++)
        {
            // k 0 and 1 sit at a fifth of the length, 2 and 3 at four fifths; even k takes the -z
            // side.
            var at = new Vector3(length * (k < 2 ? 0.2f : 0.8f), 0.5f, k % 2 == 0 ? -1.3f : 1.3f);
            var wheel = v.Add(new MeshRenderer(Mesh.Cylinder, Tyre, new Vector3(1f, 0.5f, 1f), at));
            // Turns the cylinder's upright axis onto z, so its 0.5 height becomes the tyre's
            // width.
            wheel.LocalRotation = MathUtil.Euler(90, 0, 0);
        }
    }

    /// <summary>
    /// The offset is the centre of the box, not a corner.
    /// </summary>
    private static void Part(GameObject on, Material m, Vector3 size, Vector3 offset) => on.Add(new MeshRenderer(Mesh.Box, m, size, offset));

    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));
}
