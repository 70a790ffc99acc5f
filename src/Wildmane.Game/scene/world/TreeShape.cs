namespace Wildmane.Game.Scenes.World;

/// <summary>The silhouettes the map's trees are built in.</summary>
public enum TreeShape
{
    Oak,
    Acacia,
    Broadleaf,
    Conifer,
    Swamp,
}
