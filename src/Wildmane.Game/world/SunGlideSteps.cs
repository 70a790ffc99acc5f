using System.Collections;
using Wildmane.Engine.Sky;

namespace Wildmane.Game;

/// <summary>A zone change's sun glide: a number of steps 0.2 s apart toward the zone's colour. Set anew with <see cref="Begin"/> to run again.</summary>
public sealed class SunGlideSteps(SimManager manager, int stepCount) : IEnumerator
{
    private Gradient? target;
    private int done;

    public object Current => SimManager.SunColorWait;

    public SunGlideSteps Begin(Gradient to)
    {
        target = to;
        Reset();
        return this;
    }

    public bool MoveNext()
    {
        if (target is null || done >= stepCount) return false;
        manager.StepSunGlide(target);
        done++;
        return true;
    }

    public void Reset() => done = 0;
}
