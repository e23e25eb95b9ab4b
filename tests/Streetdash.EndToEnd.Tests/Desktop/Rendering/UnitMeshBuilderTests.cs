/*
 * Checks the geometry of the unit meshes from their positions, normals and indices, without
 * drawing them. Each test builds a shape and tests one property: outward faces and winding, shared
 * vertices, size and centring, or orientation. The second argument of Build matters to the round
 * shapes, and the flat-sided ones are given 0 here.
 */
using System.Numerics;
using Streetdash.Desktop;
using Streetdash.Engine;

namespace Streetdash.EndToEnd.Tests.Desktop.Rendering;

public sealed class UnitMeshBuilderTests
{
    [Theory]
    [InlineData(MeshShape.Box, 0)]
    [InlineData(MeshShape.Cylinder, 6)]
    [InlineData(MeshShape.Cylinder, 10)]
    [InlineData(MeshShape.Sphere, 8)]
    [InlineData(MeshShape.Cone, 8)]
    [InlineData(MeshShape.Wedge, 0)]
    [InlineData(MeshShape.Plane, 0)]
    public void Every_face_points_outward_with_the_winding_of_the_mirrored_view(MeshShape shape, int sides)
    {
        var mesh = UnitMeshBuilder.Build(shape, sides);
        Assert.True(mesh.TriangleCount > 0 && mesh.Indices.Length % 3 == 0);
        // The mean of the vertices serves as a point inside the solid, against which outward is
        // judged below. This works because the solids are convex.
        var centre = mesh.Positions.Aggregate(Vector3.Zero, (s, p) => s + p) / mesh.VertexCount;
        var ix = mesh.Indices;
        for (int i = 0; i < ix.Length; i += 3)
        {
            Vector3 a = mesh.Positions[ix[i]], b = mesh.Positions[ix[i + 1]], c = mesh.Positions[ix[i + 2]];
            var n = mesh.Normals[ix[i]];
            // All three corners must carry the same normal, which makes the triangle flat shaded;
            // the first corner's normal can then stand for the whole face.
            Assert.True(Vector3.Distance(n, mesh.Normals[ix[i + 1]]) < 1e-3f, $"triangle {i / 3} is not flat");
            Assert.True(Vector3.Distance(n, mesh.Normals[ix[i + 2]]) < 1e-3f, $"triangle {i / 3} is not flat");
            // Clockwise in the game's numbers: the x mirror of the view makes it counter-clockwise on screen.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), n) < 0, $"triangle {i / 3} is wound the wrong way");
            // The plane is left out because its centre lies in its own surface: the dot product
            // would be 0 and fail the check.
            if (shape != MeshShape.Plane)
                Assert.True(Vector3.Dot((a + b + c) / 3 - centre, n) > 0, $"triangle {i / 3} faces inward");
        }
    }

    /// <summary>
    /// The box has 6 faces of 4 vertices and 2 triangles. The six-sided cylinder has 6 side quads
    /// (24 vertices, 12 triangles) and two caps of a centre plus 6 rim points (14 vertices, 12
    /// triangles). The wedge has 3 quads and 2 triangular ends: 12 + 6 vertices, 6 + 2 triangles.
    /// </summary>
    [Theory]
    [InlineData(MeshShape.Box, 0, 24, 12)]
    [InlineData(MeshShape.Cylinder, 6, 6 * 4 + 2 * 7, 6 * 4)]
    [InlineData(MeshShape.Wedge, 0, 18, 8)]
    [InlineData(MeshShape.Plane, 0, 4, 2)]
    public void Corners_of_one_face_share_their_vertices_and_faces_do_not(MeshShape shape, int sides, int vertices, int triangles)
    {
        var mesh = UnitMeshBuilder.Build(shape, sides);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
    }

    [Theory]
    [InlineData(MeshShape.Box, 0, 1f, 1f)]
    [InlineData(MeshShape.Cylinder, 10, 1f, 1f)]
    [InlineData(MeshShape.Sphere, 8, 1f, 1f)]
    [InlineData(MeshShape.Cone, 8, 1f, 1f)]
    [InlineData(MeshShape.Wedge, 0, 1f, 1f)]
    [InlineData(MeshShape.Plane, 0, 1f, 0f)]
    public void Solids_fill_the_unit_size_centred_on_the_origin(MeshShape shape, int sides, float width, float height)
    {
        var mesh = UnitMeshBuilder.Build(shape, sides);
        // The folds start from the opposite extremes, so the first vertex replaces the start value
        // on every axis.
        var min = mesh.Positions.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
        var max = mesh.Positions.Aggregate(new Vector3(float.MinValue), Vector3.Max);
        Assert.Equal(width, max.X - min.X, 3);
        Assert.Equal(height, max.Y - min.Y, 3);
        // The midpoint check is needed as well, since a shape of the right size could still sit
        // off the origin.
        Assert.Equal(0, (min.Y + max.Y) / 2, 3);
        Assert.Equal(0, (min.X + max.X) / 2, 3);
    }

    [Fact]
    public void The_wedge_rises_along_z()
    {
        var mesh = UnitMeshBuilder.Build(MeshShape.Wedge, 0);
        // Gives the highest vertex at one end of the wedge. Max throws on an empty sequence, so
        // the test also fails if no vertex lies at that z.
        float TopAt(float z) => mesh.Positions.Where(p => MathF.Abs(p.Z - z) < 1e-4f).Max(p => p.Y);
        Assert.Equal(-0.5f, TopAt(-0.5f), 3);
        Assert.Equal(0.5f, TopAt(0.5f), 3);
    }

    [Fact]
    public void The_plane_faces_up()
    {
        var mesh = UnitMeshBuilder.Build(MeshShape.Plane, 0);
        // The comparison has no tolerance: each normal must be exactly +y.
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }
}
