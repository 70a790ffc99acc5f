using System.Collections.Concurrent;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Which contact reports each behaviour type overrides, worked out once per type and process as a behaviour of the
/// type is first added to a scene (<see cref="Prepare"/>), so a report costs nothing for components that would ignore
/// it (a trigger pair's stay, heard by nobody, is the common case) and the first pair a type meets in play makes no
/// garbage.
/// </summary>
internal sealed class ContactListeners
{
    private static readonly ConcurrentDictionary<Type, int> Heard = new();

    private static readonly string[] Callbacks =
    [
        nameof(Behaviour.OnTriggerEnter),
        nameof(Behaviour.OnTriggerStay),
        nameof(Behaviour.OnTriggerExit),
        nameof(Behaviour.OnCollisionEnter),
    ];

    /// <summary>The report's bit in the sets <see cref="Of"/> returns.</summary>
    public static int Bit(ContactEvent kind) => 1 << (int)kind;

    public bool Hears(Behaviour b, ContactEvent kind) => (Of(b) & Bit(kind)) != 0;

    /// <summary>The reports the behaviour's type overrides, as a set of bits.</summary>
    public int Of(Behaviour b) => Prepare(b.GetType());

    /// <summary>Works out the reports the type overrides, unless known; returns them.</summary>
    public static int Prepare(Type type) => Heard.TryGetValue(type, out int kinds) ? kinds : Heard.GetOrAdd(type, static t => Find(t));

    private static int Find(Type type)
    {
        int kinds = 0;
        foreach (var kind in Enum.GetValues<ContactEvent>())
        {
            if (Overrides.Has(type, Callbacks[(int)kind])) kinds |= Bit(kind);
        }

        return kinds;
    }
}
