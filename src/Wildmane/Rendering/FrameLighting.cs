using System.Numerics;

namespace Wildmane.Rendering;

/// <summary>The light and fog of one frame, in the shader's terms (the fog's start, closing end, density and noise).</summary>
internal readonly record struct FrameLighting(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 Ambient,
    Vector3 CameraPosition,
    Vector3 FogColor,
    Vector4 FogShape,
    float FogTime);
