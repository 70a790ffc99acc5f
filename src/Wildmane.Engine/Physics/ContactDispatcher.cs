using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Hands trigger and collision reports to the behaviours of a collider's object and, when a rigid body on
/// another object carries the collider, to that object's behaviours too. As the game's components expect,
/// a behaviour hears contacts whether or not it is enabled, but only while its object is active; one made
/// inactive or destroyed by an earlier callback hears nothing more. Only behaviours whose type overrides the
/// callback are called, so a report nobody listens to costs a lookup.
/// </summary>
internal sealed class ContactDispatcher
{
    // One buffer per nesting level: a callback may cause further reports before the outer one is done.
    private readonly List<List<Behaviour>> buffers = [];
    private readonly ContactListeners listeners = new();

    private static readonly int TriggerBits =
        ContactListeners.Bit(ContactEvent.TriggerEnter) | ContactListeners.Bit(ContactEvent.TriggerStay) | ContactListeners.Bit(ContactEvent.TriggerExit);

    private int depth;

    /// <summary>Whether a behaviour on either side of the pair, or on an object carrying one, listens to any trigger report.</summary>
    public bool HearsTriggers(in ColliderPair pair) =>
        ((HeardBy(pair.First.gameObject) | HeardBy(pair.Second.gameObject) | HeardByCarrier(pair.FirstCarrier) | HeardByCarrier(pair.SecondCarrier)) & TriggerBits) != 0;

    /// <summary>Reports a contact to one side; a collision's facts become a <see cref="Collision"/> only for a behaviour that listens.</summary>
    public void Notify(Collider self, GameObject? carrier, ContactEvent kind, Collider other, in CollisionFacts facts = default)
    {
        Collision? collision = null;
        Send(self.gameObject, kind, other, facts, ref collision);
        if (carrier is not null && !ReferenceEquals(carrier, self.gameObject)) Send(carrier, kind, other, facts, ref collision);
    }

    private void Send(GameObject target, ContactEvent kind, Collider other, in CollisionFacts facts, ref Collision? collision)
    {
        if (target.IsDestroyed || !target.activeInHierarchy || (HeardBy(target) & ContactListeners.Bit(kind)) == 0) return;
        if (depth == buffers.Count) buffers.Add([]);
        var heard = buffers[depth++];
        try
        {
            // By index: a foreach over the read-only view would box its enumerator on every report.
            var components = target.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b && listeners.Hears(b, kind)) heard.Add(b);
            }

            foreach (var b in heard)
            {
                if (b.IsDestroyed || !b.awakeDone || !b.gameObject.activeInHierarchy) continue;
                switch (kind)
                {
                    case ContactEvent.TriggerEnter: b.OnTriggerEnter(other); break;
                    case ContactEvent.TriggerStay: b.OnTriggerStay(other); break;
                    case ContactEvent.TriggerExit: b.OnTriggerExit(other); break;
                    default:
                        collision ??= facts.For(other);
                        b.OnCollisionEnter(collision);
                        break;
                }
            }
        }
        finally
        {
            heard.Clear();
            depth--;
        }
    }

    private int HeardByCarrier(GameObject? carrier) => carrier is null ? 0 : HeardBy(carrier);

    /// <summary>Which reports the object's behaviours hear, kept on the object until its components change.</summary>
    private int HeardBy(GameObject target)
    {
        if (target.heardContacts >= 0) return target.heardContacts;
        int kinds = 0;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) kinds |= listeners.Of(b);
        }

        target.heardContacts = kinds;
        return kinds;
    }
}
