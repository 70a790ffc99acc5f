namespace Wildmane.Engine.Scenes;

/// <summary>
/// The behaviours that receive one per-frame callback (named as <see cref="Behaviour"/> declares it), in the
/// order they were enabled. Only types that override the callback are listed, so idle components cost nothing.
/// Removal during a run is safe.
/// </summary>
internal sealed class CallbackList(string callbackName)
{
    private readonly List<Behaviour?> items = [];
    private readonly Dictionary<Behaviour, int> slots = new(ReferenceEqualityComparer.Instance);
    private int holes;
    private bool running;

    /// <summary>Learns whether the type listens, as its first behaviour joins a scene: a first enable in play then looks up nothing new.</summary>
    public void Prepare(Type type) => Overrides.Has(type, callbackName);

    public void Add(Behaviour b)
    {
        if (!Overrides.Has(b.GetType(), callbackName)) return;
        if (slots.ContainsKey(b)) return;
        slots[b] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!slots.Remove(b, out int slot)) return;
        items[slot] = null;
        holes++;
    }

    public void Run(Action<Behaviour> callback)
    {
        running = true;
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var b = items[i];
            // Nothing runs before its Start: one enabled mid-frame waits for the next pass of starts.
            if (b is null || b.IsDestroyed || !b.startDone) continue;
            callback(b);
        }

        running = false;
        if (holes > 0) Compact();
    }

    private void Compact()
    {
        if (running) return;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            slots[b] = write;
            write++;
        }

        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
