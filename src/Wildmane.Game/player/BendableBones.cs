using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

/// <summary>A spine bone bent while the animal turns, and how much each of its axes takes of the bend.</summary>
public sealed record BendableBones(Transform boneTransform, Vector3 boneBendAmount);
