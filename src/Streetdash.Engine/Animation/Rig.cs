using System.Numerics;

namespace Streetdash.Engine;

/// <summary>The bones of a low-poly figure: scene objects whose rest rotations and positions a pose is applied over.</summary>
public sealed class Rig
{
    private readonly GameObject[] bones;
    private readonly Quaternion[] restRotations;
    private readonly Vector3 rootRest;

    public Rig(IReadOnlyList<GameObject> bones)
    {
        if (bones.Count == 0) throw new ArgumentException("a rig needs at least its root bone", nameof(bones));
        this.bones = bones.ToArray();
        restRotations = this.bones.Select(b => b.LocalRotation).ToArray();
        rootRest = this.bones[0].LocalPosition;
    }

    public int BoneCount => bones.Length;

    public GameObject Bone(int index) => bones[index];

    /// <summary>Places the bones in the pose.</summary>
    public void Apply(Pose pose)
    {
        for (int i = 0; i < bones.Length; i++)
            bones[i].LocalRotation = restRotations[i] * pose.Rotations[i];
        bones[0].LocalPosition = rootRest + pose.RootOffset;
    }
}
