/*
 * Records the contact callbacks one object hears: each appends a line to the list passed in, so
 * objects sharing a list leave their events in one common order, while collisions are also kept
 * whole for closer checks.
 */
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Physics;

/// <summary>Writes every contact callback its object hears into a shared log as "object: kind other".</summary>
internal sealed class ContactLog(List<string> log) : Behaviour
{
    public List<Collision> Collisions { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => log.Add($"{name}: enter {other.name}");

    protected internal override void OnTriggerStay(Collider other) => log.Add($"{name}: stay {other.name}");

    protected internal override void OnTriggerExit(Collider other) => log.Add($"{name}: exit {other.name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        log.Add($"{name}: hit {collision.collider.name}");
    }
}
