using System.Collections;
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Physics;

/// <summary>The trigger tests' bodies and pools, each logging what it hears into one journal.</summary>
internal sealed class TriggerJournal(PhysicsScene world) : IEnumerable<string>
{
    private readonly List<string> lines = [];

    public void Listen(GameObject obj) => obj.AddComponent(new ContactLog(lines));

    /// <summary>A walker that does not fall.</summary>
    public Rigidbody Floater(Vector3 position, string name = "Walker")
    {
        var body = world.Walker(position, name: name);
        body.useGravity = false;
        Listen(body.gameObject);
        return body;
    }

    public SphereCollider Pool(Vector3 centre, float radius = 2f, string name = "Pool")
    {
        var pool = world.TriggerSphere(centre, radius, name);
        Listen(pool.gameObject);
        return pool;
    }

    /// <summary>The lines logged since the last call, sorted: the two sides of a contact hear it in no set order.</summary>
    public List<string> Take()
    {
        var taken = lines.Order(StringComparer.Ordinal).ToList();
        lines.Clear();
        return taken;
    }

    /// <summary>Where a line stands in the order it was heard, or -1.</summary>
    public int IndexOf(string line) => lines.IndexOf(line);

    public IEnumerator<string> GetEnumerator() => lines.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
