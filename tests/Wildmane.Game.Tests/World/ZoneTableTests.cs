/*
 * Pins down how ZoneTable maps positions to zones and how its data is laid out. One test looks up
 * single points, most of them on or just past a box's limits, and another checks the numbering and
 * music names. The last two guard the authored data: the boxes must stay apart, and each den,
 * arena and lake must lie in the zone its own table gives it.
 */
using System.Numerics;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Tests.World;

public sealed class ZoneTableTests
{
    [Theory]
    [InlineData(30f, 7f, -310f, ZoneTable.OpenPlains)] // the spawn point
    [InlineData(500f, 10f, 500f, ZoneTable.Greenwood)]
    [InlineData(200f, 0f, 200f, ZoneTable.Greenwood)] // box edges belong to the box
    [InlineData(980f, 0f, 980f, ZoneTable.Greenwood)]
    [InlineData(199.9f, 0f, 500f, ZoneTable.OpenPlains)]
    [InlineData(-500f, 150f, 600f, ZoneTable.Frostreach)]
    [InlineData(-200f, 0f, 200f, ZoneTable.Frostreach)]
    [InlineData(-700f, 1f, -700f, ZoneTable.Mirefen)]
    [InlineData(-449f, 1f, -700f, ZoneTable.OpenPlains)] // between Mirefen and the rest of the south-west
    [InlineData(-700f, -50f, -700f, ZoneTable.Mirefen)]
    [InlineData(-700f, -50.1f, -700f, ZoneTable.OpenPlains)] // below the zones' floor
    [InlineData(500f, 400.1f, 500f, ZoneTable.OpenPlains)] // above their ceiling
    [InlineData(990f, 0f, 990f, ZoneTable.OpenPlains)] // past the boxes, at the walls
    [InlineData(0f, 0f, 0f, ZoneTable.OpenPlains)]
    public void ZoneAtFindsTheBoxHoldingThePoint(float x, float y, float z, int zone)
    {
        Assert.Equal(zone, ZoneTable.ZoneAt(new Vector3(x, y, z)));
    }

    /// <summary>
    /// Each zone's Index equals its position in Zones, and zone 0 has no box to test a point
    /// against.
    /// </summary>
    [Fact]
    public void ZonesAreNumberedInOrderWithTheirMusic()
    {
        Assert.Equal([0, 1, 2, 3], ZoneTable.Zones.Select(z => z.Index));
        Assert.Equal(["Music/Zone0", "Music/Zone1", "Music/Zone2", "Music/Zone3"], ZoneTable.Zones.Select(z => z.MusicName));
        Assert.Null(ZoneTable.Zones[0].Box);
    }

    [Fact]
    public void ZoneBoxesNeverTouch()
    {
        var boxes = ZoneTable.Zones.Where(z => z.Box is not null).Select(z => z.Box!.Value).ToList();
        for (int a = 0; a < boxes.Count; a++)
        {
            for (int b = a + 1; b < boxes.Count; b++)
            {
                // Strict comparisons make a shared edge count as touching: edges belong to their
                // box, so a point on one would lie in two zones. Height is not compared, so boxes
                // stacked one above the other fail too.
                bool apart = boxes[a].MaxX < boxes[b].MinX || boxes[b].MaxX < boxes[a].MinX || boxes[a].MaxZ < boxes[b].MinZ || boxes[b].MaxZ < boxes[a].MinZ;
                Assert.True(apart, $"boxes {a} and {b}");
            }
        }
    }

    [Fact]
    public void AuthoredPlacesLieInTheirZones()
    {
        // These tables store a zone beside the coordinates, so moving a place over a border means
        // changing both.
        foreach (var den in DenTable.Dens) Assert.Equal(den.Zone, ZoneTable.ZoneAtGround(den.X, den.Z));
        foreach (var arena in ArenaTable.Arenas) Assert.Equal(arena.Zone, ZoneTable.ZoneAtGround(arena.X, arena.Z));
        foreach (var lake in LakeTable.Lakes) Assert.Equal(lake.Zone, ZoneTable.ZoneAtGround(lake.X, lake.Z));
    }
}
