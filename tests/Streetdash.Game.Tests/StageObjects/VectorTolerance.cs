using System.Numerics;

namespace Streetdash.Game.Tests.StageObjects;

/// <summary>Compares positions and motions to within a distance, for motion summed over frames.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
