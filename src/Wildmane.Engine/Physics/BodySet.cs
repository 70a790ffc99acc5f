using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// The listed rigid bodies and their solver bodies. Around each solver step it reads moves the game made to
/// the transforms, spends the gathered pushes, gravity and drag, moves upright and kinematic bodies, and
/// afterwards writes the new poses back to the transforms.
/// </summary>
internal sealed class BodySet(JitterWorld solver, ShapeRegistry shapes, UprightMover mover, TerrainContacts ground)
{
    /// <summary>Sliding friction of every surface, a common default for game worlds.</summary>
    public const float Friction = 0.6f;

    private readonly List<Rigidbody> bodies = [];
    private readonly List<Rigidbody> awakeLoose = [];
    private readonly List<(int Depth, int Slot)> writeOrder = [];
    private int lastKey;

    public IReadOnlyList<Rigidbody> All => bodies;

    /// <summary>The loose bodies the solver moves in the coming step (awake, or woken by a push).</summary>
    public IReadOnlyList<Rigidbody> AwakeLoose => awakeLoose;

    /// <summary>Gives the solver body the rigid body's mass, spread like its shapes.</summary>
    public static void Weigh(Rigidbody rb) => rb.body!.SetMassInertia(rb.mass);

    public void Add(Rigidbody rb)
    {
        var body = rb.parked ?? solver.CreateRigidBody();
        rb.parked = null;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = false;
        body.Friction = Friction;
        rb.body = body;
        if (rb.key == 0) rb.key = ++lastKey;
        rb.slot = bodies.Count;
        bodies.Add(rb);
        rb.writtenPosition = rb.transform.Position;
        rb.writtenRotation = rb.transform.Rotation;
        body.Position = rb.writtenPosition.ToJitter();
        body.Orientation = rb.writtenRotation.ToJitter();
        rb.mode = Classify(rb);
        SetMotion(rb);
        shapes.QueueSubtree(rb);
    }

    public void Remove(Rigidbody rb)
    {
        if (rb.slot < 0) return;
        KeepVelocities(rb);
        shapes.Release(rb);
        Park(rb);
        rb.grounded = false;
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[rb.slot] = moved;
        moved.slot = rb.slot;
        bodies.RemoveAt(last);
        rb.slot = -1;
    }

    /// <summary>A solver body for a rigid body never switched on, made now and parked as a switched-off one's is.</summary>
    public void MakeParked(Rigidbody rb)
    {
        if (rb.body is not null || rb.parked is not null) return;
        rb.parked = solver.CreateRigidBody();
        rb.parked.MotionType = MotionType.Static;
    }

    /// <summary>A destroyed rigid body's parked solver body leaves the solver.</summary>
    public void Forget(Rigidbody rb)
    {
        if (rb.parked is null) return;
        solver.Remove(rb.parked);
        rb.parked = null;
    }

    /// <summary>
    /// A body switched off keeps its solver body, without shapes, static and still, for when it is switched on again:
    /// a pooled animal handed out anew makes none.
    /// </summary>
    private void Park(Rigidbody rb)
    {
        var body = rb.body!;
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }

        body.MotionType = MotionType.Static;
        rb.parked = body;
        rb.body = null;
    }

    public void ModeChanged(Rigidbody rb)
    {
        if (rb.body is null) return;
        var next = Classify(rb);
        if (next == rb.mode)
        {
            rb.body.AllowedMotion = AllowedMotion(rb);
            return;
        }

        KeepVelocities(rb);
        rb.mode = next;
        SetMotion(rb);
        // The solver weighs which shapes may touch when they first meet; rebuilt shapes meet anew.
        foreach (var c in rb.colliders) shapes.Queue(c);
    }

    /// <summary>
    /// Moves the solver bodies to where the game put the transforms since the last step. Bodies the game moves
    /// itself take position and rotation in one write that keeps their shapes in the solver's tree while they
    /// stay inside its margin; loose bodies go through the solver's setters, which also turn their inertia.
    /// </summary>
    public void SyncPoses()
    {
        foreach (var rb in bodies)
        {
            var position = rb.transform.Position;
            var rotation = rb.transform.Rotation;
            if (position == rb.writtenPosition && rotation == rb.writtenRotation) continue;
            var body = rb.body!;
            if (rb.mode != BodyMode.Loose) SolverPose.Set(solver, body, position.ToJitter(), rotation.ToJitter());
            else
            {
                if (position != rb.writtenPosition) body.Position = position.ToJitter();
                if (rotation != rb.writtenRotation) body.Orientation = rotation.ToJitter();
            }

            rb.writtenPosition = position;
            rb.writtenRotation = rotation;
        }
    }

    public void Prepare(float dt, Vector3 gravity, ContactPass contacts)
    {
        awakeLoose.Clear();
        foreach (var rb in bodies)
        {
            switch (rb.mode)
            {
                case BodyMode.Loose: PrepareLoose(rb, dt, gravity); break;
                case BodyMode.Upright: PrepareUpright(rb, dt, gravity, contacts); break;
                default: PrepareKinematic(rb, dt); break;
            }

            rb.ClearPushes();
        }
    }

    /// <summary>
    /// Writes the step's poses to the transforms, bodies higher in the hierarchy first: writing a parent moves
    /// its children's transforms, which must not undo the poses already written to bodies below it.
    /// </summary>
    public void Finish()
    {
        writeOrder.Clear();
        foreach (var rb in bodies) writeOrder.Add((Depth(rb.transform), rb.slot));
        writeOrder.Sort();
        foreach (var (_, slot) in writeOrder) Finish(bodies[slot]);
    }

    private void Finish(Rigidbody rb)
    {
        var body = rb.body!;
        if (rb.mode == BodyMode.Loose)
        {
            if (!body.IsActive) return;
            ground.KeepAbove(rb);
            Write(rb, body.Position.ToNumerics(), body.Orientation.ToNumerics());
            return;
        }

        body.Velocity = JVector.Zero;
        // A kinematic body the step did not move stays where its transform now is: a parent written just before
        // (an animal carrying it in its mouth) has carried it along, and the next step reads it from there.
        if (rb.mode == BodyMode.Kinematic && rb.stepPosition == rb.writtenPosition && rb.stepRotation == rb.writtenRotation) return;
        SolverPose.Set(solver, body, rb.stepPosition.ToJitter(), rb.stepRotation.ToJitter());
        Write(rb, rb.stepPosition, rb.stepRotation);
    }

    private static int Depth(Scenes.Transform transform)
    {
        int depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent) depth++;
        return depth;
    }

    private void PrepareLoose(Rigidbody rb, float dt, Vector3 gravity)
    {
        var body = rb.body!;
        bool pushed = rb.HasPushes;
        rb.impactVelocity = Vector3.Zero;
        // A sleeping body stays asleep until something pushes it: gravity alone would wake it every step.
        if (!body.IsActive && !pushed) return;
        if (pushed) body.SetActivationState(true);
        if (rb.moveTarget is { } target) body.Position = target.ToJitter();
        if (rb.turnTarget is { } turn) body.Orientation = turn.ToJitter();

        // Written straight into the solver's state: its setters would wake the body every step and it would never sleep.
        ref var data = ref body.Data;
        var v = data.Velocity.ToNumerics();
        var w = data.AngularVelocity.ToNumerics();
        Integrate(rb, dt, gravity, ref v, ref w);
        data.Velocity = v.ToJitter();
        data.AngularVelocity = w.ToJitter();
        rb.impactVelocity = v;
        awakeLoose.Add(rb);
    }

    private void PrepareUpright(Rigidbody rb, float dt, Vector3 gravity, ContactPass contacts)
    {
        var start = rb.writtenPosition;
        var rotation = rb.writtenRotation;
        var v = rb.linearVelocity;
        var w = rb.spin;
        Integrate(rb, dt, gravity, ref v, ref w);
        // Both horizontal turns are frozen: it turns only about the vertical axis.
        if (w.Y != 0f) rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, w.Y * dt) * rotation);
        if (rb.turnTarget is { } turn) rotation = turn;

        var travel = v * dt;
        if (rb.moveTarget is { } target) travel += target - start;
        travel = Freeze(rb.constraints, travel, Vector3.Zero);
        rb.impactVelocity = v;
        var end = mover.Move(rb, start, rotation, travel, ref v, contacts);
        end = Freeze(rb.constraints, end, start);

        rb.linearVelocity = v;
        rb.spin = w;
        rb.stepPosition = end;
        rb.stepRotation = rotation;
        var body = rb.body!;
        SolverPose.Set(solver, body, body.Position, rotation.ToJitter());
        // The solver carries it there during the step, so loose bodies in the way are pushed aside.
        body.Velocity = ((end - start) / dt).ToJitter();
    }

    private void PrepareKinematic(Rigidbody rb, float dt)
    {
        var start = rb.writtenPosition;
        var end = rb.moveTarget ?? start;
        rb.stepPosition = end;
        rb.stepRotation = rb.turnTarget ?? rb.writtenRotation;
        rb.impactVelocity = (end - start) / dt;
        var body = rb.body!;
        SolverPose.Set(solver, body, body.Position, rb.stepRotation.ToJitter());
        body.Velocity = rb.impactVelocity.ToJitter();
    }

    /// <summary>Gravity, the gathered pushes and drag: v ← (v + Δv) / (1 + drag × dt), and the same for spin.</summary>
    private static void Integrate(Rigidbody rb, float dt, Vector3 gravity, ref Vector3 v, ref Vector3 w)
    {
        if (rb.useGravity) v += gravity * dt;
        v += rb.acceleration * dt + rb.velocityChange;
        var twist = rb.torque * dt + rb.angularImpulse;
        if (twist != Vector3.Zero) w += InverseInertia(rb, twist);
        w += rb.angularAcceleration * dt + rb.angularVelocityChange;
        v /= 1f + rb.drag * dt;
        w /= 1f + rb.angularDrag * dt;
        v = Freeze(rb.constraints, v, Vector3.Zero);
        w = FreezeTurning(rb.constraints, w);
    }

    /// <summary>The spin an angular impulse gives, through the body's inertia turned into world space.</summary>
    private static Vector3 InverseInertia(Rigidbody rb, Vector3 impulse)
    {
        var body = rb.body!;
        var rotation = body.Orientation.ToNumerics();
        var local = Vector3.Transform(impulse, Quaternion.Conjugate(rotation)).ToJitter();
        var spun = JVector.Transform(local, body.InverseInertia).ToNumerics();
        return Vector3.Transform(spun, rotation);
    }

    private static Vector3 Freeze(RigidbodyConstraints constraints, Vector3 value, Vector3 held) => new(
        (constraints & RigidbodyConstraints.FreezePositionX) != 0 ? held.X : value.X,
        (constraints & RigidbodyConstraints.FreezePositionY) != 0 ? held.Y : value.Y,
        (constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? held.Z : value.Z);

    private static Vector3 FreezeTurning(RigidbodyConstraints constraints, Vector3 spin) => new(
        (constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : spin.X,
        (constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : spin.Y,
        (constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : spin.Z);

    private static BodyMode Classify(Rigidbody rb)
    {
        if (rb.isKinematic) return BodyMode.Kinematic;
        const RigidbodyConstraints level = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        return (rb.constraints & level) == level ? BodyMode.Upright : BodyMode.Loose;
    }

    private static MotionAxes AllowedMotion(Rigidbody rb)
    {
        if (rb.mode != BodyMode.Loose) return MotionAxes.All;
        var axes = MotionAxes.All;
        var c = rb.constraints;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>Sets the solver body up for the body's mode, handing it the velocities when the solver owns them.</summary>
    private static void SetMotion(Rigidbody rb)
    {
        var body = rb.body!;
        rb.grounded = false;
        Weigh(rb);
        if (rb.mode == BodyMode.Loose)
        {
            body.MotionType = MotionType.Dynamic;
            body.AllowedMotion = AllowedMotion(rb);
            body.Velocity = rb.linearVelocity.ToJitter();
            body.AngularVelocity = rb.spin.ToJitter();
            return;
        }

        body.MotionType = MotionType.Kinematic;
        body.AllowedMotion = MotionAxes.All;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
    }

    /// <summary>Copies the solver's velocities out while it owns them, so they survive a switch or a removal.</summary>
    private static void KeepVelocities(Rigidbody rb)
    {
        if (rb.mode != BodyMode.Loose || rb.body is null) return;
        rb.linearVelocity = rb.body.Velocity.ToNumerics();
        rb.spin = rb.body.AngularVelocity.ToNumerics();
    }

    /// <summary>Writes a pose to the transform, remembering what the transform then reads back.</summary>
    private static void Write(Rigidbody rb, Vector3 position, Quaternion rotation)
    {
        var tr = rb.transform;
        bool moved = tr.Position != position;
        bool turned = tr.Rotation != rotation;
        if (moved && turned) tr.SetPositionAndRotation(position, rotation);
        else if (moved) tr.Position = position;
        else if (turned) tr.Rotation = rotation;
        rb.writtenPosition = tr.Position;
        rb.writtenRotation = tr.Rotation;
    }
}
