/*
 * Checks what Destroy does to objects, subtrees and single components: they test absent at once,
 * hear OnDisable if they were enabled and OnDestroy if they ever woke, each once, and then nothing
 * more. The constructor builds a root with one child, each with a probe, and the tests compare the
 * shared log. Later tests destroy from inside callbacks, where a nested call meets one still under
 * way.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

public sealed class DestroyTests
{
    private readonly List<string> log = [];
    private readonly Scene scene = TestScene.Create();
    private readonly GameObject root;
    private readonly GameObject child;
    private readonly Probe rootProbe;
    private readonly Probe childProbe;

    public DestroyTests()
    {
        root = new GameObject(scene, "Root");
        rootProbe = root.AddComponent(new Probe(log, "root"));
        child = new GameObject(scene, "Child", root.transform);
        childProbe = child.AddComponent(new Probe(log, "child"));
        // One frame gets Start out of the way, so the lists below hold only what follows from the
        // destruction.
        scene.Run(1);
        log.Clear();
    }

    [Fact]
    public void TheObjectAndItsSubtreeTestAbsentAtOnceAndHearNoMore()
    {
        scene.Destroy(root);

        Assert.False(root.Present());
        Assert.False(child.Present());
        Assert.False(rootProbe.Present());
        Assert.False(childProbe.Present());
        Assert.Null(scene.Find("Root"));
        Assert.Null(scene.Find("Child"));
        // The whole subtree is disabled before anything hears OnDestroy, parents first in both
        // passes.
        Assert.Equal(["root.OnDisable", "child.OnDisable", "root.OnDestroy", "child.OnDestroy"], log);

        log.Clear();
        // Switching flags on a destroyed behaviour or object must neither throw nor bring
        // callbacks back.
        rootProbe.enabled = false;
        rootProbe.enabled = true;
        root.SetActive(false);
        root.SetActive(true);
        scene.Run(3);
        Assert.Empty(log);
        Assert.DoesNotContain(root, scene.Objects);
    }

    [Fact]
    public void DestroyingAChildLeavesTheParentAndDetachesTheChild()
    {
        scene.Destroy(child);
        scene.Run(1);

        Assert.True(root.Present());
        Assert.Equal(0, root.transform.childCount);
        Assert.Equal(["child.OnDisable", "child.OnDestroy", "root.FixedUpdate", "root.Update", "root.LateUpdate"], log);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        scene.Destroy(rootProbe);
        scene.Run(1);

        Assert.False(rootProbe.Present());
        Assert.True(root.Present());
        Assert.Null(root.GetComponent<Probe>());
        // Only the component is gone; the root stays active, so the child runs its frame as
        // before.
        Assert.Equal(["root.OnDisable", "root.OnDestroy", "child.FixedUpdate", "child.Update", "child.LateUpdate"], log);
    }

    [Fact]
    public void ADisabledBehaviourIsToldOfItsDestructionButNotDisabledAgain()
    {
        // The child hears its OnDisable here, and the log is cleared, so a second one would show
        // up below.
        childProbe.enabled = false;
        log.Clear();

        scene.Destroy(root);

        Assert.Equal(["root.OnDisable", "root.OnDestroy", "child.OnDestroy"], log);
    }

    [Fact]
    public void AnObjectThatNeverWokeIsDestroyedSilently()
    {
        var sleeper = new GameObject(scene, "Sleeper");
        sleeper.SetActive(false);
        // Added to an inactive object, the probe never wakes, and without Awake there is no
        // OnDestroy.
        sleeper.AddComponent(new Probe(log, "sleeper"));

        scene.Destroy(sleeper);

        Assert.False(sleeper.Present());
        Assert.Empty(log);
    }

    [Fact]
    public void ACallbackThatDestroysTheDyingObjectAgainChangesNothing()
    {
        // The hook runs in the middle of the outer Destroy and asks again for the root, its child
        // and the child's probe; each callback must still come once, in the usual order.
        rootProbe.WhenDisable = _ =>
        {
            scene.Destroy(root);
            scene.Destroy(child);
            scene.Destroy(childProbe);
        };

        scene.Destroy(root);

        Assert.Equal(["root.OnDisable", "child.OnDisable", "root.OnDestroy", "child.OnDestroy"], log);
    }

    [Fact]
    public void ABehaviourThatDestroysItsOwnObjectWhenDisabledIsToldOnce()
    {
        rootProbe.WhenDisable = p => scene.Destroy(p.gameObject);

        scene.Destroy(rootProbe);

        // The nested call destroys the object and finishes the child, but leaves the probe to the
        // outer call already handling it, so root.OnDestroy comes last.
        Assert.Equal(["root.OnDisable", "child.OnDisable", "child.OnDestroy", "root.OnDestroy"], log);
        Assert.False(root.Present());
    }

    [Fact]
    public void DestroyingItselfDuringUpdateEndsItsFrameThere()
    {
        rootProbe.WhenUpdate = p => scene.Destroy(p.gameObject);

        scene.Run(2);

        // The child had its FixedUpdate but loses its Update, nobody gets LateUpdate, and the
        // second frame adds nothing.
        Assert.Equal(
            ["root.FixedUpdate", "child.FixedUpdate", "root.Update", "root.OnDisable", "child.OnDisable", "root.OnDestroy", "child.OnDestroy"],
            log);
    }

    [Fact]
    public void FindingSkipsDestroyedAndInactiveObjects()
    {
        root.tag = "Herd";
        // The twin shares name and tag but was created later, so it is found only once the root is
        // gone.
        var twin = new GameObject(scene, "Root") { tag = "Herd" };

        Assert.Same(root, scene.Find("Root"));
        scene.Destroy(root);
        Assert.Same(twin, scene.Find("Root"));
        Assert.Same(twin, scene.FindWithTag("Herd"));
        twin.SetActive(false);
        Assert.Null(scene.Find("Root"));
        Assert.Null(scene.FindWithTag("Herd"));
    }

    [Fact]
    public void CreatingObjectsWhileWalkingAllComponentsIsSafe()
    {
        var seen = new List<string>();
        foreach (var probe in scene.FindAll<Probe>())
        {
            seen.Add(probe.Label);
            // Only the root adds probes; if each new one did so too, the walk would never end.
            if (probe.Label != "root") continue;
            new GameObject(scene, "Extra").AddComponent(new Probe(log, "extra"));
            probe.gameObject.AddComponent(new Probe(log, "more"));
        }

        // The walk picks up what is added ahead of it: "more" follows root on the same object, and
        // "extra" comes last on the newest object.
        Assert.Equal(["root", "more", "child", "extra"], seen);
    }
}
