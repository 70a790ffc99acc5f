namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// One leg: the joint at the body (the bone the height size scales), the joint between its two segments,
/// and the paw, whose pivot is the sole so that the paw sits on the ground at rest.
/// </summary>
public sealed class BodyLeg(BodyJoint upper, BodyJoint lower, BodyJoint paw, bool isFront)
{
    public BodyJoint upper { get; } = upper;
    public BodyJoint lower { get; } = lower;
    public BodyJoint paw { get; } = paw;

    /// <summary>A front leg (a bird's two legs count as hind legs).</summary>
    public bool isFront { get; } = isFront;
}
