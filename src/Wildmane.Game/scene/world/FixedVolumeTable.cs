using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>A round fixed place on the map: its centre on the ground and how far it reaches.</summary>
public readonly record struct RoundPlace(string Name, Vector2 Centre, float Radius);

/// <summary>
/// The map's fixed places that act on the played animal by touch: the sunlit spots, the tar pits, the frozen
/// places and the two shelters that are no den (their shelter numbers follow the four den shelters).
/// </summary>
public static class FixedVolumeTable
{
    public const float SunrayRadius = 10f;
    public const float TarPitRadius = 7f;

    public static readonly RoundPlace IceCave = new("Ice Cave", new(-860f, 320f), 14f);
    public static readonly RoundPlace Glacier = new("Glacier", new(-880f, 880f), 20f);
    public static readonly RoundPlace MesaCave = new("Mesa Cave", new(-440f, -380f), 10f);

    public static readonly IReadOnlyList<Vector2> Sunrays =
    [
        new(500f, 650f),
        new(820f, 520f),
        new(300f, 900f),
        new(-700f, -520f),
        ArenaTable.Arenas[0].Center,
    ];

    public static readonly IReadOnlyList<Vector2> TarPits = [new(-200f, -450f), new(-520f, -100f), new(-700f, -380f)];

    /// <summary>The frozen places besides the tarn, whose ice carries its own.</summary>
    public static readonly IReadOnlyList<RoundPlace> FrozenPlaces = [IceCave, Glacier];

    /// <summary>By shelter number, from <see cref="FirstShelter"/> on.</summary>
    public static readonly IReadOnlyList<RoundPlace> Shelters = [MesaCave, IceCave];

    public const int FirstShelter = DenTable.WeatherShelters;
}
