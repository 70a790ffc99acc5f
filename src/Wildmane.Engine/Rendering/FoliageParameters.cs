namespace Wildmane.Engine.Rendering;

/// <summary>
/// The material parameters of seasonal foliage: the season writes its healthy and dry leaf colours on foliage
/// materials, and those marked seasonal are drawn in them instead of their own colour.
/// </summary>
public static class FoliageParameters
{
    /// <summary>1 on a material drawn in the season's foliage colours.</summary>
    public const string Seasonal = "_SeasonalFoliage";

    public const string HealthyColor = "_HealthyColor";
    public const string DryColor = "_DryColor";
}
