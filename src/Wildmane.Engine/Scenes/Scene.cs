using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Timing;

namespace Wildmane.Engine.Scenes;

/// <summary>
/// One loaded scene: its objects and the frame loop that calls their components.
/// One frame runs the due physics steps (each followed by its contact callbacks), the frame update,
/// due timers and routines, animation, the after-frame update and the end-of-frame systems, then
/// commits the store. No behaviour gets a frame callback before its Start.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = [];
    private readonly CallbackList fixedUpdaters = new(nameof(Behaviour.FixedUpdate));
    private readonly CallbackList updaters = new(nameof(Behaviour.Update));
    private readonly CallbackList lateUpdaters = new(nameof(Behaviour.LateUpdate));
    /// <summary>Room for the behaviours of a whole animal, so a first switch of one in play does not grow the list.</summary>
    private const int BehaviourListCapacity = 64;

    /// <summary>Rounds of destruction at the scene's end, for objects made by the ending behaviours themselves.</summary>
    private const int MaxClosePasses = 8;

    private readonly List<Behaviour> pendingStart = [];
    private readonly List<Behaviour> startBuffer = [];
    private readonly List<GameObject> activityBuffer = [];
    private readonly Stack<List<Behaviour>> spareBehaviourLists = new();
    private readonly List<Behaviour> constructed = [];
    private readonly List<IFixedStepSystem> fixedSystems = [];
    private readonly List<IFrameSystem> animationSystems = [];
    private readonly List<IFrameSystem> drawPreparers = [];
    private int constructionDepth;
    private double fixedAccumulator;

    /// <summary>The step length the accumulator was counted in.</summary>
    private float accumulatedStep = GameTime.DefaultFixedDeltaTime;
    private bool objectsRemoved;
    private const int CosmeticStreamSalt = 2;

    public Scene(string name, int buildIndex, IPreferenceStore prefs, GameRandom random, GameLog? log = null)
    {
        Name = name;
        BuildIndex = buildIndex;
        Prefs = prefs;
        Random = random;
        CosmeticRandom = random.Fork(CosmeticStreamSalt);
        Log = log ?? new GameLog();
        Timers = new TimerQueue(Time);
        Routines = new RoutineRunner(Time);
    }

    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>The pose changes of this scene's transforms.</summary>
    internal PoseClock Poses { get; } = new();
    public GameTime Time { get; } = new();
    public GameRandom Random { get; }

    /// <summary>
    /// Draws that never change what happens in play (which clip a sound plays, its pitch): kept apart from
    /// <see cref="Random"/>, so adding a sound does not change how a fight goes under the same seed.
    /// </summary>
    public GameRandom CosmeticRandom { get; }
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

    /// <summary>
    /// Builds the scene a step at a time (each step yields the share built so far), so a loading screen can be
    /// drawn between steps. Creation callbacks are held back until the last step, as in one go.
    /// </summary>
    public IEnumerator<float> BuildInSteps(IEnumerable<float> steps)
    {
        constructionDepth++;
        using var step = steps.GetEnumerator();
        bool more;
        do
        {
            try
            {
                more = step.MoveNext();
            }
            catch
            {
                constructionDepth--;
                throw;
            }

            if (more) yield return step.Current;
        }
        while (more);

        constructionDepth--;
        FlushConstructed();
        yield return 1f;
    }

    /// <summary>
    /// Ends the scene when another replaces it: every object is destroyed as by <see cref="Destroy(GameObject?)"/>,
    /// so each behaviour is disabled and told of its end, and no timer, routine or sound of it runs on.
    /// </summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        // An ending behaviour may still make objects (a spawner refilling its pool): they end in the next pass.
        for (int pass = 0; pass < MaxClosePasses && objects.Exists(static o => !o.IsDestroyed); pass++)
        {
            foreach (var obj in objects.ToArray())
            {
                if (!obj.IsDestroyed && obj.transform.Parent?.gameObject is not { IsDestroyed: false }) Destroy(obj);
            }
        }

        Routines.Clear();
        RemoveDestroyed();
    }

    /// <summary>Whether another scene has replaced this one.</summary>
    public bool IsClosed { get; private set; }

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
        // By index: the caller may create objects or components while it walks the results.
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || (!includeInactive && !obj.activeInHierarchy)) continue;
            var components = obj.Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is T t && !components[j].IsDestroyed) yield return t;
            }
        }
    }

    /// <summary>
    /// Destroys the object and its subtree: their enabled behaviours are disabled, every behaviour that
    /// was awake is told, timers and routines are dropped, and all of it tests absent once this returns.
    /// </summary>
    public void Destroy(GameObject? obj)
    {
        if (!obj.Present() || obj.destroying) return;
        var subtree = new List<GameObject>();
        Collect(obj, subtree);
        foreach (var o in subtree) o.destroying = true;
        var behaviours = RentBehavioursOf(subtree);
        behaviours.RemoveAll(static b => b.destroying); // already being destroyed on their own
        foreach (var b in behaviours) b.destroying = true;
        foreach (var b in behaviours) Deactivate(b);
        foreach (var b in behaviours) Dispose(b);
        GiveBack(behaviours);

        obj.transform.Parent?.DetachChild(obj.transform);
        foreach (var o in subtree) o.MarkDestroyed();
        objectsRemoved = true;
    }

    public void Destroy(Component? component)
    {
        if (!component.Present() || component.destroying) return;
        component.destroying = true;
        if (component is Behaviour b)
        {
            Deactivate(b);
            Dispose(b);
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

        KeepPendingShareOfStep();
        fixedAccumulator += Time.deltaTime;
        int steps = 0;
        // The step length is read each time: slow motion changes it between steps.
        while (fixedAccumulator >= Time.fixedDeltaTime - 1e-9 && steps < GameTime.MaxStepsPerFrame)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
            FixedStep();
            KeepPendingShareOfStep();
        }

        // A frame longer than the step budget drops its backlog rather than slowing every later frame.
        if (steps == GameTime.MaxStepsPerFrame && fixedAccumulator >= Time.fixedDeltaTime) fixedAccumulator = 0;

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

    /// <summary>
    /// When slow motion changes the step length, the time already gathered toward the next step is rescaled with it:
    /// the same share of a step stays pending, so slowing down brings no burst of short steps and physics keeps its
    /// steps per real second.
    /// </summary>
    private void KeepPendingShareOfStep()
    {
        float step = Time.fixedDeltaTime;
        if (step == accumulatedStep) return;
        if (accumulatedStep > 0f) fixedAccumulator *= step / accumulatedStep;
        accumulatedStep = step;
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
        if (component is not Behaviour b) return;
        OperationTable.Prepare(b.GetType());
        Physics.ContactListeners.Prepare(b.GetType());
        fixedUpdaters.Prepare(b);
        updaters.Prepare(b);
        lateUpdaters.Prepare(b);
        if (constructionDepth > 0)
        {
            constructed.Add(b);
            return;
        }

        AwakeIfActive(b);
        EnableIfActive(b);
    }

    internal void OnActivationChanged(GameObject obj)
    {
        activityBuffer.Clear();
        obj.RefreshActivity(activityBuffer);
        if (activityBuffer.Count == 0) return;
        // The callbacks below may create, destroy or switch objects, so they work from a copy.
        var behaviours = RentBehavioursOf(activityBuffer);
        foreach (var b in behaviours)
        {
            if (!b.gameObject.activeInHierarchy) Deactivate(b);
        }

        if (constructionDepth > 0)
        {
            // The flush at the end of the construction awakes and enables what ended up active.
            foreach (var b in behaviours)
            {
                if (b.gameObject.activeInHierarchy) constructed.Add(b);
            }
        }
        else
        {
            foreach (var b in behaviours) AwakeIfActive(b);
            foreach (var b in behaviours) EnableIfActive(b);
        }

        GiveBack(behaviours);
    }

    internal void RaiseEnable(Behaviour b)
    {
        if (b.enableDone) return;
        b.enableDone = true;
        if (!b.startDone && !b.startQueued)
        {
            b.startQueued = true;
            pendingStart.Add(b);
        }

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

    /// <summary>What leaving the active hierarchy means to a behaviour: its routines end and it is disabled.</summary>
    private void Deactivate(Behaviour b)
    {
        Routines.StopAll(b);
        RaiseDisable(b);
    }

    private void Dispose(Behaviour b)
    {
        Timers.CancelAll(b);
        Routines.StopAll(b);
        fixedUpdaters.Forget(b);
        updaters.Forget(b);
        lateUpdaters.Forget(b);
        if (b.awakeDone) b.OnDestroy();
    }

    private void AwakeIfActive(Behaviour b)
    {
        if (b.awakeDone || b.IsDestroyed || !b.gameObject.activeInHierarchy) return;
        b.awakeDone = true;
        b.Awake();
    }

    private void EnableIfActive(Behaviour b)
    {
        if (b.awakeDone && b.enabled && !b.IsDestroyed && b.gameObject.activeInHierarchy) RaiseEnable(b);
    }

    private void FlushConstructed()
    {
        while (constructed.Count > 0)
        {
            var batch = constructed.ToArray();
            constructed.Clear();
            foreach (var b in batch) AwakeIfActive(b);
            foreach (var b in batch) EnableIfActive(b);
        }
    }

    /// <summary>Starts what was enabled since the last pass; a Start may create objects, whose Start runs in the same pass.</summary>
    private void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBuffer.Clear();
            startBuffer.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var b in startBuffer)
            {
                b.startQueued = false;
                // One disabled again before its turn is queued anew when next enabled.
                if (b.startDone || !b.enableDone || b.IsDestroyed) continue;
                b.startDone = true;
                b.Start();
            }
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

    /// <summary>
    /// The behaviours on the objects, in a list kept for reuse: switching objects on and off in play makes no
    /// garbage, and a callback that switches others meanwhile takes a list of its own.
    /// </summary>
    private List<Behaviour> RentBehavioursOf(List<GameObject> objs)
    {
        var result = spareBehaviourLists.Count > 0 ? spareBehaviourLists.Pop() : new List<Behaviour>(BehaviourListCapacity);
        foreach (var o in objs)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b) result.Add(b);
            }
        }

        return result;
    }

    private void GiveBack(List<Behaviour> behaviours)
    {
        behaviours.Clear();
        spareBehaviourLists.Push(behaviours);
    }
}
