using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The map's materials, made fresh for each built world because the game changes them as it runs
/// (snow on terrain quarters 1 and 3, the seasons' leaves and grass).
/// </summary>
public sealed class WorldMaterials
{
    internal WorldMaterials()
    {
        Terrain = [.. Enumerable.Range(0, MapGrid.QuarterCount).Select(q => new Material("Terrain Quarter " + q, Color.White))];
        Leaves = [.. TreeKindTable.Kinds.Select(k => new Material(k.Name + " Leaves", k.Leaves))];
        // The season writes its foliage colours on every leaf; only the broadleaves of the plains show them,
        // the other kinds keep their own green the year round.
        foreach (var leaves in LeavesOf(k => k.Leaves == ZonePalette.SummerFoliage)) leaves.SetFloat(FoliageParameters.Seasonal, 1f);
        Bark = [.. TreeKindTable.Kinds.Select(k => new Material(k.Name + " Bark", k.Bark))];
        Grass = [.. ZonePalette.Grass.Select((c, zone) => new Material("Grass Zone " + zone, c))];
        Rock = [.. ZonePalette.Rock.Select((c, zone) => new Material("Rock Zone " + zone, c))];
    }

    /// <summary>By quarter.</summary>
    public IReadOnlyList<Material> Terrain { get; }

    /// <summary>Leaves by tree kind (index into <see cref="TreeKindTable.Kinds"/>).</summary>
    public IReadOnlyList<Material> Leaves { get; }

    public IReadOnlyList<Material> Bark { get; }

    /// <summary>Grass tufts by zone.</summary>
    public IReadOnlyList<Material> Grass { get; }

    public Material SteppeGrass { get; } = new("Steppe Grass", ZonePalette.DryGrass);

    public Material EdibleGrass { get; } = new("Edible Grass", ZonePalette.EdibleGrass);

    /// <summary>Boulders by zone.</summary>
    public IReadOnlyList<Material> Rock { get; }

    public Material SteppeRock { get; } = new("Steppe Rock", ZonePalette.SteppeRock);

    public Material Water { get; } = new("Water", ZonePalette.Water) { transparent = true };
    public Material MireWater { get; } = new("Mire Water", ZonePalette.MireWater) { transparent = true };

    /// <summary>The low water quality: the same colour, solid (nothing of the bed shows, and no blending to pay for).</summary>
    public Material WaterLow { get; } = new("Water Low", ZonePalette.Water with { a = 1f });
    public Material Ice { get; } = new("Ice", ZonePalette.Ice);
    public Material Tar { get; } = new("Tar", ZonePalette.Tar);
    public Material Earth { get; } = new("Den Earth", ZonePalette.Earth);
    public Material Twigs { get; } = new("Nest Twigs", ZonePalette.Twigs);
    public Material ArenaStone { get; } = new("Arena Stone", ZonePalette.ArenaStone);

    /// <summary>The zone 0 leaves that carry snow in winter: the meadow oaks' and the steppe acacias'.</summary>
    public IReadOnlyList<Material> Zone0SnowLeaves => LeavesOf(k => k.Zone == ZoneTable.OpenPlains);

    private Material[] LeavesOf(Func<TreeKind, bool> kind) =>
        [.. TreeKindTable.Kinds.Select((k, i) => (k, i)).Where(p => kind(p.k)).Select(p => Leaves[p.i])];
}
