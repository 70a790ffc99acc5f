using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>Where one spawner stands, what family it asks for and the species it may produce in every zone.</summary>
public sealed record SpawnerSite(Vector3 Position, ProximityEnemySpawner.SpawnerType Type, int[] Species);
