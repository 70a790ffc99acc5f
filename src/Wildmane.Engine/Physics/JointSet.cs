using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>The listed joints, acting on their bodies before each step.</summary>
internal sealed class JointSet(JitterWorld solver)
{
    private readonly List<Joint> joints = [];

    public void Add(Joint joint)
    {
        joint.slot = joints.Count;
        joints.Add(joint);
        joint.anchorsMoved = true;
        joint.ConfigureConnectedAnchor();
    }

    public void Remove(Joint joint)
    {
        if (joint.slot < 0) return;
        joint.Release(solver);
        int last = joints.Count - 1;
        var moved = joints[last];
        joints[joint.slot] = moved;
        moved.slot = joint.slot;
        joints.RemoveAt(last);
        joint.slot = -1;
    }

    public void Apply()
    {
        foreach (var joint in joints)
        {
            // A joint needs an enabled rigid body on its own object.
            if (joint.GetComponent<Rigidbody>() is { slot: >= 0 } own) joint.Apply(solver, own);
            else joint.Release(solver);
        }
    }
}
