namespace Wildmane.Game.Scenes.World;

/// <summary>The ground's splat layers by index, and the footstep sound type each one makes.</summary>
public static class TerrainLayers
{
    public const int MeadowGrass = 0;
    public const int DryGrass = 1;
    public const int Dirt = 2;
    public const int Sand = 3;
    public const int Rock = 4;
    public const int Snow = 5;
    public const int ForestFloor = 6;
    public const int Mud = 7;
    public const int Count = 8;

    public static readonly IReadOnlyList<string> Names =
        ["meadow grass", "dry grass", "dirt", "sand", "rock", "snow", "forest floor", "mud"];

    /// <summary>Footstep types: 0 grass, 1 dirt, 2 sand, 3 rock, 4 snow, 5 mud, 6 leaves; the same in every zone.</summary>
    public static readonly IReadOnlyList<int> FootstepTypes = [0, 0, 1, 2, 3, 4, 6, 5];

    /// <summary>The footstep type of a layer; unknown layers step like grass.</summary>
    public static int FootstepType(int layer) => layer >= 0 && layer < FootstepTypes.Count ? FootstepTypes[layer] : 0;
}
