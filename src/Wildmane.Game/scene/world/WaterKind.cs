namespace Wildmane.Game.Scenes.World;

/// <summary>What a body of water is to an animal: swimmable "Water", wade-only "River", or walkable "Ice".</summary>
public enum WaterKind
{
    Water,
    River,
    Ice,
}
