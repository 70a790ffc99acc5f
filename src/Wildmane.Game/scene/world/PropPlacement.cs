using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>One placed prop: which kind (a tree kind's index, or a zone for rocks and tufts), where, facing and size.</summary>
internal readonly record struct PropPlacement(int Kind, Vector3 Position, float Yaw, Vector3 Scale);
