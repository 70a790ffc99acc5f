/*
 * Checks when new objects get Awake, OnEnable and Start on each way of creating them. A plain
 * AddComponent on an active object wakes it within the call, while Construct and
 * Template.Instantiate hold callbacks back until their builder returns, then wake everything
 * before enabling anything. Start waits for the next frame in both cases. Probes log each
 * callback, and their When hooks let a test act from inside one.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

public sealed class CreationTests
{
    private readonly List<string> log = [];
    private readonly Scene scene = TestScene.Create();

    [Fact]
    public void AddingToAnActiveObjectAwakesAndEnablesBeforeTheCallReturns()
    {
        var obj = new GameObject(scene, "Obj");

        obj.AddComponent(new Probe(log, "a"));

        // No Start yet, since no frame has run.
        Assert.Equal(["a.Awake", "a.OnEnable"], log);
    }

    [Fact]
    public void InstantiateRunsCreationCallbacksInsideTheCallSoTheCallerCanConfigureOnTheNextLine()
    {
        var template = new Template("Thing", s =>
        {
            var obj = new GameObject(s, "Thing");
            obj.AddComponent(new Probe(log, "a"));
            return obj;
        });

        var made = template.Instantiate(scene);
        var probe = made.GetComponent<Probe>()!;
        Assert.Equal(["a.Awake", "a.OnEnable"], log);

        string? seenAtStart = null;
        // The hook and the new name are set after Awake and OnEnable but before the first frame,
        // so Start sees them.
        probe.WhenStart = p => seenAtStart = p.gameObject.name;
        made.name = "Configured";
        scene.Run(1);

        Assert.Equal("Configured", seenAtStart);
    }

    [Fact]
    public void ConstructAwakesEverythingBuiltBeforeEnablingAnything()
    {
        scene.Construct(() =>
        {
            var root = new GameObject(scene, "Root");
            root.AddComponent(new Probe(log, "a"));
            root.AddComponent(new Probe(log, "b"));
            var child = new GameObject(scene, "Child", root.transform);
            child.AddComponent(new Probe(log, "c"));
            // Inside the builder even AddComponent on an active object runs no callback.
            Assert.Empty(log);
            return root;
        });

        // Awake goes through all three in creation order before the first OnEnable, so OnEnable
        // may rely on its siblings and children being awake.
        Assert.Equal(["a.Awake", "b.Awake", "c.Awake", "a.OnEnable", "b.OnEnable", "c.OnEnable"], log);
    }

    [Fact]
    public void ConfigurationDoneInsideTheBuilderIsVisibleInAwake()
    {
        string? seenInAwake = null;
        var template = new Template("Thing", s =>
        {
            var obj = new GameObject(s, "Thing");
            var probe = obj.AddComponent(new Probe(log, "a"));
            // Hook and tag are set after AddComponent and still arrive in time, because Awake
            // waits for the builder to return. Outside a builder it would already have run.
            probe.WhenAwake = p => seenInAwake = p.tag;
            obj.tag = "Herd";
            return obj;
        });

        template.Instantiate(scene);

        Assert.Equal("Herd", seenInAwake);
    }

    [Fact]
    public void InstantiateWithoutAPlacementKeepsWhereTheBuilderPutTheObject()
    {
        var template = new Template("Thing", s => new GameObject(s, "Thing", new Vector3(1, 2, 3)));

        var made = template.Instantiate(scene);

        Assert.Equal(new Vector3(1, 2, 3), made.transform.Position);
    }

    [Fact]
    public void InstantiateWithAPlacementPutsTheObjectThereUnderTheParent()
    {
        var parent = new GameObject(scene, "Parent", new Vector3(10, 0, 0));
        var template = new Template("Thing", s => new GameObject(s, "Thing"));

        var made = template.Instantiate(scene, new Vector3(1, 2, 3), Angles.Yaw(90), parent.transform);

        Assert.Same(parent.transform, made.transform.Parent);
        // The placement reads back unchanged although the parent sits at x 10; adding the parent's
        // offset would give 11.
        VectorAssert.Near(new Vector3(1, 2, 3), made.transform.Position);
        Assert.Equal(90f, made.transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void EachInstanceIsAFreshTree()
    {
        var template = new Template("Thing", s => new GameObject(s, "Thing"));

        // The builder runs anew for each instance, so renaming one must not touch the other.
        var first = template.Instantiate(scene);
        var second = template.Instantiate(scene);
        first.name = "Changed";

        Assert.NotSame(first, second);
        Assert.Equal("Thing", second.name);
    }

    [Fact]
    public void AnObjectCreatedInsideAwakeIsAwakeWhenItsCreateCallReturns()
    {
        var template = new Template("Child", s =>
        {
            var obj = new GameObject(s, "Child");
            obj.AddComponent(new Probe(log, "child"));
            return obj;
        });
        var owner = new GameObject(scene, "Owner");
        // Keeping the owner inactive delays its Awake until the hook below is in place.
        owner.SetActive(false);
        var probe = owner.AddComponent(new Probe(log, "owner"));
        probe.WhenAwake = _ =>
        {
            template.Instantiate(scene);
            log.Add("returned");
        };

        owner.SetActive(true);

        // The child is awake and enabled before Instantiate returns, even though its owner is
        // still in Awake and not yet enabled.
        Assert.Equal(["owner.Awake", "child.Awake", "child.OnEnable", "returned", "owner.OnEnable"], log);
    }

    /// <summary>
    /// The two paths wake objects at different moments, inside AddComponent or after the builder,
    /// so hiding in Awake is tried on both.
    /// </summary>
    public static TheoryData<string> CreatePaths => ["AddComponent", "Instantiate"];

    [Theory]
    [MemberData(nameof(CreatePaths))]
    public void AnObjectThatHidesItselfInAwakeIsNotEnabled(string path)
    {
        GameObject obj;
        if (path == "AddComponent")
        {
            obj = new GameObject(scene, "Obj");
            // The hook goes in the initializer because Awake runs inside AddComponent; setting it
            // afterwards would be too late.
            obj.AddComponent(new Probe(log, "a") { WhenAwake = p => p.gameObject.SetActive(false) });
        }
        else
        {
            obj = new Template("Thing", s =>
            {
                var o = new GameObject(s, "Thing");
                o.AddComponent(new Probe(log, "a") { WhenAwake = p => p.gameObject.SetActive(false) });
                return o;
            }).Instantiate(scene);
        }

        scene.Run(2);
        // There is no OnDisable either, since the probe was never enabled.
        Assert.Equal(["a.Awake"], log);

        obj.SetActive(true);
        scene.Run(1);
        // Awake is not repeated on activation, and Start comes before the first FixedUpdate.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], log);
    }

    [Fact]
    public void ABehaviourThatSwitchesItselfOffInAwakeIsNotEnabledUntilSwitchedOn()
    {
        // The same rule for the behaviour's own flag: the object stays active, but OnEnable waits
        // until enabled is set.
        var probe = new GameObject(scene, "Obj").AddComponent(new Probe(log, "a") { WhenAwake = p => p.enabled = false });
        scene.Run(1);
        Assert.Equal(["a.Awake"], log);

        probe.enabled = true;
        Assert.Equal(["a.Awake", "a.OnEnable"], log);
    }

    [Fact]
    public void WhatTheBuilderDestroysIsNeverAwoken()
    {
        scene.Construct(() =>
        {
            var scrap = new GameObject(scene, "Scrap");
            scrap.AddComponent(new Probe(log, "scrap"));
            // Neither the destroyed object nor the component destroyed below has woken yet, so
            // OnDestroy stays silent too.
            scene.Destroy(scrap);
            var kept = new GameObject(scene, "Kept");
            var probe = kept.AddComponent(new Probe(log, "dropped"));
            scene.Destroy(probe);
            return kept;
        });
        scene.Run(1);

        Assert.Empty(log);
    }

    [Fact]
    public void AwakeMayAddComponentsToItsOwnObjectWhileTheObjectActivates()
    {
        var obj = new GameObject(scene, "Obj");
        obj.SetActive(false);
        obj.AddComponent(new Probe(log, "a") { WhenAwake = p => p.gameObject.AddComponent(new Probe(log, "added")) });
        obj.AddComponent(new Probe(log, "b"));

        obj.SetActive(true);

        // "added" completes both callbacks inside a's Awake, ahead of b, while a and b are enabled
        // only once both are awake.
        Assert.Equal(["a.Awake", "added.Awake", "added.OnEnable", "b.Awake", "a.OnEnable", "b.OnEnable"], log);
    }

    [Fact]
    public void ABuilderThatDeactivatesAnExistingObjectDisablesIt()
    {
        var existing = new GameObject(scene, "Existing");
        existing.AddComponent(new Probe(log, "old"));
        log.Clear();

        scene.Construct(() =>
        {
            // This object was awake before the builder ran, so holding back creation callbacks
            // must not swallow its OnDisable.
            existing.SetActive(false);
            return new GameObject(scene, "New");
        });

        Assert.Equal(["old.OnDisable"], log);
    }

    [Fact]
    public void ABuilderThatActivatesAnExistingObjectAwakesItWithWhatItBuilt()
    {
        var existing = new GameObject(scene, "Existing");
        existing.SetActive(false);
        existing.AddComponent(new Probe(log, "old"));

        scene.Construct(() =>
        {
            var made = new GameObject(scene, "New");
            made.AddComponent(new Probe(log, "new"));
            // The sleeping object joins what the builder made: it wakes after "new", and both are
            // awake before either is enabled.
            existing.SetActive(true);
            return made;
        });

        Assert.Equal(["new.Awake", "old.Awake", "new.OnEnable", "old.OnEnable"], log);
    }
}
