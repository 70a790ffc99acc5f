using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>Keeps a joint's connected anchor where it was at the start, setting it back every 2 s from 2 s on, so drift never builds up.</summary>
public sealed class JointAnchorRefresher : Behaviour
{
    public const float RefreshSeconds = 2f;

    public Vector3 initialAnchorValues;

    private Joint? joint;

    protected override void Start()
    {
        joint = GetComponent<Joint>();
        if (joint is null) return;
        initialAnchorValues = joint.connectedAnchor;
        InvokeRepeating(nameof(RefreshAnchor), RefreshSeconds, RefreshSeconds);
    }

    public void RefreshAnchor()
    {
        if (joint is not null) joint.connectedAnchor = initialAnchorValues;
    }
}
