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
