using System.Numerics;
using Wildmane.Engine.Scenes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Puts its object, and the colliders on it and below it, under physics. How it moves follows its settings:
/// <list type="bullet">
/// <item>kinematic: only the game moves it (its transform or <see cref="MovePosition"/>); it never falls and
/// pushes loose bodies out of its way;</item>
/// <item>upright, when rotation about both horizontal axes is frozen (the characters): the world integrates it
/// itself and moves it with sweeps, sliding along walls and props and resting on the terrain;</item>
/// <item>otherwise loose: the solver moves it, with contacts, friction and joints.</item>
/// </list>
/// Each physics step adds gravity and the pushes gathered since the last step, then drag slows the velocity
/// to v / (1 + drag × dt). Writing the transform moves the body there at the next step (no sweep).
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float massValue = 1f;
    private bool kinematicValue;
    private bool gravityValue = true;
    private RigidbodyConstraints constraintsValue;

    internal PhysicsWorld? world;
    internal JitterBody? body;

    /// <summary>Its solver body while it is off, still and empty in the solver, for coming back.</summary>
    internal JitterBody? parked;
    internal BodyMode mode = BodyMode.Loose;
    internal int slot = -1;

    /// <summary>The world's number for this body, given when first listed and kept: the trigger pass tells bodies apart by it.</summary>
    internal int key;

    /// <summary>The solid and trigger colliders that move with this body.</summary>
    internal readonly List<PrimitiveCollider> colliders = [];

    /// <summary>The triggers among them, whose holders follow this body's solver pose.</summary>
    internal readonly List<PrimitiveCollider> riders = [];

    /// <summary>Velocities while the solver does not own them (upright and kinematic bodies, or not yet listed).</summary>
    internal Vector3 linearVelocity;
    internal Vector3 spin;

    // Pushes gathered since the last step, spent by the next.
    internal Vector3 acceleration;
    internal Vector3 velocityChange;
    internal Vector3 torque;
    internal Vector3 angularImpulse;
    internal Vector3 angularAcceleration;
    internal Vector3 angularVelocityChange;
    internal Vector3? moveTarget;
    internal Quaternion? turnTarget;

    /// <summary>The transform pose the world last wrote or read, so a change by the game is seen as a move.</summary>
    internal Vector3 writtenPosition;
    internal Quaternion writtenRotation = Quaternion.Identity;

    /// <summary>The pose an upright or kinematic body reaches at the end of the current step.</summary>
    internal Vector3 stepPosition;
    internal Quaternion stepRotation = Quaternion.Identity;

    /// <summary>The velocity the body entered the step with, reported with the contacts it began.</summary>
    internal Vector3 impactVelocity;

    /// <summary>An upright body stood on walkable ground at the end of the last step.</summary>
    internal bool grounded;

    public float mass
    {
        get => massValue;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            massValue = value;
            if (body is not null) BodySet.Weigh(this);
        }
    }

    public float drag { get; set; }

    public float angularDrag { get; set; } = 0.05f;

    public bool useGravity
    {
        get => gravityValue;
        set
        {
            if (gravityValue == value) return;
            gravityValue = value;
            // A body resting without gravity sleeps; given gravity back it must fall.
            WakeUp();
        }
    }

    public bool isKinematic
    {
        get => kinematicValue;
        set
        {
            if (kinematicValue == value) return;
            kinematicValue = value;
            world?.ModeChanged(this);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set
        {
            if (constraintsValue == value) return;
            constraintsValue = value;
            world?.ModeChanged(this);
        }
    }

    public Vector3 velocity
    {
        get => SolverOwnsMotion ? body!.Velocity.ToNumerics() : linearVelocity;
        set
        {
            if (SolverOwnsMotion) body!.Velocity = value.ToJitter();
            else linearVelocity = value;
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => SolverOwnsMotion ? body!.AngularVelocity.ToNumerics() : spin;
        set
        {
            if (SolverOwnsMotion) body!.AngularVelocity = value.ToJitter();
            else spin = value;
        }
    }

    public Vector3 position
    {
        get => transform.Position;
        set => transform.Position = value;
    }

    public Quaternion rotation
    {
        get => transform.Rotation;
        set => transform.Rotation = value;
    }

    internal bool SolverOwnsMotion => mode == BodyMode.Loose && body is not null;

    internal bool HasPushes =>
        acceleration != Vector3.Zero || velocityChange != Vector3.Zero || torque != Vector3.Zero ||
        angularImpulse != Vector3.Zero || angularAcceleration != Vector3.Zero || angularVelocityChange != Vector3.Zero ||
        moveTarget.HasValue || turnTarget.HasValue;

    public void AddForce(Vector3 force, ForceMode forceMode = ForceMode.Force)
    {
        switch (forceMode)
        {
            case ForceMode.Force: acceleration += force / massValue; break;
            case ForceMode.Acceleration: acceleration += force; break;
            case ForceMode.Impulse: velocityChange += force / massValue; break;
            default: velocityChange += force; break;
        }
    }

    public void AddTorque(Vector3 torqueValue, ForceMode forceMode = ForceMode.Force)
    {
        switch (forceMode)
        {
            case ForceMode.Force: torque += torqueValue; break;
            case ForceMode.Acceleration: angularAcceleration += torqueValue; break;
            case ForceMode.Impulse: angularImpulse += torqueValue; break;
            default: angularVelocityChange += torqueValue; break;
        }
    }

    /// <summary>A force applied at a world point: it pushes and, off the body's origin, also turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point)
    {
        acceleration += force / massValue;
        torque += Vector3.Cross(point - transform.Position, force);
    }

    /// <summary>
    /// Carries the body to the point during the next step. A kinematic body pushes what is in its way; an
    /// upright body travels there swept, stopping at walls and props, on top of what its velocity adds; a loose
    /// body is placed there. The last call before a step wins.
    /// </summary>
    public void MovePosition(Vector3 target) => moveTarget = target;

    /// <summary>Turns the body to the rotation during the next step. The last call before a step wins.</summary>
    public void MoveRotation(Quaternion target) => turnTarget = target;

    /// <summary>Only loose bodies sleep: the solver stops moving them once they have rested a while.</summary>
    public bool IsSleeping() => SolverOwnsMotion && !body!.IsActive;

    public void WakeUp()
    {
        if (SolverOwnsMotion) body!.SetActivationState(true);
    }

    public void Sleep()
    {
        if (SolverOwnsMotion) body!.SetActivationState(false);
    }

    internal void ClearPushes()
    {
        acceleration = velocityChange = torque = angularImpulse = angularAcceleration = angularVelocityChange = Vector3.Zero;
        moveTarget = null;
        turnTarget = null;
    }

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Of(scene);
        world.Add(this);
    }

    protected internal override void OnDisable() => world?.Remove(this);

    protected internal override void OnDestroy() => world?.Forget(this);
}
