/*
 * Checks that the registry keeps renderers added after a host's take together at the end of its
 * list, even as others are destroyed. Four objects exist before the mark and three come after it,
 * and the theory's indices pick which of the seven to destroy.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Core;

public sealed class ComponentRegistryTests
{
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 2, 5 })]
    [InlineData(new[] { 4, 6, 1 })]
    [InlineData(new[] { 5, 6 })]
    public void Renderers_added_since_the_host_took_them_stay_at_the_tail_when_others_are_destroyed(int[] destroyed)
    {
        var objects = new List<GameObject>();
        var fixture = new SceneFixture(scene =>
        {
            for (int i = 0; i < 4; i++) objects.Add(WithRenderer(scene, "taken" + i));
        });
        var registry = fixture.Engine.Registry;
        registry.MarkRenderersTaken();
        var scene = fixture.Engine.Scene;
        for (int i = 0; i < 3; i++) objects.Add(WithRenderer(scene, "new" + i));

        foreach (int i in destroyed) fixture.Engine.Destroy(objects[i]);
        // Destroy only queues the removal; the step carries it out.
        fixture.Step();

        var tail = registry.Renderers.Skip(registry.NewRenderersFrom).Select(r => r.GameObject.Name);
        // Skip restarts the index at zero, hence the + 4. For { 2, 5 } the tail must be new0 and
        // new2.
        var expected = objects.Skip(4).Where((_, i) => !destroyed.Contains(i + 4)).Select(o => o.Name);
        // Both sides are sorted, so order within the tail is free and only membership counts.
        Assert.Equal(expected.Order(), tail.Order());
        var kept = objects.Where((_, i) => !destroyed.Contains(i)).Select(o => o.Name);
        Assert.Equal(kept.Order(), registry.Renderers.Select(r => r.GameObject.Name).Order());
    }

    private static GameObject WithRenderer(Scene scene, string name)
    {
        var go = scene.Create(name);
        go.Add<MeshRenderer>();
        return go;
    }
}
