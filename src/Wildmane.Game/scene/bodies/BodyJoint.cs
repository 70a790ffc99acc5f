using System.Numerics;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// A bone the poser turns: its transform and the pose it was built in. Poses are given as turns in the bone's
/// own frame on top of that rest pose, so posing never drifts and never touches the bone's scale (the sizes).
/// </summary>
public sealed class BodyJoint(Transform transform)
{
    public Transform transform { get; } = transform;
    public Vector3 restPosition { get; } = transform.LocalPosition;
    public Quaternion restRotation { get; } = transform.LocalRotation;

    /// <summary>The rest pose turned by <paramref name="turn"/> (in the bone's own frame).</summary>
    public void Pose(Quaternion turn) => transform.LocalRotation = restRotation * turn;

    /// <summary>
    /// Pitch (nose or limb tip down when positive), yaw (to the right) and roll, in degrees. Most poses only pitch a
    /// bone: that turn is made from one angle's sine rather than all three's.
    /// </summary>
    public void Pose(float pitch, float yaw, float roll) =>
        Pose(yaw == 0f && roll == 0f ? Turn.Pitch(pitch) : Angles.FromEuler(pitch, yaw, roll));
}
