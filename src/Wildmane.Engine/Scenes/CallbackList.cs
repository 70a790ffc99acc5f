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

    /// <summary>The behaviours in the scene whose type listens, enabled or not, and the room kept for them.</summary>
    private int listeners;
    private int room;

    /// <summary>
    /// Learns whether the type listens as the behaviour joins the scene, and keeps room for it: a first enable in play
    /// looks up nothing new, and the list grows as behaviours are made (a pool's at the start), not when more of them
    /// happen to be switched on at once than ever before.
    /// </summary>
    public void Prepare(Behaviour b)
    {
        if (!Overrides.Has(b.GetType(), callbackName) || ++listeners <= room) return;
        room = Math.Max(2 * room, listeners);
        items.EnsureCapacity(room);
        slots.EnsureCapacity(room);
    }

    /// <summary>A destroyed behaviour no longer needs its room.</summary>
    public void Forget(Behaviour b)
    {
        if (Overrides.Has(b.GetType(), callbackName)) listeners--;
    }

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
