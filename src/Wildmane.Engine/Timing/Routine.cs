using System.Collections;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Timing;

/// <summary>
/// A running step-wise routine. A step may yield null (next frame), a wait, a nested routine or
/// another enumerator (run to its end first).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private double resumeAt;
    private bool realtime;
    private Func<bool>? condition;
    private Routine? awaited;

    internal Routine(Behaviour owner, IEnumerator steps, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(steps);
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    internal bool IsReady(GameTime time)
    {
        if (awaited is not null && !awaited.IsDone) return false;
        if (condition is not null && !condition()) return false;
        double now = realtime ? time.UnscaledTimeAsDouble : time.TimeAsDouble;
        return now + 1e-9 >= resumeAt;
    }

    /// <summary>Runs to the next wait; returns false once finished.</summary>
    internal void Advance(GameTime time)
    {
        awaited = null;
        condition = null;
        resumeAt = 0;
        realtime = false;
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    resumeAt = time.TimeAsDouble + 1e-6; // next frame
                    return;
                case WaitForSeconds w:
                    resumeAt = time.TimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    realtime = true;
                    resumeAt = time.UnscaledTimeAsDouble + w.Seconds;
                    return;
                case WaitUntil w:
                    condition = w.Condition;
                    return;
                case Routine r:
                    awaited = r;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    resumeAt = time.TimeAsDouble + 1e-6;
                    return;
            }
        }

        IsDone = true;
    }
}
