using Streetdash.Content.Materials;
using Streetdash.Engine;
using Streetdash.Game.Customisation;

namespace Streetdash.Content.Showpieces;

/// <summary>
/// The runner's five suit colours: its own white and the four world colours, which are also the companions'
/// colours. Pickers recognise a figure's suit by these materials, so they are shared and never changed.
/// </summary>
public static class RunnerColours
{
    public static readonly Material White = Palette.RunnerWhite;
    public static readonly Material Red = ScreenPalette.Companions[0];
    public static readonly Material Blue = ScreenPalette.Companions[1];
    public static readonly Material Yellow = ScreenPalette.Companions[2];
    public static readonly Material Green = ScreenPalette.Companions[3];

    /// <summary>
    /// Dresses a runner figure (built with the white suit) in the player's colour, or with <paramref name="pre"/> in
    /// the colour of the world being played. Call it on the figure's root before the scene wakes.
    /// </summary>
    public static MtrPlayer Dress(GameObject figure, bool pre = false) =>
        figure.Add(new MtrPlayer { pre = pre, mtW = White, mtR = Red, mtB = Blue, mtY = Yellow, mtG = Green });

    /// <summary>Has one part of the customisation screen's model show the stored colour.</summary>
    public static SwMtr Show(GameObject part) =>
        part.Add(new SwMtr { mtW = White, mtR = Red, mtB = Blue, mtY = Yellow, mtG = Green });

    /// <summary>The look of a figure in one of the five colours.</summary>
    public static Figures.HumanFigure.Look Suit(Material colour) => Figures.HumanFigure.Runner with { Suit = colour };
}
