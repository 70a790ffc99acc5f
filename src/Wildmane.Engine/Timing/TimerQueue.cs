using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Timing;

/// <summary>
/// Timers by operation name. Arming never cancels; cancelling by name drops every pending timer of that
/// name on that behaviour; the same name may be pending several times. Timers run on game time.
/// Spent entries are kept for reuse, so arming and firing allocate nothing once the queue has grown.
/// </summary>
public sealed class TimerQueue(GameTime time)
{
    private static readonly Comparison<TimerEntry> EarliestFirst =
        static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<TimerEntry> entries = [];
    private readonly List<TimerEntry> due = [];
    private readonly Stack<TimerEntry> spare = [];
    private long sequence;

    public int PendingCount => entries.Count;

    internal void Arm(Behaviour owner, string name, Action<Behaviour> action, float delay, float period)
    {
        if (owner.IsDestroyed) return;
        var entry = spare.Count > 0 ? spare.Pop() : new TimerEntry();
        entry.Set(owner, name, action, time.TimeAsDouble + Math.Max(0f, delay), period, sequence++);
        entries.Add(entry);
    }

    internal void Cancel(Behaviour owner, string name)
    {
        foreach (var e in entries)
        {
            if (ReferenceEquals(e.Owner, owner) && string.Equals(e.Name, name, StringComparison.Ordinal)) e.Cancelled = true;
        }
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var e in entries)
        {
            if (ReferenceEquals(e.Owner, owner)) e.Cancelled = true;
        }
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && string.Equals(e.Name, name, StringComparison.Ordinal)) return true;
        }

        return false;
    }

    /// <summary>Fires the timers due by now, earliest first; timers armed while firing wait for the next frame.</summary>
    internal void RunDue()
    {
        due.Clear();
        foreach (var e in entries)
        {
            if (!e.Cancelled && time.HasReached(e.Due)) due.Add(e);
        }

        if (due.Count > 1) due.Sort(EarliestFirst);
        foreach (var e in due)
        {
            if (e.Cancelled || e.Owner!.IsDestroyed) continue;
            if (e.Period > 0f)
            {
                e.Due += e.Period;
                if (time.HasReached(e.Due)) e.Due = time.TimeAsDouble + e.Period; // after a stall, fire once and go on from now
            }
            else
            {
                e.Cancelled = true;
            }

            e.Action!(e.Owner);
        }

        due.Clear();
        DropSpent();
    }

    /// <summary>Takes cancelled timers and those of destroyed behaviours out, in order, and keeps them for reuse.</summary>
    private void DropSpent()
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Owner!.IsDestroyed)
            {
                e.Clear();
                spare.Push(e);
                continue;
            }

            entries[kept++] = e;
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private sealed class TimerEntry
    {
        public Behaviour? Owner { get; private set; }
        public string? Name { get; private set; }
        public Action<Behaviour>? Action { get; private set; }
        public double Due { get; set; }
        public float Period { get; private set; }
        public long Sequence { get; private set; }
        public bool Cancelled { get; set; }

        public void Set(Behaviour owner, string name, Action<Behaviour> action, double dueAt, float period, long sequence)
        {
            Owner = owner;
            Name = name;
            Action = action;
            Due = dueAt;
            Period = period;
            Sequence = sequence;
            Cancelled = false;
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
