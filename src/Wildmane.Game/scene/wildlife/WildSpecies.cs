using static Wildmane.Game.EnemyBehaviorController;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>
/// One wild species as the scene authors it: name, temperament, template health, blow and experience, carcass
/// bites, the material its carcass yields, the group one request yields and the pool's size. The body is the
/// body plan of the same index in its family.
/// </summary>
public sealed record WildSpecies(
    string Name,
    BehaveType Temperament,
    int Health,
    int Attack,
    int Experience,
    int EatLevel,
    int Material,
    int GroupMin,
    int GroupMax,
    int Pool)
{
    /// <summary>The map zones it lives in.</summary>
    public IReadOnlyList<int> Zones { get; init; } = [];

    public WildGait Gait { get; init; }

    /// <summary>The main capsule: radius and length along the body.</summary>
    public float ColliderRadius { get; init; }
    public float ColliderLength { get; init; }

    /// <summary>Coat colours; the wild forms of the playable kinds wear their kind's coats instead.</summary>
    public IReadOnlyList<string> Coats { get; init; } = [];

    /// <summary>The mane colour (an index into the shared mane colours).</summary>
    public int ManeColor { get; init; }

    public bool Swims { get; init; }
    public bool Flies { get; init; }

    /// <summary>A flier's cruising speed in the air, m/s.</summary>
    public float FlySpeed { get; init; }

    /// <summary>Any hit kills it.</summary>
    public bool OneHit { get; init; }
    public bool CanRide { get; init; }

    /// <summary>Males and females differ (antlers); each animal is built both ways and shows one.</summary>
    public bool HasGenders { get; init; }

    /// <summary>How far below the water surface it floats while swimming.</summary>
    public float SwimDepth { get; init; } = 0.5f;
}
