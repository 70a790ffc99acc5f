using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

[Collection(AllocationCollection.Name)]
public sealed class ActivationAllocationTests
{
    /// <summary>
    /// Objects with behaviours on them and on their children, switched off and on again and again (as pooled
    /// animals are), make no garbage; one switched from another's OnDisable is handled meanwhile.
    /// </summary>
    [Fact]
    public void SwitchingObjectsOffAndOnAllocatesNothingOnceRunning()
    {
        var scene = TestScene.Create();
        var chained = new GameObject(scene, "Chained");
        var counters = new List<Counter> { chained.AddComponent<Counter>() };
        var roots = new List<GameObject>();
        for (int i = 0; i < 4; i++)
        {
            var root = new GameObject(scene, "Root");
            var counter = root.AddComponent<Counter>();
            counter.Also = chained;
            counters.Add(counter);
            for (int c = 0; c < 6; c++)
            {
                var child = new GameObject(scene, "Child");
                child.transform.SetParent(root.transform, false);
                counters.Add(child.AddComponent<Counter>());
            }

            roots.Add(root);
        }

        void SwitchEveryRoot()
        {
            foreach (var root in roots)
            {
                root.SetActive(false);
                scene.Run(1);
                root.SetActive(true);
                chained.SetActive(true);
                scene.Run(1);
            }
        }

        SwitchEveryRoot();
        int disabledBefore = counters.Sum(static c => c.Disabled);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 5; round++) SwitchEveryRoot();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each round switched off every root and its six children, and the chained object with each root.
        Assert.Equal(disabledBefore + 5 * 4 * 8, counters.Sum(static c => c.Disabled));
    }

    /// <summary>
    /// A behaviour whose type was never switched on before (a wild animal's first flight) goes on, starts and runs
    /// its frames without garbage: what its type listens to was learned as it joined the scene.
    /// </summary>
    [Fact]
    public void ABehaviourOfATypeNeverSwitchedOnBeforeAllocatesNothingWhenSwitchedOn()
    {
        var scene = TestScene.Create();
        var host = new GameObject(scene, "Host");
        // One of another type on and off first: the scene's lists have their room, the test is the type's own first.
        var earlier = host.AddComponent<EveryFrame>();
        var first = host.AddComponent(new NeverSwitchedOn { enabled = false });
        scene.Run(5);
        earlier.enabled = false;
        scene.Run(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        first.enabled = true;
        scene.Run(5);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(5, first.Frames);
    }

    /// <summary>Listens to every frame callback; one type for the scene's lists' room, another for the first switch.</summary>
    /// <summary>
    /// Pooled objects, each switched on and off before on its own, are all switched on at once: more behaviours run
    /// each frame than ever before, and the scene's frame lists already have the room.
    /// </summary>
    [Fact]
    public void MoreBehavioursSwitchedOnAtOnceThanEverBeforeAllocateNothing()
    {
        var scene = TestScene.Create();
        var pooled = new List<GameObject>();
        for (int i = 0; i < 300; i++)
        {
            var obj = new GameObject(scene, "Pooled");
            obj.AddComponent<EveryFrame>();
            obj.SetActive(false);
            pooled.Add(obj);
        }

        foreach (var obj in pooled)
        {
            obj.SetActive(true);
            scene.Run(1);
            obj.SetActive(false);
        }

        scene.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var obj in pooled) obj.SetActive(true);
        scene.Run(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(pooled, static o => Assert.Equal(3, o.GetComponent<EveryFrame>()!.Frames));
    }

    private class EveryFrame : Behaviour
    {
        public int Frames { get; private set; }

        protected internal override void Update() => Frames++;

        protected internal override void LateUpdate() { }

        protected internal override void FixedUpdate() { }
    }

    private sealed class NeverSwitchedOn : EveryFrame;

    private sealed class Counter : Behaviour
    {
        public int Disabled { get; private set; }

        public GameObject? Also { get; set; }

        protected internal override void OnDisable()
        {
            Disabled++;
            Also?.SetActive(false);
        }
    }
}
