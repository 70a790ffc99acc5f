namespace Wildmane.Game;

// The pool of the cold boss's ice spikes: it only grows, and a spent (inactive) spike is taken up again.
public sealed partial class SimManager
{
    public Template? iceSpikeTemplate;
    public readonly List<GameObject> iceSpikeObjects = [];

    public GameObject GetIceSpike() => GrowingPool.Take(iceSpikeObjects, iceSpikeTemplate!, scene);
}
