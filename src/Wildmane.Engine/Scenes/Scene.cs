using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Timing;

namespace Wildmane.Engine.Scenes;

/// <summary>
/// One loaded scene: its objects and the frame loop that calls their components.
/// One frame runs the due physics steps (each followed by its contact callbacks), the frame update,
/// due timers and routines, animation, then the after-frame update.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = [];
    private readonly CallbackList fixedUpdaters = new(CallbackKind.FixedUpdate);
    private readonly CallbackList updaters = new(CallbackKind.Update);
    private readonly CallbackList lateUpdaters = new(CallbackKind.LateUpdate);
    private readonly List<Behaviour> pendingStart = [];
    private readonly List<Behaviour> startBuffer = [];
    private readonly List<GameObject> activityBuffer = [];
    private readonly List<Component> constructed = [];
    private readonly List<IFixedStepSystem> fixedSystems = [];
    private readonly List<IFrameSystem> animationSystems = [];
    private readonly List<IFrameSystem> drawPreparers = [];
    private int constructionDepth;
    private double fixedAccumulator;
    private bool objectsRemoved;

    public Scene(string name, int buildIndex, IPreferenceStore prefs, GameRandom random, GameLog? log = null)
    {
        Name = name;
        BuildIndex = buildIndex;
        Prefs = prefs;
        Random = random;
        Log = log ?? new GameLog();
        Timers = new TimerQueue(Time);
        Routines = new RoutineRunner(Time);
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public GameTime Time { get; } = new();
    public GameRandom Random { get; }
    public IPreferenceStore Prefs { get; }
    public GameLog Log { get; }
    public TimerQueue Timers { get; }
    public RoutineRunner Routines { get; }

    /// <summary>Facilities of this scene by type (physics world, UI root, audio, ...), set by whoever builds it.</summary>
    public ServiceTable Services { get; } = new();

    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Physics and contact passes run after every physics step's component callbacks.</summary>
    public void AddFixedStepSystem(IFixedStepSystem system) => fixedSystems.Add(system);

    /// <summary>Animation runs after timers and routines, before the after-frame update.</summary>
    public void AddAnimationSystem(IFrameSystem system) => animationSystems.Add(system);

    /// <summary>Systems that read the finished frame (for drawing), after the after-frame update.</summary>
    public void AddEndOfFrameSystem(IFrameSystem system) => drawPreparers.Add(system);

    /// <summary>
    /// Runs the builder with creation callbacks held back, then awakes and enables everything it made,
    /// before returning, so the caller can configure the object on the next line.
    /// </summary>
    public GameObject Construct(Func<GameObject> builder)
    {
        constructionDepth++;
        GameObject result;
        try
        {
            result = builder();
        }
        finally
        {
            constructionDepth--;
        }

        if (constructionDepth == 0) FlushConstructed();
        return result;
    }

    /// <summary>Builds a whole scene's objects with the same deferred callbacks.</summary>
    public void Build(Action builder) => Construct(() =>
    {
        builder();
        return objects.Count > 0 ? objects[0] : new GameObject(this, "Empty");
    });

    public GameObject? Find(string name)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed && obj.activeInHierarchy && obj.name == name) return obj;
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed && obj.activeInHierarchy && obj.CompareTag(tag)) return obj;
        }

        return null;
    }

    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : Component
    {
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.activeInHierarchy)) continue;
            foreach (var c in obj.Components)
            {
                if (c is T t && !c.IsDestroyed) yield return t;
            }
        }
    }

    public void Destroy(GameObject? obj)
    {
        if (!obj.Present()) return;
        var subtree = new List<GameObject>();
        Collect(obj, subtree);
        foreach (var o in subtree)
        {
            if (o.activeInHierarchy) RaiseDeactivated(o);
        }

        foreach (var o in subtree)
        {
            foreach (var c in o.Components)
            {
                if (c is Behaviour b)
                {
                    Timers.CancelAll(b);
                    Routines.StopAll(b);
                    if (b.awakeDone) b.OnDestroy();
                }
            }
        }

        obj.transform.Parent?.DetachChild(obj.transform);
        foreach (var o in subtree) o.MarkDestroyed();
        objectsRemoved = true;
    }

    public void Destroy(Component? component)
    {
        if (!component.Present()) return;
        if (component is Behaviour b)
        {
            if (b.enableDone) RaiseDisable(b);
            Timers.CancelAll(b);
            Routines.StopAll(b);
            if (b.awakeDone) b.OnDestroy();
        }

        component.IsDestroyed = true;
        component.gameObject.RemoveComponent(component);
        objectsRemoved = true;
    }

    /// <summary>Runs one frame of the given unscaled length.</summary>
    public void Frame(float unscaledDelta)
    {
        Time.BeginFrame(unscaledDelta);
        RunPendingStarts();

        fixedAccumulator += Time.deltaTime;
        int steps = 0;
        // The step length is read each time: slow motion changes it between steps.
        while (fixedAccumulator >= Time.fixedDeltaTime - 1e-9 && steps < GameTime.MaxStepsPerFrame)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
            FixedStep();
        }

        if (steps == GameTime.MaxStepsPerFrame) fixedAccumulator = 0;

        RunPendingStarts();
        updaters.Run(static b => b.Update());
        Timers.RunDue();
        Routines.RunDue();
        foreach (var system in animationSystems) system.RunFrame(Time.deltaTime);
        lateUpdaters.Run(static b => b.LateUpdate());
        foreach (var system in drawPreparers) system.RunFrame(Time.deltaTime);

        if (objectsRemoved) RemoveDestroyed();
        Prefs.Commit();
    }

    private void FixedStep()
    {
        Time.BeginFixedStep();
        fixedUpdaters.Run(static b => b.FixedUpdate());
        foreach (var system in fixedSystems) system.FixedStep(Time.fixedDeltaTime);
        Time.EndFixedStep();
    }

    internal void Register(GameObject obj) => objects.Add(obj);

    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour) return;
        if (constructionDepth > 0)
        {
            constructed.Add(component);
            return;
        }

        var b = (Behaviour)component;
        if (b.gameObject.activeInHierarchy)
        {
            Awake(b);
            if (b.enabled) RaiseEnable(b);
        }
    }

    internal void OnActivationChanged(GameObject obj)
    {
        activityBuffer.Clear();
        obj.RefreshActivity(activityBuffer);
        if (activityBuffer.Count == 0) return;
        var changed = activityBuffer.ToArray();
        if (constructionDepth > 0) return; // the flush awakes and enables what ended up active
        foreach (var o in changed)
        {
            if (!o.activeInHierarchy) RaiseDeactivated(o);
        }

        foreach (var o in changed)
        {
            if (!o.activeInHierarchy) continue;
            foreach (var c in o.Components)
            {
                if (c is Behaviour b && !b.awakeDone) Awake(b);
            }
        }

        foreach (var o in changed)
        {
            if (!o.activeInHierarchy) continue;
            foreach (var c in o.Components)
            {
                if (c is Behaviour b && b.enabled && !b.enableDone && !b.IsDestroyed) RaiseEnable(b);
            }
        }
    }

    internal void RaiseEnable(Behaviour b)
    {
        if (b.enableDone) return;
        b.enableDone = true;
        fixedUpdaters.Add(b);
        updaters.Add(b);
        lateUpdaters.Add(b);
        b.OnEnable();
    }

    internal void RaiseDisable(Behaviour b)
    {
        if (!b.enableDone) return;
        b.enableDone = false;
        fixedUpdaters.Remove(b);
        updaters.Remove(b);
        lateUpdaters.Remove(b);
        b.OnDisable();
    }

    private void RaiseDeactivated(GameObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is not Behaviour b) continue;
            Routines.StopAll(b);
            RaiseDisable(b);
        }
    }

    private void Awake(Behaviour b)
    {
        b.awakeDone = true;
        pendingStart.Add(b);
        b.Awake();
    }

    private void FlushConstructed()
    {
        while (constructed.Count > 0)
        {
            var batch = constructed.ToArray();
            constructed.Clear();
            foreach (var c in batch)
            {
                if (c is Behaviour b && !b.IsDestroyed && !b.awakeDone && b.gameObject.activeInHierarchy) Awake(b);
            }

            foreach (var c in batch)
            {
                if (c is Behaviour b && !b.IsDestroyed && b.enabled && b.gameObject.activeInHierarchy) RaiseEnable(b);
            }
        }
    }

    private void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        startBuffer.Clear();
        for (int i = pendingStart.Count - 1; i >= 0; i--)
        {
            var b = pendingStart[i];
            if (b.IsDestroyed)
            {
                pendingStart.RemoveAt(i);
            }
            else if (b.isActiveAndEnabled)
            {
                startBuffer.Add(b);
                pendingStart.RemoveAt(i);
            }
        }

        for (int i = startBuffer.Count - 1; i >= 0; i--)
        {
            var b = startBuffer[i];
            if (b.startDone || b.IsDestroyed) continue;
            b.startDone = true;
            b.Start();
        }
    }

    private void RemoveDestroyed()
    {
        objectsRemoved = false;
        objects.RemoveAll(static o => o.IsDestroyed);
    }

    private static void Collect(GameObject obj, List<GameObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.transform.Children) Collect(child.gameObject, into);
    }
}
