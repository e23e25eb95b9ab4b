namespace Streetdash.Engine;

/// <summary>The low-poly solids the renderer knows.</summary>
public enum MeshShape
{
    /// <summary>A unit cube centred on the origin.</summary>
    Box,
    /// <summary>A cylinder of diameter 1 and height 1 along y, centred on the origin.</summary>
    Cylinder,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A cone of base diameter 1 and height 1 along y, base at -0.5.</summary>
    Cone,
    /// <summary>A wedge (ramp) rising along +z over a unit cube.</summary>
    Wedge,
    /// <summary>A flat unit square in the x-z plane facing up.</summary>
    Plane,
}
