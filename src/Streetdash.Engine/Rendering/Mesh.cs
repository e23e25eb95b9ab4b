namespace Streetdash.Engine;

/// <summary>A shape to draw: one of the built-in low-poly solids with a number of sides.</summary>
public sealed record Mesh(MeshShape Shape, int Sides = 8)
{
    public static readonly Mesh Box = new(MeshShape.Box);
    public static readonly Mesh Cylinder = new(MeshShape.Cylinder, 10);
    public static readonly Mesh LowCylinder = new(MeshShape.Cylinder, 6);
    public static readonly Mesh Sphere = new(MeshShape.Sphere, 8);
    public static readonly Mesh Cone = new(MeshShape.Cone, 8);
    public static readonly Mesh Wedge = new(MeshShape.Wedge);
    public static readonly Mesh Plane = new(MeshShape.Plane);
}
