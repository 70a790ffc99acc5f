using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Two colliders in contact, the lower-numbered first, with the objects of the rigid bodies that carried them
/// when the contact was found (so an exit still reaches a body after a collider left it).
/// </summary>
internal readonly record struct ColliderPair(Collider First, GameObject? FirstCarrier, Collider Second, GameObject? SecondCarrier)
{
    public long Key => KeyOf(First, Second);

    public static long KeyOf(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    public static ColliderPair Of(Collider a, Collider b) =>
        a.id < b.id
            ? new ColliderPair(a, a.attachedRigidbody?.gameObject, b, b.attachedRigidbody?.gameObject)
            : new ColliderPair(b, b.attachedRigidbody?.gameObject, a, a.attachedRigidbody?.gameObject);
}
