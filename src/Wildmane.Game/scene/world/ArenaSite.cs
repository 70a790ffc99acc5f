namespace Wildmane.Game.Scenes.World;

/// <summary>
/// A built boss arena: its record, its centre on the floor, the boss spawn point inside the mouth (facing
/// the centre), the music and battle spheres and the "Walls" skins along the rim. Its fight hazards wait put away
/// until a fight sets them loose.
/// </summary>
public sealed record ArenaSite(
    ArenaSpec Spec,
    Transform Center,
    Transform BossSpawn,
    GameObject MusicSphere,
    GameObject BattleSphere,
    IReadOnlyList<GameObject> RimWalls)
{
    public List<GameObject> FightHazards { get; } = [];
}
