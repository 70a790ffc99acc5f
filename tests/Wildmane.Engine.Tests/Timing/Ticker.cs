using System.Collections;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Timing;

/// <summary>Operations to arm by name; each writes "Name@frame" into its list when it runs.</summary>
internal class Ticker : Behaviour
{
    /// <summary>Where it writes; a test may share one list between several sources.</summary>
    public List<string> Fired { get; set; } = [];

    public void Ping() => Record(nameof(Ping));

    public void Pong() => Record(nameof(Pong));

    /// <summary>A repeating timer that cancels itself the first time it fires.</summary>
    public void PingOnce()
    {
        Record(nameof(PingOnce));
        CancelInvoke(nameof(PingOnce));
    }

    /// <summary>Re-arms itself at once each time it runs.</summary>
    public void Chain()
    {
        Record(nameof(Chain));
        Invoke(nameof(Chain), 0f);
    }

    /// <summary>An operation with a result, which a timer drops.</summary>
    public int Tally()
    {
        Record(nameof(Tally));
        return Fired.Count;
    }

    /// <summary>The same with a result of a reference type.</summary>
    public string Named()
    {
        Record(nameof(Named));
        return name;
    }

    /// <summary>Arms an operation only this class can see, as a base class of a game component would.</summary>
    public void ArmSecret(float delay) => Invoke(nameof(Secret), delay);

    public IEnumerator Counting()
    {
        while (true)
        {
            Record(nameof(Counting));
            yield return null;
        }
    }

    public IEnumerator Tallying()
    {
        while (true)
        {
            Record(nameof(Tallying));
            yield return null;
        }
    }

    private void Secret() => Record(nameof(Secret));

    private void Record(string operation) => Fired.Add($"{operation}@{scene.Time.frameCount}");
}
