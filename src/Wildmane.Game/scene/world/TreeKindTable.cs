/*
 * Fixes the tree kinds as data, from which WorldMaterials makes one leaf and one bark material per
 * row, in row order, so a row's position is also its index into those lists.
 */
using Wildmane.Engine.Graphics;
using L = Wildmane.Game.Scenes.World.TerrainLayers;

namespace Wildmane.Game.Scenes.World;

/// <summary>The trees of each zone: scattered oaks and acacias on the plains, dense broadleaf Greenwood, conifers in Frostreach, swamp trees in Mirefen.</summary>
public static class TreeKindTable
{
    /// <summary>
    /// Leaves equal to ZonePalette.SummerFoliage mark a kind as seasonal in WorldMaterials, and the
    /// OpenPlains zone puts its leaves among those that carry snow, so changing either value
    /// changes more than looks or place. Spacing and chance set density together: 16 m cells at 0.8
    /// give about one tree per 320 m² of suitable ground.
    /// </summary>
    public static readonly IReadOnlyList<TreeKind> Kinds =
    [
        new("Meadow Oak", TreeShape.Oak, ZoneTable.OpenPlains, false, [L.MeadowGrass, L.Dirt], 45f, 0.35f, 20f, 60f, 0.8f, 1.3f, ZonePalette.SummerFoliage, ZonePalette.Bark),
        new("Steppe Acacia", TreeShape.Acacia, ZoneTable.OpenPlains, true, [L.DryGrass], 45f, 0.45f, 20f, 60f, 0.8f, 1.2f, ZonePalette.SummerFoliage, ZonePalette.Bark),
        new("Greenwood Broadleaf", TreeShape.Broadleaf, ZoneTable.Greenwood, false, [L.ForestFloor], 16f, 0.8f, 30f, 200f, 0.8f, 1.4f, Color.FromHex("3F7A2A"), ZonePalette.DarkBark),
        new("Glade Broadleaf", TreeShape.Broadleaf, ZoneTable.Greenwood, false, [L.MeadowGrass], 30f, 0.15f, 30f, 200f, 0.8f, 1.2f, Color.FromHex("4E8A30"), ZonePalette.DarkBark),
        new("Frost Pine", TreeShape.Conifer, ZoneTable.Frostreach, false, [L.MeadowGrass, L.Snow], 24f, 0.6f, 30f, 150f, 0.8f, 1.5f, Color.FromHex("2F5A3A"), ZonePalette.DarkBark),
        new("Mire Cypress", TreeShape.Swamp, ZoneTable.Mirefen, false, [L.ForestFloor, L.Mud], 22f, 0.55f, 25f, 30f, 0.8f, 1.3f, Color.FromHex("4F6A2A"), ZonePalette.PaleBark),
    ];
}
