namespace Wildmane.Engine.Physics;

/// <summary>
/// Finds, after each physics step, every overlapping pair of colliders where at least one is a trigger and
/// at least one moves with a rigid body (two static colliders never report), on layers that meet, and raises enter, stay and exit
/// by comparing with the pairs of the step before: exits first, then enters and stays. A stay is raised from
/// the step after the enter. So a collider enabled, moved or made a trigger over something already inside it
/// reports enter at the next step; one disabled, deactivated or destroyed while inside reports exit at the
/// next step to the behaviours still active on either side. The terrain takes no part.
/// <para>
/// Pairs are raised body by body, in the order the bodies were listed and each body's colliders were built
/// (a pair of two carried colliders goes with the lower-numbered one), as the game's handlers may depend on
/// which of two reports of one step comes first.
/// </para>
/// <para>
/// Only pairs some behaviour on either side listens to are kept from step to step; a listener added to an object
/// already inside hears the pair's enter at the next step.
/// </para>
/// </summary>
internal sealed class TriggerPass(LayerMatrix layers)
{
    /// <summary>Pairs to make room for per collider before any were found: an animal's senses meet a few others.</summary>
    private const int PairsPerCollider = 8;

    private readonly TriggerGrid grid = new(layers);
    private readonly List<(PrimitiveCollider A, PrimitiveCollider B)> found = [];
    private (PrimitiveCollider A, PrimitiveCollider B)[] ordered = [];
    private int[] firstOf = [];
    private TriggerPairList before = new();
    private TriggerPairList now = new();
    private int pass = 1;
    private int mostPairs;

    /// <summary>The overlapping pairs the last pass found, heard or not.</summary>
    public int FoundCount => found.Count;

    public void Run(IReadOnlyList<Rigidbody> bodies, ReadOnlySpan<ListedCollider> colliders, ContactDispatcher dispatcher)
    {
        found.Clear();
        KeepRoom(colliders.Length);
        grid.Find(colliders, found);
        mostPairs = Math.Max(mostPairs, found.Count);
        int count = Order(bodies);
        now.Begin(++pass, found.Capacity);
        for (int i = 0; i < count; i++)
        {
            var pair = ColliderPair.Of(ordered[i].A, ordered[i].B);
            // A pair no behaviour on either side listens to needs no bookkeeping: nothing would hear its reports.
            if (dispatcher.HearsTriggers(pair)) now.Add(pair);
        }

        for (int i = 0; i < before.Count; i++)
        {
            var pair = before[i];
            if (!now.Contains(pair)) Raise(dispatcher, pair, ContactEvent.TriggerExit);
        }

        for (int i = 0; i < now.Count; i++)
        {
            var pair = now[i];
            Raise(dispatcher, pair, before.Contains(pair) ? ContactEvent.TriggerStay : ContactEvent.TriggerEnter);
        }

        (before, now) = (now, before);
    }

    /// <summary>
    /// Gives the pair stores room for twice the most pairs yet seen, and some for each collider, before the pass: a
    /// crowd gathering raises the count step by step, and stores grown only as far as each step needs would allocate
    /// again and again.
    /// </summary>
    private void KeepRoom(int colliderCount)
    {
        int needed = Math.Max(2 * mostPairs, PairsPerCollider * colliderCount);
        if (found.Capacity >= needed) return;
        // Twice over again, so the next growth waits for the count to double.
        int room = 2 * needed;
        found.Capacity = room;
        if (ordered.Length < room) ordered = new (PrimitiveCollider, PrimitiveCollider)[room];
    }

    private static void Raise(ContactDispatcher dispatcher, ColliderPair pair, ContactEvent kind)
    {
        dispatcher.Notify(pair.First, pair.FirstCarrier, kind, pair.Second);
        dispatcher.Notify(pair.Second, pair.SecondCarrier, kind, pair.First);
    }

    /// <summary>Puts the found pairs in the order of their leading colliders' walk (a counting sort); returns how many.</summary>
    private int Order(IReadOnlyList<Rigidbody> bodies)
    {
        int walked = 0;
        // By index: a foreach over the read-only view would box its enumerator every step.
        for (int i = 0; i < bodies.Count; i++)
        {
            foreach (var c in bodies[i].colliders) c.walkOrder = walked++;
        }

        // Twice the room: bodies taking on colliders one by one would otherwise grow it each time.
        if (firstOf.Length < walked + 1) firstOf = new int[2 * (walked + 1)];
        if (ordered.Length < found.Count) ordered = new (PrimitiveCollider, PrimitiveCollider)[found.Count * 2];
        Array.Clear(firstOf, 0, walked + 1);
        foreach (var pair in found) firstOf[Leader(pair).walkOrder + 1]++;
        for (int k = 1; k <= walked; k++) firstOf[k] += firstOf[k - 1];
        foreach (var pair in found) ordered[firstOf[Leader(pair).walkOrder]++] = pair;
        return found.Count;
    }

    /// <summary>The carried collider the pair goes with: the only one carried, or of two the lower-numbered.</summary>
    private static PrimitiveCollider Leader((PrimitiveCollider A, PrimitiveCollider B) pair)
    {
        if (pair.A.attachedRigidbody is null) return pair.B;
        if (pair.B.attachedRigidbody is null) return pair.A;
        return pair.A.id < pair.B.id ? pair.A : pair.B;
    }
}
