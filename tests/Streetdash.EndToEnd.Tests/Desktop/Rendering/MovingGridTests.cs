/*
 * Tests how the grid files moving renderers into cells along z, and how a camera's view becomes a
 * range of z. Place adds a renderer to the scene, the grid and the known set, and Collect turns a
 * z range into cells and walks them. Moves and removals show up through these walks, so some tests
 * call Collect for that effect alone. xUnit builds a new instance for each test case, so the
 * fields start empty each time.
 */
using System.Numerics;
using Streetdash.Desktop;
using Streetdash.Engine;

namespace Streetdash.EndToEnd.Tests.Desktop.Rendering;

public sealed class MovingGridTests
{
    private readonly GameEngine engine = new(new EngineOptions { Seed = 1 });
    private readonly MovingGrid grid = new();
    private readonly HashSet<MeshRenderer> known = new();
    private readonly List<MeshRenderer> found = new();

    /// <summary>
    /// Place creates its objects in the current scene, so an empty one is loaded first.
    /// </summary>
    public MovingGridTests()
    {
        engine.Scenes.Register("test", _ => { });
        engine.LoadSceneNow("test");
    }

    private MeshRenderer Place(float z)
    {
        var go = engine.Scene.Create("thing");
        go.Position = new Vector3(0, 0, z);
        var r = go.Add(new MeshRenderer(Mesh.Box, new Material("m", Color.White), Vector3.One));
        grid.Add(r, 0.87f);
        known.Add(r);
        return r;
    }

    /// <summary>
    /// Returns the one shared list, which the next call clears, so a result must be checked before
    /// collecting again.
    /// </summary>
    private List<MeshRenderer> Collect(float fromZ, float toZ)
    {
        found.Clear();
        grid.Collect(ViewRange.Cell(fromZ, MovingGrid.CellLength), ViewRange.Cell(toZ, MovingGrid.CellLength), found, known);
        return found;
    }

    [Fact]
    public void A_walk_finds_only_the_renderers_of_the_cells_it_covers()
    {
        var near = Place(10);
        var far = Place(500);
        Assert.Equal([near], Collect(0, 40));
        Assert.Equal([far], Collect(480, 520));
    }

    [Fact]
    public void A_renderer_that_moves_is_found_in_its_new_cell_and_no_longer_in_the_old()
    {
        var r = Place(10);
        Collect(0, 40);
        r.GameObject.Position = new Vector3(0, 0, 300);
        // The result is dropped on purpose: this first walk after the move may still meet the
        // renderer in its old cell, and the checks hold from the next walk on.
        Collect(0, 40);
        Assert.Empty(Collect(0, 40));
        Assert.Equal([r], Collect(290, 310));
    }

    [Fact]
    public void Something_that_moves_out_of_view_is_refiled_by_the_sweep_within_a_bounded_number_of_frames()
    {
        var all = Enumerable.Range(0, 500).Select(i => Place(2000 + i)).ToList();
        var mover = all[250];
        // The mover was filed at z 2250, far from the cells walked below, so the walk itself does
        // not pass its old cell.
        mover.GameObject.Position = new Vector3(0, 0, 10);
        // The count fails on reaching 20, so 19 misses are accepted and the mover must turn up by
        // the twentieth walk.
        int frames = 0;
        while (!Collect(0, 40).Contains(mover)) Assert.True(++frames < 20, "the moved renderer was never re-filed");
    }

    [Fact]
    public void Destroyed_renderers_leave_the_grid_and_the_known_set()
    {
        var gone = Place(10);
        var kept = Place(12);
        engine.Destroy(gone.GameObject);
        engine.Step(1f / 60);
        Assert.Equal([kept], Collect(0, 40));
        // The grid gets the known set only as an argument of Collect, so the walk above is what
        // must remove the destroyed renderer from it.
        Assert.DoesNotContain(gone, known);
        Assert.Equal(1, grid.Count);
    }

    [Theory]
    [InlineData(0f, 100f, 400f)]   // looking down the course: from the eye to the far corners
    [InlineData(180f, -200f, 100f)] // looking back
    public void The_view_range_spans_the_eye_to_the_reach_along_the_view(float yawDegrees, float expectedMin, float expectedMax)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // The eye is at z 100 and the reach is 300, so facing +z gives 100 to 400 and the half
        // turn gives -200 to 100. Zero decimals in the checks absorb the rounding of the rotation.
        var range = ViewRange.Of(new Vector3(0, 5, 100), turn, 60, 16 / 9f, 300);
        Assert.Equal(expectedMin, range.MinZ, 0);
        Assert.Equal(expectedMax, range.MaxZ, 0);
    }
}
