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

    // The settings screen: a column of sound and display buttons on the left, rows of controls on the right. The
    // step right from the lowest left button ("SHOW FPS") goes across to the row beside it, not up to the sound
    // button that stands a few pixels further right.
    private static readonly Vector2[] Settings =
    [
        new(330, 583), // show fps
        new(350, 376), // effects down
        new(530, 376), // effects up
        new(900, 508), // confirm row
        new(900, 582), // pause row
        new(120, 661), // back
    ];

    [Theory]
    [InlineData(0, 1f, 0f, 4)]
    [InlineData(2, 1f, 0f, 3)]
    [InlineData(4, -1f, 0f, 0)]
    [InlineData(0, 0f, -1f, 1)]
    [InlineData(5, 1f, 0f, 0)]
    public void Focus_prefers_a_button_within_45_degrees_of_the_way(int from, float dx, float dy, int expected)
    {
        Assert.Equal(expected, ButtonFocus.Nearest(Settings[from], new Vector2(dx, dy), Settings, from));
    }
}
