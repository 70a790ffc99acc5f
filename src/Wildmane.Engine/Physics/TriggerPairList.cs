namespace Wildmane.Engine.Physics;

/// <summary>
/// The trigger pairs of one pass in the order they are raised, each also chained to the other pairs its
/// lower-numbered collider leads (from <see cref="TriggerPairHeads"/>), so asking whether a pair was in the
/// pass walks that collider's few pairs instead of hashing.
/// </summary>
internal sealed class TriggerPairList
{
    private ColliderPair[] pairs = new ColliderPair[64];
    private int[] next = new int[64];

    /// <summary>The pass these pairs belong to; the colliders' marks of other passes do not count.</summary>
    public int Pass { get; private set; }

    public int Count { get; private set; }

    public ColliderPair this[int index] => pairs[index];

    /// <summary>Empties the list for a new pass, with room for the given number of pairs.</summary>
    public void Begin(int pass, int room)
    {
        Pass = pass;
        Count = 0;
        if (pairs.Length < room) Grow(room);
    }

    /// <summary>Lists the pair unless it is already listed; false if it was.</summary>
    public bool Add(in ColliderPair pair)
    {
        int head = pair.First.triggerPairs.Of(Pass);
        if (Find(head, pair.Second)) return false;
        if (Count == pairs.Length) Grow(2 * Count);
        pairs[Count] = pair;
        next[Count] = head;
        pair.First.triggerPairs.Set(Pass, Count);
        Count++;
        return true;
    }

    public bool Contains(in ColliderPair pair) => Find(pair.First.triggerPairs.Of(Pass), pair.Second);

    private bool Find(int index, Collider second)
    {
        for (; index >= 0; index = next[index])
        {
            if (ReferenceEquals(pairs[index].Second, second)) return true;
        }

        return false;
    }

    private void Grow(int room)
    {
        Array.Resize(ref pairs, room);
        Array.Resize(ref next, room);
    }
}
