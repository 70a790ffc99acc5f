namespace Wildmane.Game.Scenes.World;

/// <summary>What a den looks like from outside.</summary>
public enum DenShape
{
    Overhang,
    Mound,
    RootHollow,
    Cave,
    Nest,
}
