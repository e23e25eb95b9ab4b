/*
 * Checks the on-screen sticks: the value of a drag, the side a press belongs to and where the
 * sticks sit. Screen y grows downward while stick y grows upward.
 */
using System.Numerics;
using Streetdash.Desktop;
using Streetdash.Engine;

namespace Streetdash.EndToEnd.Tests.Desktop.UI;

public sealed class StickLayoutTests
{
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -50f, 0f, 0.5f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(-300f, 400f, -0.6f, -0.8f)]
    public void A_drag_reads_as_offset_over_radius_with_y_up_within_the_unit_circle(float dx, float dy, float x, float y)
    {
        // With radius 100, a drag of 50 reads 0.5. The drag (-300, 400) is 500 long, so it is cut
        // to length 1 and its y flipped: (-0.6, -0.8).
        var centre = new Vector2(200, 500);
        var v = StickLayout.Value(centre + new Vector2(dx, dy), centre, 100);
        Assert.Equal(x, v.X, 3);
        Assert.Equal(y, v.Y, 3);
    }

    [Theory]
    [InlineData(100f, 600f, StickSide.Left)]
    [InlineData(1200f, 700f, StickSide.Right)]
    [InlineData(100f, 200f, null)]
    public void A_press_in_the_lower_half_takes_the_stick_of_its_side(float x, float y, StickSide? side)
    {
        // In this window the lower half starts at y 360, so the press at y 200 takes no stick.
        Assert.Equal(side, StickLayout.SideAt(new Vector2(x, y), 1280, 720));
    }

    [Fact]
    public void Sticks_sit_in_the_bottom_corners_at_any_size()
    {
        foreach (var (w, h) in new[] { (1280f, 720f), (1920f, 1080f), (800f, 800f) })
        {
            float r = StickLayout.Radius(w, h);
            var left = StickLayout.Centre(StickSide.Left, w, h);
            var right = StickLayout.Centre(StickSide.Right, w, h);
            // The whole circle must clear the left and bottom edges; the right stick is then
            // checked as its mirror image.
            Assert.True(left.X - r > 0 && left.X < w / 2 && left.Y + r < h && left.Y > h / 2);
            Assert.Equal(w - left.X, right.X, 3);
            Assert.Equal(left.Y, right.Y, 3);
        }
    }
}
