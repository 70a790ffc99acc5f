using System.Collections;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Timing;

/// <summary>Runs the step-wise routines of a scene once per frame, after the frame update.</summary>
public sealed class RoutineRunner(GameTime time)
{
    private readonly List<Routine> routines = [];
    private readonly List<Routine> snapshot = [];

    public int RunningCount => routines.Count;

    /// <summary>How many of the owner's routines started by this name still run.</summary>
    public int CountRunning(Behaviour owner, string name)
    {
        int count = 0;
        foreach (var r in routines)
        {
            if (!r.IsDone && ReferenceEquals(r.Owner, owner) && r.Name == name) count++;
        }

        return count;
    }

    internal Routine Start(Behaviour owner, IEnumerator steps, string? name) => Run(new Routine(owner, steps, name), owner);

    /// <summary>
    /// Runs new steps on a routine that has ended, so a routine started again and again makes no garbage; one still
    /// running (or named, or never started) is left alone and a new one starts.
    /// </summary>
    internal Routine StartAgain(Behaviour owner, Routine? ended, IEnumerator steps)
    {
        if (ended is not { IsDone: true, Name: null }) return Start(owner, steps, null);
        ended.Rewind(owner, steps);
        return Run(ended, owner);
    }

    private Routine Run(Routine routine, Behaviour owner)
    {
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        routine.Advance(time);
        // One ended earlier this frame is still listed until the frame's sweep.
        if (!routine.IsDone && !routine.IsListed)
        {
            routine.IsListed = true;
            routines.Add(routine);
        }

        return routine;
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var r in routines)
        {
            if (ReferenceEquals(r.Owner, owner) && r.Name == name) r.Stop();
        }
    }

    internal static void Stop(Routine routine) => routine.Stop();

    /// <summary>Stops and drops every routine (the scene has ended).</summary>
    internal void Clear()
    {
        foreach (var r in routines)
        {
            r.Stop();
            r.IsListed = false;
        }

        routines.Clear();
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in routines)
        {
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
        }
    }

    internal void RunDue()
    {
        if (routines.Count == 0) return;
        snapshot.Clear();
        snapshot.AddRange(routines);
        foreach (var r in snapshot)
        {
            if (r.IsDone) continue;
            // One started from its owner's last callbacks ends with the owner.
            if (r.Owner.IsDestroyed) r.Stop();
            else if (r.IsReady(time)) r.Advance(time);
        }

        routines.RemoveAll(static r => r.LeavesList());
    }
}
