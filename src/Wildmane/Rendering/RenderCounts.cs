namespace Wildmane.Rendering;

/// <summary>Draw calls of one frame (an instanced group counts once) and the triangles of its terrain and merged props.</summary>
internal readonly record struct RenderCounts(int DrawCalls, int WorldTriangles);
