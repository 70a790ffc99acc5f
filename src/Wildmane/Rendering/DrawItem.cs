using System.Numerics;

namespace Wildmane.Rendering;

/// <summary>
/// One world-space mesh to draw with a tint and snow cover, and how far it is from the camera (for ordering); the
/// ground also carries how wet the rain has made it and how full its puddles are.
/// </summary>
internal readonly record struct DrawItem(GpuMesh Mesh, Vector4 Tint, float Snow, float Distance, Vector2 Wet = default);
