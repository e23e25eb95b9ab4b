/*
 * Checks the camera math that takes a world point to the screen, and the frustum test built on the
 * same matrices. Ndc combines view and perspective, in that order because System.Numerics
 * multiplies row vectors from the left, and gives null for a point that does not project.
 */
using System.Numerics;
using Streetdash.Desktop;
using Streetdash.Engine;

namespace Streetdash.EndToEnd.Tests.Desktop.Rendering;

public sealed class ViewMathTests
{
    private static Vector3? Ndc(Vector3 point, Vector3 eye, float yaw, float pitch = 0)
    {
        var rotation = MathUtil.Euler(pitch, yaw, 0);
        var vp = ViewMath.View(eye, rotation) * ViewMath.Perspective(60, 16f / 9f, 0.3f, 1000);
        return ViewMath.Project(point, vp);
    }

    [Theory]
    // yaw, point: the camera's own right (+x turned by the yaw) must land on the right of the screen.
    [InlineData(0f, 3f, 0f, 10f)]
    [InlineData(90f, 10f, 0f, -3f)]
    [InlineData(180f, -3f, 0f, -10f)]
    [InlineData(-90f, -10f, 0f, 3f)]
    public void The_cameras_right_is_the_right_of_the_screen(float yaw, float x, float y, float z)
    {
        // Each point is 3 to the right and 10 ahead of the camera, turned by the yaw. At yaw 90
        // ahead is +x and right is -z, which gives (10, 0, -3).
        var ndc = Ndc(new Vector3(x, y, z), Vector3.Zero, yaw);
        Assert.NotNull(ndc);
        Assert.True(ndc.Value.X > 0.05f, $"landed at x {ndc.Value.X}");
        Assert.InRange(ndc.Value.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void Up_is_up_and_depth_grows_with_distance()
    {
        var near = Ndc(new Vector3(0, 2, 10), new Vector3(0, 0, 0), 0)!.Value;
        var far = Ndc(new Vector3(0, 2, 100), new Vector3(0, 0, 0), 0)!.Value;
        Assert.True(near.Y > 0);
        Assert.True(far.Z > near.Z);
        Assert.InRange(near.Z, -1f, 1f);
    }

    [Fact]
    public void A_point_behind_the_camera_does_not_project()
    {
        Assert.Null(Ndc(new Vector3(0, 0, -5), Vector3.Zero, 0));
    }

    [Theory]
    [InlineData(0f, 0f, 50f, true)]
    [InlineData(0f, 0f, -50f, false)]
    [InlineData(200f, 0f, 50f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    public void The_frustum_keeps_what_is_in_view(float x, float y, float z, bool visible)
    {
        // The rejected points lie behind the eye, far to the side, and beyond the far distance of
        // 1000. A sphere of radius 1 and a box reaching 1 each way must agree on every point.
        var vp = ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Perspective(60, 16f / 9f, 0.3f, 1000);
        Assert.Equal(visible, Frustum.From(vp).Sphere(new Vector3(x, y, z), 1));
        Assert.Equal(visible, Frustum.From(vp).Box(new Vector3(x - 1, y - 1, z - 1), new Vector3(x + 1, y + 1, z + 1)));
    }
}
