namespace Wildmane.Engine.Tweening;

/// <summary>What a shake moves: the local position, or the local rotation (amplitude in degrees).</summary>
public enum ShakeKind
{
    Position,
    Rotation,
}
