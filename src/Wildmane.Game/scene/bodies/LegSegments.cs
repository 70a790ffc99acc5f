using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>The lengths, thicknesses and surfaces of one leg's two segments, and the height of its paw.</summary>
internal readonly record struct LegSegments(
    float Upper,
    float Lower,
    float UpperThickness,
    float LowerThickness,
    float PawHeight,
    Material UpperMaterial,
    Material LowerMaterial);
