namespace Streetdash.Desktop;

/// <summary>
/// Counts what the 3D view hands the GPU: draw calls, vertices (each one the vertex shader runs for) and
/// triangles a frame, with averages and peaks over the frames that drew a 3D view.
/// </summary>
internal sealed class DrawStatistics
{
    private int draws, vertices, triangles;
    private long frames, totalDraws, totalVertices, totalTriangles;
    private int peakDraws, peakVertices;

    public void Count(int vertexCount, int triangleCount, int instances = 1)
    {
        draws++;
        vertices += vertexCount * instances;
        triangles += triangleCount * instances;
    }

    /// <summary>Closes a frame that drew the 3D view.</summary>
    public void EndFrame()
    {
        frames++;
        totalDraws += draws;
        totalVertices += vertices;
        totalTriangles += triangles;
        peakDraws = Math.Max(peakDraws, draws);
        peakVertices = Math.Max(peakVertices, vertices);
        draws = vertices = triangles = 0;
    }

    /// <summary>One line for the frame-rate report, or null when no 3D view was drawn.</summary>
    public string? Summary()
    {
        if (frames == 0) return null;
        return $"3D view: {totalDraws / (double)frames:0} draw calls, {totalVertices / (double)frames:0} vertices and " +
               $"{totalTriangles / (double)frames:0} triangles a frame on average (at most {peakDraws} draw calls, {peakVertices} vertices)";
    }
}
