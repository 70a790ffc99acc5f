namespace Wildmane.Game;

/// <summary>
/// Places props for the simulation manager: each is tried at once and, until it finds its ground, again
/// whenever its wait is over. One list kept for the whole session, so props recycled as the animal travels
/// make no garbage; a prop asked to be placed while it still waits keeps one entry, the newer request.
/// </summary>
public sealed class GrassPlacer : Behaviour
{
    private const int ExpectedProps = 128;

    private struct Waiting
    {
        public GrassMover prop;
        public bool initial;
        public float wait;
        public float nextTry;
    }

    private readonly List<Waiting> waiting = new(ExpectedProps);

    /// <summary>The first placement goes anywhere around the animal, a later one ahead of it (and then settles the prop).</summary>
    public void Place(GrassMover prop, bool initial, float wait)
    {
        Forget(prop);
        var entry = new Waiting { prop = prop, initial = initial, wait = wait, nextTry = scene.Time.time + wait };
        if (!TryPlace(entry)) waiting.Add(entry);
    }

    protected override void Update()
    {
        float now = scene.Time.time;
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var entry = waiting[i];
            if (now < entry.nextTry) continue;
            if (TryPlace(entry))
            {
                waiting.RemoveAt(i);
            }
            else
            {
                entry.nextTry = now + entry.wait;
                waiting[i] = entry;
            }
        }
    }

    private static bool TryPlace(Waiting entry)
    {
        var manager = SimManager.instance;
        if (entry.initial) return manager.TryPlaceAround(entry.prop) != SimManager.Placement.None;
        var placed = manager.TryPlaceAhead(entry.prop);
        if (placed == SimManager.Placement.Ground) entry.prop.RepositionSuccessful();
        return placed != SimManager.Placement.None;
    }

    private void Forget(GrassMover prop)
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (waiting[i].prop == prop) waiting.RemoveAt(i);
        }
    }
}
