using System.Numerics;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>A spine bone bent while the animal turns, and how many degrees of bend per unit of turn each axis takes.</summary>
public sealed record BendableBones(Transform boneTransform, Vector3 boneBendAmount);
