using System.Collections;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

/// <summary>
/// Step-wise routines of one kind, each made once with its steps and run again once it has ended: several may run side
/// by side, and a start while one of them has ended makes no garbage. Take steps, set them, then run them.
/// </summary>
public sealed class KeptRoutines<TSteps>(Func<TSteps> make) where TSteps : class, IEnumerator
{
    private readonly List<TSteps> steps = [];
    private readonly List<Routine?> runs = [];

    /// <summary>Steps whose run has ended, or new ones while every kept run still goes.</summary>
    public TSteps Take()
    {
        for (int i = 0; i < runs.Count; i++)
        {
            if (runs[i] is not { IsDone: false }) return steps[i];
        }

        steps.Add(make());
        runs.Add(null);
        return steps[^1];
    }

    /// <summary>Runs taken steps on the owner, on the routine they ran on before.</summary>
    public void Run(Behaviour owner, TSteps taken)
    {
        int i = steps.IndexOf(taken);
        runs[i] = owner.StartCoroutineAgain(runs[i], taken);
    }
}
