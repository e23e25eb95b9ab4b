using System.Numerics;
using Streetdash.Desktop;

namespace Streetdash.EndToEnd.Tests.Desktop.Rendering;

public class SightLineTests
{
    // The follow camera 14 units behind and 7 above the runner, who stands at the origin.
    private static readonly SightLine Line = new(new Vector3(0, 7, -14), new Vector3(0, 0.3f, 0), new Vector3(0, 2.6f, 0));

    [Theory]
    // A taxi crossing 3 units behind the runner covers its feet; 8 units behind, it is only low on the screen.
    [InlineData(0, 0.8f, -3, 4, 1.6f, 2, 0, true)]
    [InlineData(0, 0.8f, -8, 4, 1.6f, 2, 0, false)]
    // The taxi beside the road.
    [InlineData(6, 0.8f, -3, 4, 1.6f, 2, 0, false)]
    // A thin cable hanging across the line of sight, then the same cable two units to the side.
    [InlineData(0, 20, -6, 0.16f, 40, 0.16f, 0, true)]
    [InlineData(2, 20, -6, 0.16f, 40, 0.16f, 0, false)]
    // A load right in front of the runner (its end of the line) stays solid, as does one beyond it.
    [InlineData(0, 1.2f, 1.5f, 2.4f, 2.4f, 2.4f, 0, false)]
    [InlineData(0, 1.2f, 8, 2.4f, 2.4f, 2.4f, 0, false)]
    // A long beam beside the line: along x it stops short of it, turned along z it stays beside it.
    [InlineData(4.5f, 4, -5, 6, 0.4f, 0.4f, 0, false)]
    [InlineData(4.5f, 4, -5, 6, 0.4f, 0.4f, 90, false)]
    // The beam turned along z right over the road, across the line.
    [InlineData(0, 4, -5, 6, 0.4f, 0.4f, 90, true)]
    public void A_box_counts_as_in_the_way_only_where_it_truly_crosses_the_line_of_sight(
        float x, float y, float z, float sx, float sy, float sz, float yaw, bool crosses)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Assert.Equal(crosses, Line.Crosses(new Vector3(x, y, z), turn, new Vector3(sx, sy, sz)));
    }
}
