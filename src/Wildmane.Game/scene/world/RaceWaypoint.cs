using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>A race waypoint: its index, its loop's zone, where it floats, and its neighbours in its loop.</summary>
public sealed record RaceWaypoint(int Index, int Zone, Vector3 Position, int Previous, int Next);
