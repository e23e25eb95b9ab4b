using System.Numerics;

namespace Streetdash.Engine;

/// <summary>Bone rotations relative to the rig's rest pose, and an offset of the root (for bobbing and crouching).</summary>
public sealed class Pose
{
    public Pose(int boneCount)
    {
        Rotations = new Quaternion[boneCount];
        Reset();
    }

    public Quaternion[] Rotations { get; }

    public Vector3 RootOffset { get; set; }

    public void Reset()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        RootOffset = Vector3.Zero;
    }

    /// <summary>Sets bone <paramref name="bone"/> to Euler angles in degrees.</summary>
    public void Set(int bone, float x, float y = 0, float z = 0) => Rotations[bone] = MathUtil.Euler(x, y, z);

    /// <summary>Blends this pose toward another by <paramref name="t"/> (0 keeps this one).</summary>
    public void BlendToward(Pose other, float t)
    {
        for (int i = 0; i < Rotations.Length; i++) Rotations[i] = Quaternion.Slerp(Rotations[i], other.Rotations[i], t);
        RootOffset = Vector3.Lerp(RootOffset, other.RootOffset, t);
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        RootOffset = other.RootOffset;
    }
}
