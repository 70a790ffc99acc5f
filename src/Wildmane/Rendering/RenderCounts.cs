namespace Wildmane.Rendering;

/// <summary>
/// Draw calls of one frame (an instanced group counts once), the triangles drawn, and the moving things and particles
/// drawn instanced.
/// </summary>
internal readonly record struct RenderCounts(int DrawCalls, int WorldTriangles, int Instances);
