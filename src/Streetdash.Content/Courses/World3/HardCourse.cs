using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Courses.World3;

/// <summary>
/// Pieces the courses of worlds 3 and 4 share whatever their scenery: containers hanging from tower cranes and lines
/// of workers across the road.
/// </summary>
public static class HardCourse
{
    /// <summary>Height of a crane's hook while its container waits: the container hangs 14 units over the road.</summary>
    public const float HookHeight = 46;

    /// <summary>
    /// A container hanging over the road at <paramref name="x"/> from a tower crane whose mast stands
    /// <paramref name="mastOffset"/> off the middle on the container's side; it is set down in a blink when the
    /// runner is <paramref name="lead"/> units away.
    /// </summary>
    public static void CraneContainer(Scene scene, GameObject root, float x, float z, float lead, float mastOffset = 30)
    {
        LoadPrefabs.CraneLoadSwitch(scene, root, new Vector3(x, HookHeight, z), lead);
        float side = x >= 0 ? 1 : -1;
        ConstructionKit.TowerCrane(scene, root, new Vector3(side * mastOffset, 0, z), HookHeight + 3, mastOffset - side * x);
    }

    /// <summary>
    /// Workers in hi-vis standing shoulder to shoulder right across the road at <paramref name="z"/>: only a roll gets
    /// through, so a run needs a stored roll when it gets here.
    /// </summary>
    public static void WorkerLine(Scene scene, GameObject root, float z)
    {
        int v = 0;
        for (float x = -7.5f; x <= 7.5f; x += 3)
            Pedestrians.Bystander(scene, root, new Vector3(x, 0, z), 180, v++ % 2 == 0 ? 4 : 7).Add(new BodyEnemy { human = true, no_parents = true });
    }
}
