using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Which contact reports each behaviour type overrides, worked out once per type, so a report costs nothing for
/// components that would ignore it (a trigger pair's stay, heard by nobody, is the common case).
/// </summary>
internal sealed class ContactListeners
{
    private static readonly string[] Callbacks =
    [
        nameof(Behaviour.OnTriggerEnter),
        nameof(Behaviour.OnTriggerStay),
        nameof(Behaviour.OnTriggerExit),
        nameof(Behaviour.OnCollisionEnter),
    ];

    private readonly Dictionary<Type, int> heard = [];

    /// <summary>The report's bit in the sets <see cref="Of"/> returns.</summary>
    public static int Bit(ContactEvent kind) => 1 << (int)kind;

    public bool Hears(Behaviour b, ContactEvent kind) => (Of(b) & Bit(kind)) != 0;

    /// <summary>The reports the behaviour's type overrides, as a set of bits.</summary>
    public int Of(Behaviour b)
    {
        var type = b.GetType();
        if (!heard.TryGetValue(type, out int kinds)) heard[type] = kinds = Find(type);
        return kinds;
    }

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
