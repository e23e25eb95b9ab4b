using System.Numerics;

namespace Streetdash.Content.Courses.Kinds;

/// <summary>Where a warning beacon stands for a hazard waiting at a place: at the roadside on its side, level with it.</summary>
public static class Beacon
{
    /// <summary>Just off the asphalt, so the lamp stands clear of the runner's lanes and of the parked cars.</summary>
    public const float RoadsideX = CourseBuilder.RoadHalfWidth + 0.8f;

    public static Vector3 Beside(Vector3 hazard) =>
        new(hazard.X < 0 ? -RoadsideX : RoadsideX, 0, hazard.Z);
}
