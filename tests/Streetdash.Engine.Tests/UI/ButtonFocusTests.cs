using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.UI;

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

    // The settings screen: small volume buttons over a column of wide display switches on the left, wide rows of
    // controls on the right (centres and half sizes). Right from "SHOW FPS" goes across to the controls, not up to the
    // effects button whose centre is a few pixels right of its own; down from that button comes the first switch.
    private static readonly (Vector2 Centre, Vector2 Half)[] Settings =
    [
        (new(330, 557), new(200, 22)), // show fps
        (new(350, 376), new(30, 25)), // effects down
        (new(530, 376), new(30, 25)), // effects up
        (new(330, 507), new(200, 22)), // fullscreen
        (new(330, 607), new(200, 22)), // ghost
        (new(900, 508), new(280, 16)), // confirm row
        (new(900, 582), new(280, 16)), // pause row
    ];

    [Theory]
    [InlineData(0, 1f, 0f, 6)]
    [InlineData(2, 0f, 1f, 3)]
    [InlineData(5, -1f, 0f, 3)]
    [InlineData(4, 0f, -1f, 0)]
    [InlineData(0, 0f, -1f, 3)]
    [InlineData(6, 1f, 0f, -1)]
    public void Focus_moves_only_to_buttons_past_the_edge_of_the_focused_one(int from, float dx, float dy, int expected)
    {
        var centres = Settings.Select(b => b.Centre).ToArray();
        Assert.Equal(expected, ButtonFocus.Nearest(centres[from], new Vector2(dx, dy), centres, from, Settings[from].Half));
    }
}
