using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Timing;

/// <summary>
/// Timers by operation name. Arming never cancels; cancelling by name drops every pending timer of that
/// name on that behaviour; the same name may be pending several times. Timers run on game time.
/// A cancelled or fired one-shot entry goes back for reuse at once, even in the middle of a firing, so a timer
/// restarted from a callback takes the entry it left and the queue never holds more than the pending timers.
/// When the spare entries run out the queue makes as many again as are pending, so a crowd whose pending timers climb
/// to a new peak allocates a few times in a session rather than at each new high.
/// </summary>
public sealed class TimerQueue(GameTime time)
{
    /// <summary>The fewest spare entries made at once.</summary>
    private const int SpareStep = 32;

    private static readonly Comparison<Firing> EarliestFirst =
        static (a, b) => a.Entry.Due != b.Entry.Due ? a.Entry.Due.CompareTo(b.Entry.Due) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<TimerEntry> entries = [];
    private readonly List<Firing> due = [];
    private readonly Stack<TimerEntry> spare = new();
    private long sequence;

    public int PendingCount => entries.Count;

    internal void Arm(Behaviour owner, string name, Action<Behaviour> action, float delay, float period)
    {
        if (owner.IsDestroyed) return;
        if (spare.Count == 0) MakeSpares();
        var entry = spare.Pop();
        entry.Set(owner, name, action, time.TimeAsDouble + Math.Max(0f, delay), period, sequence++);
        entry.Index = entries.Count;
        entries.Add(entry);
    }

    internal void Cancel(Behaviour owner, string name)
    {
        // Backwards: a dropped entry's place takes the last one, which was already looked at.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (ReferenceEquals(e.Owner, owner) && string.Equals(e.Name, name, StringComparison.Ordinal)) Drop(e);
        }
    }

    internal void CancelAll(Behaviour owner)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(entries[i].Owner, owner)) Drop(entries[i]);
        }
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var e in entries)
        {
            if (ReferenceEquals(e.Owner, owner) && string.Equals(e.Name, name, StringComparison.Ordinal)) return true;
        }

        return false;
    }

    /// <summary>Fires the timers due by now, earliest first; timers armed while firing wait for the next frame.</summary>
    internal void RunDue()
    {
        due.Clear();
        // As much room as the pending list, so many timers falling due together do not grow it.
        if (due.Capacity < entries.Capacity) due.Capacity = entries.Capacity;
        foreach (var e in entries)
        {
            if (time.HasReached(e.Due)) due.Add(new Firing(e, e.Sequence));
        }

        if (due.Count > 1) due.Sort(EarliestFirst);
        foreach (var (e, armedAs) in due)
        {
            // An entry cancelled by an earlier callback may already serve a newer timer, which waits.
            if (e.Sequence != armedAs || e.Owner is not { } owner) continue;
            if (owner.IsDestroyed)
            {
                Drop(e);
                continue;
            }

            var action = e.Action!;
            if (e.Period > 0f)
            {
                e.Due += e.Period;
                if (time.HasReached(e.Due)) e.Due = time.TimeAsDouble + e.Period; // after a stall, fire once and go on from now
            }
            else
            {
                Drop(e);
            }

            action(owner);
        }

        due.Clear();
        DropDestroyed();
    }

    /// <summary>Doubles the entries (at least a step's worth more), with room in every list for all of them pending or spare at once.</summary>
    private void MakeSpares()
    {
        int more = Math.Max(SpareStep, entries.Count);
        int total = entries.Count + more;
        entries.Capacity = Math.Max(entries.Capacity, total);
        spare.EnsureCapacity(total);
        for (int i = 0; i < more; i++) spare.Push(new TimerEntry());
    }

    /// <summary>Takes out the timers of behaviours destroyed since, which no cancel reached.</summary>
    private void DropDestroyed()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner!.IsDestroyed) Drop(entries[i]);
        }
    }

    /// <summary>Takes the entry out (the last one fills its place: firing order comes from the due time, not the list) and keeps it for reuse.</summary>
    private void Drop(TimerEntry e)
    {
        int last = entries.Count - 1;
        var moved = entries[last];
        entries[e.Index] = moved;
        moved.Index = e.Index;
        entries.RemoveAt(last);
        e.Clear();
        spare.Push(e);
    }

    private readonly record struct Firing(TimerEntry Entry, long Sequence);

    private sealed class TimerEntry
    {
        public Behaviour? Owner { get; private set; }
        public string? Name { get; private set; }
        public Action<Behaviour>? Action { get; private set; }
        public double Due { get; set; }
        public float Period { get; private set; }
        public long Sequence { get; private set; }

        /// <summary>Its place in the pending list.</summary>
        public int Index { get; set; }

        public void Set(Behaviour owner, string name, Action<Behaviour> action, double dueAt, float period, long sequence)
        {
            Owner = owner;
            Name = name;
            Action = action;
            Due = dueAt;
            Period = period;
            Sequence = sequence;
        }

        /// <summary>Lets go of the behaviour and its operation while the entry waits for reuse.</summary>
        public void Clear()
        {
            Owner = null;
            Name = null;
            Action = null;
        }
    }
}
