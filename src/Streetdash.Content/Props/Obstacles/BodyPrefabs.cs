using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// Loose bodies that wait on the road to be knocked away, and the warning pole that a switch slides into the
/// street. Positions are in the course root's space.
/// </summary>
public static class BodyPrefabs
{
    /// <summary>Makes any "Obj" model a loose object that flies off when struck by the runner or by another object.</summary>
    public static BodyEnemy Loose(GameObject model, bool trash = false) => model.Add(new BodyEnemy { obj = true, trash = trash });

    public static BodyEnemy TrashBin(Scene scene, GameObject? parent, Vector3 at) => Loose(StreetObstacles.TrashBin(scene, parent, at), trash: true);

    /// <summary>A ball that a strike shoots straight down the street; it rebounds off the next object it meets.</summary>
    public static BodyEnemy StraightBall(Scene scene, GameObject? parent, Vector3 at) =>
        StreetObstacles.Ball(scene, parent, at).Add(new BodyEnemy { straight = true });

    /// <summary>A suitcase that shows itself only after a pedestrian has bumped into it.</summary>
    public static BodyEnemy HiddenSuitcase(Scene scene, GameObject? parent, Vector3 at) =>
        StreetObstacles.Suitcase(scene, parent, at, hidden: true).Add(new BodyEnemy { appear = true, obj = true });

    /// <summary>
    /// A warning pole that sounds, spins at <paramref name="spin"/> degrees per second and slides to x =
    /// <paramref name="toX"/> in <paramref name="time"/> s when the runner is <paramref name="lead"/> units away.
    /// </summary>
    public static SwitchPingPong PolePingPong(Scene scene, GameObject? parent, Vector3 at, float lead, float toX, float time, int easyType = 4, int spin = 0)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("pole-switch", at), at, lead);
        var pole = StreetObstacles.Pole(scene, sw, new Vector3(0, 3.9f, 0));
        pole.Add(new BodyEnemy { pole = true, MOVE_ROTATE_SPEED = spin });
        return sw.Add(new SwitchPingPong { pole = true, CHILD = pole, A_X_POS = toX, ITW_TIME = time, EASYTYPE = easyType });
    }
}
