namespace Wildmane.Game.Scenes.Bodies;

/// <summary>A wing built spread: the shoulder joint and the joint of its outer half.</summary>
public sealed class BodyWing(BodyJoint shoulder, BodyJoint tip, int side)
{
    public BodyJoint shoulder { get; } = shoulder;
    public BodyJoint tip { get; } = tip;

    /// <summary>−1 for the left wing, +1 for the right one.</summary>
    public int side { get; } = side;
}
