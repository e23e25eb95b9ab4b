using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Engine;
using Streetdash.Game.Showpieces;

namespace Streetdash.Content.Showpieces;

/// <summary>
/// The runner crossing a course menu in the player's colour: it runs from <paramref name="start"/> (left of x 0) to
/// the mirror point and back again, one trick a pass.
/// </summary>
public static class SubmenuFigure
{
    public static SubmenuPlayerAnim Build(Scene scene, Vector3 start, GameObject? parent = null)
    {
        var runner = scene.Create("SubmenuRunner", parent);
        runner.Position = start;
        runner.Rotation = MathUtil.Euler(0, 90, 0);
        HumanFigure.Build(scene, runner, HumanFigure.Runner, ShowControllers.Submenu());
        RunnerColours.Dress(runner);
        return runner.Add<SubmenuPlayerAnim>();
    }
}
