/*
 * Checks how an object's own active flag, its ancestors' flags and a behaviour's enabled flag
 * together decide which callbacks run. Probes write "label.Callback" into a shared log, and
 * comparing the whole list checks order as well as absence. xUnit makes a new instance per test,
 * so log and scene start fresh; most tests clear the log after setup to leave only the step under
 * test.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

public sealed class ActivationTests
{
    private readonly List<string> log = [];
    private readonly Scene scene = TestScene.Create();

    [Fact]
    public void AnObjectCreatedInactiveIsNotAwakeUntilFirstActivated()
    {
        var parent = new GameObject(scene, "Parent");
        parent.SetActive(false);
        var child = new GameObject(scene, "Child", parent.transform);
        // The object's own flag is on, but its inactive parent holds back Awake, and the two
        // frames that follow must not trigger it either.
        child.AddComponent(new Probe(log, "child"));
        scene.Run(2);
        Assert.Empty(log);
        Assert.False(child.activeInHierarchy);

        parent.SetActive(true);

        // Both callbacks run inside SetActive. Start is missing because it waits for a frame.
        Assert.Equal(["child.Awake", "child.OnEnable"], log);
    }

    [Fact]
    public void DeactivatingDisablesTheWholeSubtreeAndActivatingEnablesIt()
    {
        var root = new GameObject(scene, "Root");
        root.AddComponent(new Probe(log, "root"));
        var child = new GameObject(scene, "Child", root.transform);
        child.AddComponent(new Probe(log, "child"));
        var grandchild = new GameObject(scene, "Grandchild", child.transform);
        grandchild.AddComponent(new Probe(log, "grandchild"));
        // This probe was awake and enabled before being switched off, so it must stay out of both
        // lists below.
        grandchild.AddComponent(new Probe(log, "off")).enabled = false;
        scene.Run(1);
        log.Clear();

        root.SetActive(false);
        Assert.Equal(["root.OnDisable", "child.OnDisable", "grandchild.OnDisable"], log);
        Assert.False(grandchild.activeInHierarchy);
        // Switching off an ancestor changes activeInHierarchy only; the object's own flag is kept
        // so it can come back with the root.
        Assert.True(grandchild.activeSelf);

        log.Clear();
        scene.Run(1);
        Assert.Empty(log);

        root.SetActive(true);
        Assert.Equal(["root.OnEnable", "child.OnEnable", "grandchild.OnEnable"], log);
    }

    [Fact]
    public void AChildSwitchedOffStaysInactiveWhenItsParentActivates()
    {
        var root = new GameObject(scene, "Root");
        var child = new GameObject(scene, "Child", root.transform);
        var probe = child.AddComponent(new Probe(log, "child"));
        child.SetActive(false);
        root.SetActive(false);
        log.Clear();

        root.SetActive(true);
        scene.Run(1);

        Assert.False(child.activeInHierarchy);
        Assert.Empty(log);
        Assert.False(probe.isActiveAndEnabled);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDeactivatesAndBackActivates()
    {
        var hidden = new GameObject(scene, "Hidden");
        hidden.SetActive(false);
        var obj = new GameObject(scene, "Obj");
        obj.AddComponent(new Probe(log, "a"));
        log.Clear();

        obj.transform.SetParent(hidden.transform);
        Assert.False(obj.activeInHierarchy);
        Assert.Equal(["a.OnDisable"], log);

        // Without a parent only the object's own flag counts, and that was never switched off.
        obj.transform.SetParent(null);
        Assert.True(obj.activeInHierarchy);
        Assert.Equal(["a.OnDisable", "a.OnEnable"], log);
    }

    [Fact]
    public void ABehaviourSwitchedOffWhileItsObjectIsInactiveStaysOffWhenTheObjectActivates()
    {
        var obj = new GameObject(scene, "Obj");
        var probe = obj.AddComponent(new Probe(log, "a"));
        obj.SetActive(false);
        // The flag set while the object is inactive must be remembered, or activation would enable
        // the probe again.
        probe.enabled = false;
        log.Clear();

        obj.SetActive(true);
        scene.Run(1);

        Assert.Empty(log);
    }

    [Fact]
    public void OnDisableMayAddAComponentToTheObjectBeingDeactivated()
    {
        var obj = new GameObject(scene, "Obj");
        // The object already counts as inactive during OnDisable, so "late" does not wake, and "b"
        // must still be reached although the component list has grown.
        obj.AddComponent(new Probe(log, "a") { WhenDisable = p => p.gameObject.AddComponent(new Probe(log, "late")) });
        obj.AddComponent(new Probe(log, "b"));
        log.Clear();

        obj.SetActive(false);

        Assert.Equal(["a.OnDisable", "b.OnDisable"], log);
    }
}
