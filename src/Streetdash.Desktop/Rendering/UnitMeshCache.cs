using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>One geometry and one GPU mesh per (shape, sides), made on first use and kept for the whole run.</summary>
internal sealed class UnitMeshCache : IDisposable
{
    internal sealed class Entry
    {
        public required MeshGeometry Geometry { get; init; }
        public required Raylib_cs.Mesh Gpu { get; init; }
        public required float Radius { get; init; }

        /// <summary>The same mesh set up for instanced drawing, made the first time a copy is drawn that way.</summary>
        public InstancedMesh? Instanced { get; set; }
    }

    private readonly Dictionary<(MeshShape, int), Entry> entries = new();

    public Entry Get(Mesh mesh)
    {
        // Sides only shape the round solids; the others share one entry.
        int sides = mesh.Shape is MeshShape.Cylinder or MeshShape.Sphere or MeshShape.Cone ? Math.Max(3, mesh.Sides) : 0;
        var key = (mesh.Shape, sides);
        if (entries.TryGetValue(key, out var e)) return e;
        var geometry = UnitMeshBuilder.Build(mesh.Shape, sides);
        e = new Entry { Geometry = geometry, Gpu = GpuMesh.Upload(geometry), Radius = geometry.Radius };
        entries.Add(key, e);
        return e;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(e.Gpu);
            e.Instanced?.Dispose();
        }
        entries.Clear();
    }
}
