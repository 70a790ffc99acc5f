using System.Numerics;

namespace Wildmane.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent.
/// Yaw 0 faces +z and yaw 90 faces +x; y is up.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private readonly PoseClock clock;

    // Changes made here; the chain's sum changes whenever anything here or above does. Summed on reading rather than
    // pushed down the subtree on writing, because bodies are written part by part many times a frame.
    private long changes;

    // The chain's sum and the scene's clock when it was last summed: it stands while the clock has not moved.
    private long chainSum;
    private long summedAt = -1;

    // The chain's sum when the world matrix was last worked out; the sum never returns to an earlier value.
    private long worldChain = -1;
    private Matrix4x4 world;

    internal Transform(GameObject owner)
    {
        gameObject = owner;
        clock = owner.scene.Poses;
    }

    public GameObject gameObject { get; }

    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int childCount => children.Count;

    /// <summary>Makes room for this many children up front, for a holder that takes objects back in play.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    /// <summary>
    /// Changes on every change here or above and never returns to an earlier value, so that drawing and physics can
    /// cache what they derive from the world pose.
    /// </summary>
    public int Version => unchecked((int)ChainSum);

    public Vector3 LocalPosition { get => localPosition; set => SetLocal(value, localRotation, localScale); }
    public Quaternion LocalRotation { get => localRotation; set => SetLocal(localPosition, value, localScale); }
    public Vector3 LocalScale { get => localScale; set => SetLocal(localPosition, localRotation, value); }

    public Vector3 Position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.LocalToWorld);
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    /// <summary>Pitch (x), yaw (y) and roll (z) in degrees, each read back in 0-360.</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    /// <summary>The product of the scales up the chain (ignores rotation, as drawing and sizing need).</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Scale, then rotation, then translation: the rotation's rows scaled, with the position below them.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(localRotation);
            m.X *= localScale.X;
            m.Y *= localScale.Y;
            m.Z *= localScale.Z;
            m.Translation = localPosition;
            return m;
        }
    }

    /// <summary>
    /// Local to world, kept until this transform or one above it changes: the parts of a body share the matrices of
    /// the parts above them instead of each multiplying the whole chain again.
    /// </summary>
    public Matrix4x4 LocalToWorld => WorldMatrix(out _);

    public void SetParent(Transform? newParent, bool keepWorldPosition = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself.");
        }

        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        long chainAbove = parent?.ChainSum ?? 0;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        // Past the old chain's sum, so the new chain's sum is higher than any the old chain ever gave.
        changes += chainAbove + 1;
        clock.Now++;
        if (keepWorldPosition)
        {
            Position = worldPos;
            Rotation = worldRot;
        }

        gameObject.OnParentChanged();
    }

    /// <summary>Sets the world pose in one change: the parent's chain is read once and the version bumps once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (parent is null)
        {
            SetLocal(position, rotation, localScale);
            return;
        }

        Matrix4x4.Invert(parent.LocalToWorld, out var inv);
        SetLocal(Vector3.Transform(position, inv), Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation), localScale);
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns about the world up axis by the given degrees.</summary>
    public void RotateYaw(float degrees) => Rotation = Quaternion.Normalize(Angles.Yaw(degrees) * Rotation);

    public void LookAt(Vector3 target)
    {
        Vector3 dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = Angles.LookRotation(dir);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == name) return child;
        }

        return null;
    }

    /// <summary>Depth-first search of the whole subtree below this transform.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.parent)
        {
            if (p == other) return true;
        }

        return false;
    }

    private void SetLocal(Vector3 pos, Quaternion rot, Vector3 scale)
    {
        localPosition = pos;
        localRotation = rot;
        localScale = scale;
        changes++;
        clock.Now++;
    }

    /// <summary>
    /// The kept world matrix, worked out again if the chain changed, with the chain's sum of changes it stands for:
    /// each transform above answering from what it keeps.
    /// </summary>
    internal Matrix4x4 WorldMatrix(out long chain)
    {
        chain = ChainSum;
        if (chain != worldChain)
        {
            world = parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix(out _);
            worldChain = chain;
        }

        return world;
    }

    /// <summary>
    /// The changes made here and on the way up to the ancestor, the ancestor's own not counted: unchanged while only
    /// the ancestor and what is above it move. -1 if the ancestor is not above.
    /// </summary>
    internal long ChangesBelow(Transform ancestor)
    {
        long sum = 0;
        for (var t = this; t != ancestor; t = t.parent)
        {
            if (t is null) return -1;
            sum += t.changes;
        }

        return sum;
    }

    /// <summary>
    /// The sum of the changes here and above, which changes whenever the world pose may have and never returns to an
    /// earlier value.
    /// </summary>
    internal long ChainSum => summedAt == clock.Now ? chainSum : ChainChanges();

    /// <summary>The sum worked out again, walking up only as far as a transform summed since the scene's last change.</summary>
    private long ChainChanges()
    {
        chainSum = (parent?.ChainSum ?? 0) + changes;
        summedAt = clock.Now;
        return chainSum;
    }

    internal void DetachChild(Transform child) => children.Remove(child);
}
