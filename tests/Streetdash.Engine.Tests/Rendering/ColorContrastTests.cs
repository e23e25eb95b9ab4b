/*
 * Checks two pieces of colour arithmetic against known numbers: the contrast ratio of two colours,
 * and one colour laid over another by its alpha.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Rendering;

public class ColorContrastTests
{
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#FFFFFF", "#FFFFFF", 1.0)]
    // White on the old world colours of the menus: yellow, green, red, blue.
    [InlineData("#FFFFFF", "#F2C21B", 1.68)]
    [InlineData("#FFFFFF", "#3CB95A", 2.54)]
    [InlineData("#FFFFFF", "#E8473C", 3.89)]
    [InlineData("#777777", "#FFFFFF", 4.48)]
    public void Contrast_is_the_ratio_of_the_lighter_and_darker_luminance_each_plus_a_twentieth(string a, string b, double expected)
    {
        // White on black is (1 + 0.05) / (0 + 0.05) = 21. The ratio must come out the same
        // whichever colour is passed first.
        Assert.Equal(expected, Color.Contrast(Color.FromHex(a), Color.FromHex(b)), 2);
        Assert.Equal(expected, Color.Contrast(Color.FromHex(b), Color.FromHex(a)), 2);
    }

    [Fact]
    public void A_see_through_colour_is_laid_over_what_is_below_by_its_alpha()
    {
        // Half-transparent black over white gives 0 × 0.5 + 1 × 0.5 = 0.5 in each colour channel,
        // and the result is opaque.
        var veil = new Color(0, 0, 0, 0.5f).Over(Color.White);
        Assert.Equal((0.5f, 0.5f, 0.5f, 1f), (veil.R, veil.G, veil.B, veil.A));
        Assert.Equal(Color.Black, Color.Black.Over(Color.White));
        Assert.Equal(Color.White, Color.Clear.Over(Color.White));
    }
}
