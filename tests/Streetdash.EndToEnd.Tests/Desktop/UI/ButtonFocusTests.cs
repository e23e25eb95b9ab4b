using System.Numerics;
using Streetdash.Desktop;

namespace Streetdash.EndToEnd.Tests.Desktop.UI;

public sealed class ButtonFocusTests
{
    // A column of three buttons with one off to the right of the middle one (screen pixels, y down).
    private static readonly Vector2[] Centres = [new(640, 300), new(640, 400), new(640, 500), new(900, 420)];

    [Theory]
    [InlineData(1, 0f, 1f, 2)]
    [InlineData(1, 0f, -1f, 0)]
    [InlineData(1, 1f, 0f, 3)]
    [InlineData(0, 0f, 1f, 1)]
    [InlineData(3, -1f, 0f, 1)]
    [InlineData(0, 0f, -1f, -1)]
    [InlineData(2, -1f, 0f, -1)]
    public void Focus_moves_to_the_nearest_button_that_way(int from, float dx, float dy, int expected)
    {
        Assert.Equal(expected, ButtonFocus.Nearest(Centres[from], new Vector2(dx, dy), Centres, from));
    }
}
