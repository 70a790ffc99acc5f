using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Where the geysers, campfires and torches stand: the geysers below their ledges, the campfires in the
/// Frostreach, and two torches at the mouth of each frozen place, on the side that faces the middle of the map.
/// </summary>
public static class FireAndGeyserSites
{
    public static readonly IReadOnlyList<Vector2> Geysers = [new(-360f, -400f), new(-560f, 620f), new(-800f, -740f)];

    public static readonly IReadOnlyList<Vector2> Campfires = [new(-480f, 350f), new(-650f, 520f), new(-380f, 600f), new(-700f, 760f)];

    /// <summary>The torches stand this far apart, either side of a mouth.</summary>
    private const float TorchSpacing = 3f;

    /// <summary>The frozen places (Ice Cave, the glacier, the tarn) and how far out their mouths lie.</summary>
    private static readonly (Vector2 Centre, float Reach)[] FrozenMouths =
    [
        (FixedVolumeTable.IceCave.Centre, FixedVolumeTable.IceCave.Radius),
        (FixedVolumeTable.Glacier.Centre, FixedVolumeTable.Glacier.Radius),
        (new(-420f, 720f), 66f),
    ];

    public static readonly IReadOnlyList<Vector2> Torches = [.. FrozenMouths.SelectMany(m => MouthTorches(m.Centre, m.Reach))];

    private static IEnumerable<Vector2> MouthTorches(Vector2 centre, float reach)
    {
        var outward = Vector2.Normalize(-centre);
        var side = new Vector2(-outward.Y, outward.X) * (TorchSpacing * 0.5f);
        var mouth = centre + (outward * reach);
        return [mouth + side, mouth - side];
    }
}
