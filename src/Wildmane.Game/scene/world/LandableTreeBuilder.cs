using System.Numerics;
using static Wildmane.Game.Scenes.TemplateParts;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Makes the trees nearest the landable sites landable: ten perches on the crown (the first on its top, the others
/// round it) and ten hanging spots under it, each facing out from the trunk, and a reach round the crown.
/// </summary>
internal static class LandableTreeBuilder
{
    public const int SpotCount = 10;

    /// <summary>How far beyond the crown's edge a flyer is offered the tree.</summary>
    private const float ReachBeyondCrown = 5f;

    /// <summary>The ring of the other spots lies this far out from the trunk, as a share of the crown's radius.</summary>
    private const float RingShare = 0.6f;

    /// <summary>Hanging spots hang this far below the crown's underside.</summary>
    private const float HangBelow = 0.3f;

    /// <summary>Each crown as one squashed sphere, in the tree's own units: its centre's height, radius and height factor.</summary>
    private static readonly Dictionary<TreeShape, (float CentreY, float Radius, float Squash)> Crowns = new()
    {
        [TreeShape.Oak] = (4.6f, 2.2f, 1f),
        [TreeShape.Acacia] = (4f, 3f, 0.28f),
        [TreeShape.Broadleaf] = (6.8f, 2.8f, 1.15f),
        [TreeShape.Conifer] = (6.2f, 2f, 1.2f),
        [TreeShape.Swamp] = (5.8f, 2f, 0.7f),
    };

    public static void Fit(GameObject tree, TreeShape shape)
    {
        var (centreY, radius, squash) = Crowns[shape];
        var landable = tree.AddComponent<LandableTree>();
        landable.landSpots = Spots(tree, "Land Spot", radius, lift => centreY + (squash * lift));
        landable.hangSpots = Spots(tree, "Hang Spot", radius, lift => centreY - (squash * lift) - HangBelow);

        var reach = new GameObject(tree.scene, "Landing Reach", tree.transform) { tag = LandableTree.ReachTag, layer = Layers.Trigger };
        reach.transform.LocalPosition = new Vector3(0f, centreY, 0f);
        TriggerSphere(reach, radius + ReachBeyondCrown);
    }

    /// <summary>
    /// Spot 0 at the crown's middle, the others on a ring round it, each facing away from the trunk; the height is
    /// found from how far the sphere's surface stands above (or below) its centre there.
    /// </summary>
    private static Transform[] Spots(GameObject tree, string name, float radius, Func<float, float> height)
    {
        var spots = new Transform[SpotCount];
        for (int i = 0; i < SpotCount; i++)
        {
            float outward = i == 0 ? 0f : radius * RingShare;
            float yaw = i * 360f / (SpotCount - 1);
            var direction = Vector3.Transform(Vector3.UnitZ, Angles.Yaw(yaw));
            var spot = new GameObject(tree.scene, $"{name} {i}", tree.transform).transform;
            spot.LocalPosition = (direction * outward) with { Y = height(MathF.Sqrt((radius * radius) - (outward * outward))) };
            spot.LocalRotation = Angles.Yaw(yaw);
            spots[i] = spot;
        }

        return spots;
    }
}
