using System.Numerics;
using System.Runtime.InteropServices;

namespace Streetdash.Desktop;

/// <summary>
/// One drawn copy of a unit mesh as the instanced shader reads it: where, turned how, how large, what colour and
/// glow. 52 bytes, where a full model and normal matrix would be 100.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct InstanceData
{
    public const int Size = 52;

    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;
    /// <summary>Red, green, blue, alpha bytes from the low byte up.</summary>
    public uint Color;
    /// <summary>Emission, and 1 for unlit.</summary>
    public Vector2 Extra;
}
