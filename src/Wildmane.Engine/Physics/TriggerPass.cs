using Jitter2.Collision;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Finds, after each physics step, every overlapping pair of colliders where at least one is a trigger and
/// at least one moves with a rigid body (two static colliders never report), and raises enter, stay and exit
/// by comparing with the pairs of the step before: exits first, then enters and stays. A stay is raised from
/// the step after the enter. So a collider enabled, moved or made a trigger over something already inside it
/// reports enter at the next step; one disabled, deactivated or destroyed while inside reports exit at the
/// next step to the behaviours still active on either side. The terrain takes no part.
/// </summary>
internal sealed class TriggerPass(JitterWorld solver)
{
    private readonly List<IDynamicTreeProxy> candidates = [];
    private List<ColliderPair> before = [];
    private List<ColliderPair> now = [];
    private HashSet<long> beforeKeys = [];
    private HashSet<long> nowKeys = [];

    public void Run(IReadOnlyList<Rigidbody> bodies, ContactDispatcher dispatcher)
    {
        Collect(bodies);
        foreach (var pair in before)
        {
            if (!nowKeys.Contains(pair.Key)) Raise(dispatcher, pair, ContactEvent.TriggerExit);
        }

        foreach (var pair in now)
        {
            Raise(dispatcher, pair, beforeKeys.Contains(pair.Key) ? ContactEvent.TriggerStay : ContactEvent.TriggerEnter);
        }

        (before, now) = (now, before);
        (beforeKeys, nowKeys) = (nowKeys, beforeKeys);
        now.Clear();
        nowKeys.Clear();
    }

    private static void Raise(ContactDispatcher dispatcher, ColliderPair pair, ContactEvent kind)
    {
        dispatcher.Notify(pair.First, pair.FirstCarrier, kind, pair.Second);
        dispatcher.Notify(pair.Second, pair.SecondCarrier, kind, pair.First);
    }

    private void Collect(IReadOnlyList<Rigidbody> bodies)
    {
        // By index: a foreach over the read-only view would box its enumerator every step.
        for (int i = 0; i < bodies.Count; i++)
        {
            foreach (var a in bodies[i].colliders)
            {
                if (a.shape is not { } sa) continue;
                candidates.Clear();
                solver.DynamicTree.Query(candidates, sa.WorldBoundingBox);
                foreach (var proxy in candidates)
                {
                    if (proxy is not ColliderShape sb || ReferenceEquals(sb.RigidBody, sa.RigidBody)) continue;
                    var b = sb.Owner;
                    if (!a.isTrigger && !b.isTrigger) continue;
                    // A pair of two carried colliders is met from both sides: keep it once.
                    if (b.attachedRigidbody is not null && b.id < a.id) continue;
                    var ba = sa.RigidBody;
                    var bb = sb.RigidBody;
                    if (!NarrowPhase.Overlap(sa, sb, ba.Orientation, bb.Orientation, ba.Position, bb.Position)) continue;
                    var pair = ColliderPair.Of(a, b);
                    if (nowKeys.Add(pair.Key)) now.Add(pair);
                }
            }
        }
    }
}
