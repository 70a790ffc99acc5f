using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Builds each boss arena on its floor: the boss spawn inside the mouth, the music and battle spheres,
/// the "Walls" skins that stop projectiles at the rim, and standing stones along the rim.
/// </summary>
internal static class ArenaBuilder
{
    private const int RimPieces = 36;
    private const float WallHeight = 30f;
    private static readonly Vector3 StoneSize = new(2.4f, 6f, 1.6f);

    public static IReadOnlyList<ArenaSite> Build(MapObjects objects, WorldTerrain terrain, WorldMaterials materials, Transform parent)
    {
        var group = objects.Group("Arenas", parent);
        var stone = Primitives.Box(StoneSize, "Standing Stone");
        return [.. ArenaTable.Arenas.Select(a => Build(objects, a, terrain.Field.FloorLevel(a.Index), stone, materials.ArenaStone, group.transform))];
    }

    private static ArenaSite Build(MapObjects objects, ArenaSpec arena, float floor, Mesh stone, Material stoneLook, Transform parent)
    {
        var centre = objects.Point(arena.Name, new Vector3(arena.X, floor, arena.Z), arena.MouthYaw, parent);
        float spawnDistance = ArenaTable.FloorRadius - ArenaTable.SpawnInset;
        Vector2 mouth = arena.MouthDirection;
        var spawnAt = new Vector3(arena.X + mouth.X * spawnDistance, floor, arena.Z + mouth.Y * spawnDistance);
        var spawn = objects.Point("Boss Spawn", spawnAt, Angles.Wrap360(arena.MouthYaw + 180f), centre);
        var music = objects.Volume("Arena Music", "Untagged", Layers.Trigger, centre.Position, VolumeShape.Sphere, new Vector3(2f * ArenaTable.MusicRadius), true, centre);
        var battle = objects.Volume("Arena Battle", "Untagged", Layers.Trigger, centre.Position, VolumeShape.Sphere, new Vector3(2f * ArenaTable.BattleRadius), true, centre);

        var walls = new List<GameObject>();
        float rimRadius = (ArenaTable.FloorRadius + ArenaTable.RimOuterRadius) * 0.5f;
        float rimDepth = ArenaTable.RimOuterRadius - ArenaTable.FloorRadius;
        float pieceLength = MathF.Tau * rimRadius / RimPieces;
        for (int k = 0; k < RimPieces; k++)
        {
            float yaw = arena.MouthYaw + (k + 0.5f) * 360f / RimPieces;
            if (InMouth(yaw - arena.MouthYaw, rimRadius, pieceLength)) continue;
            float a = yaw * Angles.Deg2Rad;
            var at = new Vector3(arena.X + MathF.Sin(a) * rimRadius, floor, arena.Z + MathF.Cos(a) * rimRadius);
            // Each skin is turned to face the centre: its length runs along the rim.
            var wall = objects.Volume("Rim Wall " + k, "Walls", Layers.Trigger, at + new Vector3(0f, WallHeight * 0.5f, 0f), VolumeShape.Box, new Vector3(pieceLength, WallHeight, rimDepth), true, centre, yaw);
            walls.Add(wall);
            if (k % 2 == 0)
            {
                // Sunk a metre into the rim's top.
                var top = at + new Vector3(0f, ArenaTable.RimHeight + StoneSize.Y * 0.5f - 1f, 0f);
                objects.Visual("Standing Stone", stone, stoneLook, top, Angles.Yaw(yaw), Vector3.One, wall.transform);
            }
        }

        return new ArenaSite(arena, centre, spawn, music, battle, walls);
    }

    /// <summary>True when a rim piece at this angle from the mouth would close part of the mouth.</summary>
    private static bool InMouth(float angleFromMouth, float rimRadius, float pieceLength)
    {
        float a = Angles.DeltaAngle(0f, angleFromMouth) * Angles.Deg2Rad;
        float along = MathF.Cos(a) * rimRadius;
        float lateral = MathF.Abs(MathF.Sin(a) * rimRadius);
        return along > 0f && lateral < ArenaTable.MouthWidth * 0.5f + pieceLength * 0.5f;
    }
}
