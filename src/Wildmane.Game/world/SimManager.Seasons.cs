using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

// Seasons follow the clock's date: snow on the ground and leaves, the season progress and the foliage colour.
public sealed partial class SimManager
{
    /// <summary>The terrain quarters that carry snow.</summary>
    private static readonly int[] SnowTerrainQuarters = [1, 3];

    public Material[] zone0SnowLeafMats = [];
    public Material[] terrainMaterials = [];
    public float curSeasonProgress;
    public Color summerFoliageColor = Color.FromHex("5A9A33");
    public Color winterFoliageColor = Color.FromHex("8C7440");
    public Material[] summerfoliageMats = [];
    public Material[] winterfoliageMats = [];
    public Color curFoliageColor;

    public void UpdateSeason()
    {
        var date = myTimeController.DateTime;
        int m = date.Month;
        int d = date.Day;

        float snow = SnowAmount(m, d);
        foreach (int i in SnowTerrainQuarters)
        {
            if (i < terrainMaterials.Length) terrainMaterials[i].SetFloat("_SnowAmount", snow);
        }

        foreach (var leaf in zone0SnowLeafMats) leaf.SetFloat("_Snow_Amount", snow == 0f ? 0f : Random.Range(0f, snow / 1.2f));

        curSeasonProgress = SeasonProgress(m, d);
        curFoliageColor = Color.Lerp(summerFoliageColor, winterFoliageColor, curSeasonProgress);
        TintFoliage(summerfoliageMats);
        TintFoliage(winterfoliageMats);
        IncreasePackMaturity();
    }

    // Each material's healthy and dry colours get their own roll of green taken away.
    private void TintFoliage(Material[] mats)
    {
        foreach (var mat in mats)
        {
            mat.SetColor(FoliageParameters.HealthyColor, curFoliageColor with { g = curFoliageColor.g - Random.Range(0f, 0.2f) });
            mat.SetColor(FoliageParameters.DryColor, curFoliageColor with { g = curFoliageColor.g - Random.Range(0f, 0.2f) });
        }
    }

    /// <summary>Snow lies from November to January, builds through October and melts through February.</summary>
    public static float SnowAmount(int month, int day) => month switch
    {
        11 or 12 or 1 => 1f,
        2 => (31f - day) / 31f,
        10 => day / 31f,
        _ => 0f,
    };

    /// <summary>0 in high summer (April to August), 1 in deep winter (November to January), in between by day.</summary>
    public static float SeasonProgress(int month, int day) => month switch
    {
        >= 4 and <= 8 => 0f,
        2 or 3 => (62f - (day + (month - 2) * 31f)) / 62f,
        9 or 10 => (day + (month - 9) * 31f) / 62f,
        _ => 1f,
    };
}
