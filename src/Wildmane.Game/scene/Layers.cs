namespace Wildmane.Game.Scenes;

/// <summary>The scene's layers and the masks built from them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Terrain = 1;
    public const int Obstacle = 2;
    public const int Trigger = 3;
    public const int Water = 4;
    public const int Interface = 5;
    public const int Player = 6;
    public const int Herd = 7;
    public const int Wild = 8;
    public const int Touch = 9;
    public const int Clean = 10;
    public const int Pickup = 11;

    /// <summary>The wild animals' perception spheres: they notice bodies, so two of them never pair.</summary>
    public const int Senses = 12;

    /// <summary>A mate's mouth: it meets the wild layer alone, where the fish swim, so it pairs with nothing else round the herd.</summary>
    public const int MateMouth = 13;

    /// <summary>The ball by the start: the played animal shoves it; the herd and the wild pass through it, so that it lies still and asleep.</summary>
    public const int Ball = 14;

    /// <summary>How many layers there are to set apart.</summary>
    public const int Count = 32;

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | (1 << layer));

    /// <summary>What the played animal stands on.</summary>
    public static readonly int PlayerGround = Mask(Terrain, Obstacle, Wild, Herd);

    /// <summary>What mates, wild animals and ground followers cast their rays against.</summary>
    public static readonly int CharacterRays = Mask(Terrain, Obstacle, Water);

    /// <summary>What the camera and quest givers collide with.</summary>
    public static readonly int Collision = Mask(Terrain, Obstacle);
}
