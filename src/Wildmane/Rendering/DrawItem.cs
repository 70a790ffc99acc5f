using System.Numerics;

namespace Wildmane.Rendering;

/// <summary>One world-space mesh to draw with a tint and snow cover, and how far it is from the camera (for ordering).</summary>
internal readonly record struct DrawItem(GpuMesh Mesh, Vector4 Tint, float Snow, float Distance);
