using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>A loose body hung on a parent: pushed against the parent's movement every frame, it lags behind and swings back.</summary>
public sealed class JiggleScript : Behaviour
{
    /// <summary>Force per metre the parent moved in the frame.</summary>
    public const float Stiffness = 100f;

    private Transform? thisParent;
    private Rigidbody? thisRigidbody;
    private Vector3 parentPosLastFrame;

    protected override void Awake()
    {
        thisParent = transform.Parent;
        thisRigidbody = GetComponent<Rigidbody>();
        if (thisParent is not null) parentPosLastFrame = thisParent.Position;
    }

    protected override void Update()
    {
        if (thisParent is null) return;
        var now = thisParent.Position;
        thisRigidbody?.AddForce((parentPosLastFrame - now) * Stiffness);
        parentPosLastFrame = now;
    }
}
