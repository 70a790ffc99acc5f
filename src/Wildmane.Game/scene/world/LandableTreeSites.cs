using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Where the landable trees stand: the tree of the zone nearest each site, six in Greenwood, four in Mirefen and
/// two on the meadows, one of them close to the spawn.
/// </summary>
internal static class LandableTreeSites
{
    private static readonly (int Zone, Vector2 Site)[] Sites =
    [
        (ZoneTable.Greenwood, new(300f, 300f)), (ZoneTable.Greenwood, new(520f, 360f)), (ZoneTable.Greenwood, new(720f, 300f)),
        (ZoneTable.Greenwood, new(400f, 620f)), (ZoneTable.Greenwood, new(660f, 660f)), (ZoneTable.Greenwood, new(860f, 860f)),
        (ZoneTable.Mirefen, new(-560f, -560f)), (ZoneTable.Mirefen, new(-760f, -600f)), (ZoneTable.Mirefen, new(-600f, -860f)),
        (ZoneTable.Mirefen, new(-860f, -860f)),
        (ZoneTable.OpenPlains, new(60f, -240f)), (ZoneTable.OpenPlains, new(260f, -160f)),
    ];

    /// <summary>The indexes in the laid-out trees of the landable ones; meadow trees are the plains' oaks, not the steppe's acacias.</summary>
    public static HashSet<int> Pick(IReadOnlyList<PropPlacement> trees)
    {
        var picked = new HashSet<int>();
        foreach (var (zone, site) in Sites)
        {
            int best = -1;
            float bestDistance = float.MaxValue;
            for (int i = 0; i < trees.Count; i++)
            {
                var kind = TreeKindTable.Kinds[trees[i].Kind];
                if (kind.Zone != zone || kind.Steppe || picked.Contains(i)) continue;
                float d = Vector2.Distance(site, new Vector2(trees[i].Position.X, trees[i].Position.Z));
                if (d >= bestDistance) continue;
                bestDistance = d;
                best = i;
            }

            if (best >= 0) picked.Add(best);
        }

        return picked;
    }
}
