using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Timing;

/// <summary>
/// Timers by operation name. Arming never cancels; cancelling by name drops every pending timer of that
/// name on that behaviour; the same name may be pending several times. Timers run on game time.
/// </summary>
public sealed class TimerQueue(GameTime time)
{
    private readonly List<TimerEntry> entries = [];
    private readonly List<TimerEntry> due = [];
    private long sequence;

    public int PendingCount => entries.Count;

    internal void Arm(Behaviour owner, string name, Action action, float delay, float period)
    {
        if (owner.IsDestroyed) return;
        entries.Add(new TimerEntry(owner, name, action, time.TimeAsDouble + Math.Max(0f, delay), period, sequence++));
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

        if (due.Count > 1) due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in due)
        {
            if (e.Cancelled || e.Owner.IsDestroyed) continue;
            if (e.Period > 0f)
            {
                e.Due += e.Period;
                if (time.HasReached(e.Due)) e.Due = time.TimeAsDouble + e.Period; // after a stall, fire once and go on from now
            }
            else
            {
                e.Cancelled = true;
            }

            e.Action();
        }

        entries.RemoveAll(static e => e.Cancelled || e.Owner.IsDestroyed);
    }

    private sealed class TimerEntry(Behaviour owner, string name, Action action, double due, float period, long sequence)
    {
        public Behaviour Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Period { get; } = period;
        public long Sequence { get; } = sequence;
        public bool Cancelled { get; set; }
    }
}
