using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Ties the rigid body on its own object to another rigid body, or to a fixed point in the world when it has no
/// connected body; without an enabled rigid body on its object it does nothing. Both anchors can be moved at
/// any time; the joint pulls the bodies until they meet again.
/// </summary>
public abstract class Joint : Behaviour
{
    private Rigidbody? connected;
    private Vector3 anchorValue;
    private Vector3 connectedAnchorValue;

    internal PhysicsWorld? world;
    internal int slot = -1;

    /// <summary>Set when an anchor or the connected body changed since the joint last placed its anchors.</summary>
    internal bool anchorsMoved = true;

    public Rigidbody? connectedBody
    {
        get => connected;
        set
        {
            if (ReferenceEquals(connected, value)) return;
            connected = value;
            anchorsMoved = true;
            if (slot >= 0) ConfigureConnectedAnchor();
        }
    }

    /// <summary>The joint's point in its own object's space.</summary>
    public Vector3 anchor
    {
        get => anchorValue;
        set
        {
            anchorValue = value;
            anchorsMoved = true;
            if (slot >= 0) ConfigureConnectedAnchor();
        }
    }

    /// <summary>
    /// The point the anchor is held to: in the connected body's space, or in world space without one. Setting it
    /// turns <see cref="autoConfigureConnectedAnchor"/> off.
    /// </summary>
    public Vector3 connectedAnchor
    {
        get => connectedAnchorValue;
        set
        {
            connectedAnchorValue = value;
            autoConfigureConnectedAnchor = false;
            anchorsMoved = true;
        }
    }

    /// <summary>When set, the connected anchor is placed where the anchor is as the joint starts working.</summary>
    public bool autoConfigureConnectedAnchor { get; set; } = true;

    internal Vector3 WorldAnchor => transform.TransformPoint(anchorValue);

    internal Vector3 WorldConnectedAnchor => connected?.transform.TransformPoint(connectedAnchorValue) ?? connectedAnchorValue;

    /// <summary>Acts on the bodies before a step: applies its forces or keeps its solver constraint in place.</summary>
    internal abstract void Apply(Jitter2.World solver, Rigidbody own);

    /// <summary>Drops whatever the joint holds in the solver.</summary>
    internal abstract void Release(Jitter2.World solver);

    internal void ConfigureConnectedAnchor()
    {
        if (!autoConfigureConnectedAnchor) return;
        var point = WorldAnchor;
        connectedAnchorValue = connected is not null ? connected.transform.InverseTransformPoint(point) : point;
        anchorsMoved = true;
    }

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Of(scene);
        world.Add(this);
    }

    protected internal override void OnDisable() => world?.Remove(this);
}
