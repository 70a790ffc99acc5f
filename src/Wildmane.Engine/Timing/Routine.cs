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
    private int resumeFrame;
    private Func<bool>? condition;
    private Routine? awaited;

    internal Routine(Behaviour owner, IEnumerator steps, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(steps);
    }

    public Behaviour Owner { get; private set; }
    public string? Name { get; }
    public bool IsDone { get; private set; }

    /// <summary>In the runner's list, which drops ended routines only after the frame's run.</summary>
    internal bool IsListed { get; set; }

    internal void Stop() => IsDone = true;

    /// <summary>Whether the runner's sweep drops it: it has ended, and is no longer listed.</summary>
    internal bool LeavesList()
    {
        if (!IsDone) return false;
        IsListed = false;
        return true;
    }

    /// <summary>An ended routine made ready to run new steps from their start, for its owner.</summary>
    internal void Rewind(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Clear();
        stack.Push(steps);
        IsDone = false;
    }

    internal bool IsReady(GameTime time)
    {
        // Every step waits at least until the next frame, so a step that waits for "next frame" resumes
        // then even while game time stands still.
        if (time.frameCount < resumeFrame) return false;
        if (awaited is not null && !awaited.IsDone) return false;
        if (condition is not null && !condition()) return false;
        return time.HasReached(resumeAt, realtime);
    }

    /// <summary>Runs to the next wait, or to the end, which marks it done.</summary>
    internal void Advance(GameTime time)
    {
        awaited = null;
        condition = null;
        resumeAt = 0;
        realtime = false;
        resumeFrame = time.frameCount + 1;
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
                    return; // next frame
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
                    return; // anything else also means next frame
            }
        }

        IsDone = true;
    }
}
