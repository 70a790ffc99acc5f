using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Animation;

/// <summary>
/// Plays a controller's states on its object: parameters set by the game choose transitions, states carry
/// the body forward by their root motion, events call operations on the object's behaviours, and
/// <see cref="pose"/> tells the body poser what to show. Stepped once per frame by the scene's
/// <see cref="AnimationSystem"/>. Disabling it (or deactivating its object) returns it to the default
/// state with default parameters, so a pooled body comes back fresh.
/// </summary>
public sealed class Animator : Behaviour, IAnimationStep
{
    // Two states in a cross-fade, each a blend of at most two clips.
    private const int MaxPoseSamples = 4;

    private readonly AnimatorParameters parameters = new();
    private readonly AnimatorPoseSample[] poseSamples = new AnimatorPoseSample[MaxPoseSamples];
    private readonly AnimationEventDispatcher events;

    // The object's behaviours that take the root motion, found again only when its components change.
    private readonly List<(Behaviour Behaviour, IAnimatorMoveHandler Handler)> moveHandlers = new(1);
    private int moveHandlersFoundAt = -1;
    private AnimatorController? boundController;
    private AnimatorGraph? graph;
    private StatePlayback current;
    private StatePlayback next;
    private bool transitioning;
    private float transitionElapsed;
    private float transitionDuration;
    private float playbackSpeed = 1f;

    public Animator()
    {
        events = new AnimationEventDispatcher(this);
    }

    /// <summary>The animation played; setting it starts the controller's default state with default parameters.</summary>
    public AnimatorController? controller
    {
        get => boundController;
        set
        {
            graph = value is null ? null : AnimatorGraph.Of(value);
            boundController = value;
            parameters.Bind(graph);
            Restart();
        }
    }

    /// <summary>Playback speed of every state, transitions and root motion; 0 holds the pose. Never below 0.</summary>
    public float speed
    {
        get => playbackSpeed;
        set => playbackSpeed = MathF.Max(0f, value);
    }

    /// <summary>Whether the root motion moves the transform when no handler on the object takes it over.</summary>
    public bool applyRootMotion { get; set; } = true;

    /// <summary>The root motion of the last step, in world space.</summary>
    public Vector3 deltaPosition { get; private set; }

    /// <summary>The root motion of the last step per second of it.</summary>
    public Vector3 velocity { get; private set; }

    public bool isInTransition => transitioning;

    /// <summary>Normalized time of the current state, whole loops counted (past 1 once a clip that does not loop has ended).</summary>
    public float currentNormalizedTime => graph is null ? 0f : current.Time;

    /// <summary>
    /// The clips that shape the body now with their weights: one per clip of the current state, and during a
    /// cross-fade also those of the next. Valid until the animator next changes.
    /// </summary>
    public ReadOnlySpan<AnimatorPoseSample> pose
    {
        get
        {
            if (graph is null) return [];
            float weight = transitioning ? TransitionWeight(transitionElapsed) : 0f;
            int count = AddPoseSamples(current, 1f - weight, 0);
            if (transitioning) count = AddPoseSamples(next, weight, count);
            return poseSamples.AsSpan(0, count);
        }
    }

    public void SetBool(string name, bool value) => parameters.Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => parameters.Get(name, AnimatorParameterType.Bool) != 0;

    public void SetFloat(string name, float value) => parameters.Set(name, AnimatorParameterType.Float, value);

    /// <summary>Moves the float toward the value smoothly: the longer deltaTime is against dampTime, the closer it gets.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        parameters.SetDamped(name, value, dampTime, deltaTime);

    public float GetFloat(string name) => (float)parameters.Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => parameters.Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)parameters.Get(name, AnimatorParameterType.Int);

    /// <summary>Sets the trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => parameters.Set(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => parameters.Set(name, AnimatorParameterType.Trigger, 0);

    /// <summary>Switches to the state at once, from its beginning. An unknown name is ignored.</summary>
    public void Play(string stateName)
    {
        int state = graph?.FindState(stateName) ?? -1;
        if (state < 0) return;
        current = StatePlayback.Start(state);
        transitioning = false;
    }

    /// <summary>
    /// Blends into the state, started from its beginning, over the duration in seconds. A cross-fade already
    /// running is cut short: its more visible state is the one faded from. An unknown name is ignored.
    /// </summary>
    public void CrossFade(string stateName, float duration)
    {
        int state = graph?.FindState(stateName) ?? -1;
        if (state < 0) return;
        if (transitioning && TransitionWeight(transitionElapsed) >= 0.5f) current = next;
        BeginTransition(state, duration);
    }

    /// <summary>Whether the current state (the one faded from, during a cross-fade) has that name.</summary>
    public bool IsInState(string stateName) => graph is not null && graph.States[current.State].Data.Name == stateName;

    public string GetCurrentStateName() => graph is null ? "" : graph.States[current.State].Data.Name;

    void IAnimationStep.Step(float deltaTime)
    {
        if (graph is null) return;
        if (deltaTime <= 0f || playbackSpeed == 0f)
        {
            Hold();
            return;
        }

        var stepGraph = graph;
        float distance = Advance(ref current, deltaTime);
        var faded = current;
        bool fading = transitioning;
        if (transitioning)
        {
            float intoDistance = Advance(ref next, deltaTime);
            float before = transitionElapsed;
            transitionElapsed += deltaTime * playbackSpeed;

            // The weight at the middle of the step makes the blended distance exact for steady speeds.
            float weight = TransitionWeight((before + transitionElapsed) * 0.5f);
            distance += (intoDistance - distance) * weight;
            if (transitionElapsed >= transitionDuration)
            {
                current = next;
                transitioning = false;
            }
        }

        var fadedInto = next;
        if (!transitioning) TakeTransition();

        Vector3 delta = transform.Forward * distance;
        deltaPosition = delta;
        velocity = delta / deltaTime;
        MoveRoot();

        // Events go last: an operation they call may play another state or switch the object off.
        FireEvents(stepGraph, faded);
        if (fading) FireEvents(stepGraph, fadedInto);
    }

    protected internal override void OnEnable() => AnimationSystem.Of(scene).Add(this);

    // By the start every behaviour of the object is on it: the events can be bound to them now.
    protected internal override void Start() => BindEvents();

    /// <summary>
    /// Binds the graph's events to the object's behaviours now, for an object made ahead and kept switched off, so
    /// its first start makes no garbage; the start binds nothing again unless the object's components changed since.
    /// </summary>
    public void BindEvents()
    {
        if (graph is not null) events.BindAll(graph);
    }

    protected internal override void OnDisable()
    {
        AnimationSystem.Of(scene).Remove(this);
        parameters.Reset();
        Restart();
    }

    private void Restart()
    {
        current = StatePlayback.Start(graph?.DefaultState ?? 0);
        transitioning = false;
        deltaPosition = Vector3.Zero;
        velocity = Vector3.Zero;
    }

    /// <summary>A frozen step: nothing advances, and a handler still hears that this frame brings no motion.</summary>
    private void Hold()
    {
        current.PreviousTime = current.Time;
        next.PreviousTime = next.Time;
        deltaPosition = Vector3.Zero;
        velocity = Vector3.Zero;
        MoveRoot();
    }

    /// <summary>Moves the playback on by one step; returns the distance its root motion carries the body forward.</summary>
    private float Advance(ref StatePlayback playback, float deltaTime)
    {
        var state = graph!.States[playback.State];
        var at = state.Locate(parameters);
        float length = state.Length(at);
        float delta = deltaTime * state.Rate(parameters) * playbackSpeed / length;
        float before = playback.Time;
        float after = before + delta;
        playback.PreviousTime = before;
        if (state.Data.Loop)
        {
            playback.Time = after;
            return state.RootSpeed(at) * length * delta;
        }

        // A clip that does not loop carries the body only while it plays, and never before its start.
        after = MathF.Max(0f, after);
        playback.Time = after;
        return state.RootSpeed(at) * length * (Math.Clamp(after, 0f, 1f) - Math.Clamp(before, 0f, 1f));
    }

    private void TakeTransition()
    {
        var states = graph!.States;
        if (FirstReady(graph.AnyState, anyState: true) is { } fromAny)
        {
            Begin(fromAny);
            return;
        }

        if (FirstReady(states[current.State].Transitions, anyState: false) is { } own) Begin(own);
    }

    private CompiledTransition? FirstReady(CompiledTransition[] transitions, bool anyState)
    {
        foreach (var t in transitions)
        {
            if (anyState && t.Destination == current.State && !t.CanTransitionToSelf) continue;
            if (t.ExitTime is float exit && !ExitReached(exit)) continue;
            if (t.ConditionsHold(parameters)) return t;
        }

        return null;
    }

    private bool ExitReached(float exitTime)
    {
        if (graph!.States[current.State].Data.Loop && exitTime < 1f)
        {
            return current.Time > current.PreviousTime
                && MathF.Floor(current.Time - exitTime) > MathF.Floor(current.PreviousTime - exitTime);
        }

        return current.Time >= exitTime;
    }

    private void Begin(CompiledTransition transition)
    {
        transition.ConsumeTriggers(parameters);
        BeginTransition(transition.Destination, transition.Duration);
    }

    private void BeginTransition(int state, float duration)
    {
        if (duration <= 0f)
        {
            current = StatePlayback.Start(state);
            transitioning = false;
            return;
        }

        next = StatePlayback.Start(state);
        transitioning = true;
        transitionElapsed = 0f;
        transitionDuration = duration;
    }

    private float TransitionWeight(float elapsed) => Math.Clamp(elapsed / transitionDuration, 0f, 1f);

    private void MoveRoot()
    {
        bool handled = false;
        FindMoveHandlers();
        for (int i = 0; i < moveHandlers.Count; i++)
        {
            var (behaviour, handler) = moveHandlers[i];
            if (!behaviour.isActiveAndEnabled) continue;
            handler.OnAnimatorMove(this);
            handled = true;
        }

        if (!handled && applyRootMotion && deltaPosition != Vector3.Zero) transform.Position += deltaPosition;
    }

    private void FindMoveHandlers()
    {
        var owner = gameObject;
        if (owner.componentChanges == moveHandlersFoundAt) return;
        moveHandlersFoundAt = owner.componentChanges;
        moveHandlers.Clear();
        foreach (var component in owner.Components)
        {
            if (component is IAnimatorMoveHandler handler and Behaviour behaviour) moveHandlers.Add((behaviour, handler));
        }
    }

    /// <summary>Fires the events of the state whose playback crossed them this step, in playing order.</summary>
    private void FireEvents(AnimatorGraph stepGraph, StatePlayback playback)
    {
        var state = stepGraph.States[playback.State];
        var list = state.Events;
        float from = playback.PreviousTime;
        float to = playback.Time;
        if (list.Length == 0 || from == to || !isActiveAndEnabled) return;

        bool forward = to > from;
        int firstLoop = state.Data.Loop ? (int)MathF.Floor(MathF.Min(from, to)) : 0;
        int lastLoop = state.Data.Loop ? (int)MathF.Floor(MathF.Max(from, to)) : 0;
        int loopCount = lastLoop - firstLoop + 1;
        for (int k = 0; k < loopCount * list.Length; k++)
        {
            // Backward playback meets the events in reverse order.
            int index = forward ? k : (loopCount * list.Length) - 1 - k;
            var e = list[index % list.Length];
            float at = firstLoop + (index / list.Length) + e.Time;
            bool crossed = forward ? at >= from && at < to : at > to && at <= from;
            if (!crossed) continue;
            events.Fire(e);
            if (!isActiveAndEnabled) return;
        }
    }

    private int AddPoseSamples(StatePlayback playback, float weight, int count)
    {
        if (weight <= 0f) return count;
        var state = graph!.States[playback.State];
        var at = state.Locate(parameters);
        float time = state.Data.Loop ? playback.Time - MathF.Floor(playback.Time) : Math.Clamp(playback.Time, 0f, 1f);
        string name = state.Data.Name;
        if (at.Lower == at.Upper || at.Fraction <= 0f)
        {
            poseSamples[count] = new AnimatorPoseSample(name, state.ClipAt(at.Lower), weight, time);
            return count + 1;
        }

        poseSamples[count] = new AnimatorPoseSample(name, state.ClipAt(at.Lower), weight * (1f - at.Fraction), time);
        poseSamples[count + 1] = new AnimatorPoseSample(name, state.ClipAt(at.Upper), weight * at.Fraction, time);
        return count + 2;
    }
}
