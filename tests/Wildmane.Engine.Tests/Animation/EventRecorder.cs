/*
 * Offers public methods for animation events to call, with and without an argument, and funnels
 * them all into one record that tests read back.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Animation;

/// <summary>Receives animation events and writes each as "Operation" or "Operation:argument", with the scene time.</summary>
internal sealed class EventRecorder : Behaviour
{
    public List<string> Calls { get; } = [];
    public List<float> Times { get; } = [];

    public void Step() => Record("Step");

    public void Say() => Record("Say");

    public void Say(string text) => Record($"Say:{text}");

    public void Count(int n) => Record($"Count:{n}");

    /// <summary>
    /// The invariant culture keeps the decimal point, so expected texts match on every machine.
    /// </summary>
    public void Scale(float f) => Record($"Scale:{f.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    public void Bare() => Record("Bare");

    /// <summary>
    /// Adds to both lists together, so the same index describes one call.
    /// </summary>
    private void Record(string call)
    {
        Calls.Add(call);
        Times.Add(base.Time.time);
    }
}
