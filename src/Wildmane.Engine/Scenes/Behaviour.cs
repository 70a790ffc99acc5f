using System.Collections;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Timing;

namespace Wildmane.Engine.Scenes;

/// <summary>
/// A component with an enabled switch, life-cycle callbacks, timers by operation name and step-wise routines.
/// Timers keep running while the behaviour is disabled or its object inactive; only cancelling stops them.
/// Routines stop when the object is deactivated and keep running when only the behaviour is disabled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;
    private GameRandom? placedRandom;

    internal bool awakeDone;
    internal bool startDone;
    internal bool startQueued;
    internal bool enableDone;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (IsDestroyed || !awakeDone || !gameObject.activeInHierarchy) return;
            if (value) scene.RaiseEnable(this);
            else scene.RaiseDisable(this);
        }
    }

    /// <summary>Enabled and on an active object: the behaviour runs its frame callbacks.</summary>
    public bool isActiveAndEnabled => enabledSelf && !IsDestroyed && gameObject.activeInHierarchy;

    protected GameTime Time => scene.Time;
    protected GameRandom Random => scene.Random;
    protected GameRandom CosmeticRandom => scene.CosmeticRandom;

    /// <summary>
    /// A stream of this behaviour's own, fixed by the scene's seed and where the object stood when it first asked:
    /// for things placed in the world whose draws must not shift when anything else draws more or less.
    /// </summary>
    protected GameRandom PlacedRandom => placedRandom ??= scene.Random.ForkAt(transform.Position);
    protected IPreferenceStore Prefs => scene.Prefs;
    protected GameLog Log => scene.Log;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Contact callbacks, raised by the physics facility after each physics step.
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Runs the parameterless operation of that name on this behaviour after the delay (game time).</summary>
    public void Invoke(string operation, float delay) => scene.Timers.Arm(this, operation, OperationTable.Get(GetType(), operation), delay, -1f);

    /// <summary>Runs the operation after the first delay and then every period.</summary>
    public void InvokeRepeating(string operation, float firstDelay, float period) =>
        scene.Timers.Arm(this, operation, OperationTable.Get(GetType(), operation), firstDelay, period);

    /// <summary>Drops every pending timer of that name on this behaviour.</summary>
    public void CancelInvoke(string operation) => scene.Timers.Cancel(this, operation);

    /// <summary>Drops every pending timer of this behaviour.</summary>
    public void CancelInvoke() => scene.Timers.CancelAll(this);

    public bool IsInvoking(string operation) => scene.Timers.IsPending(this, operation);

    /// <summary>Starts a step-wise routine; it runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator steps) => scene.Routines.Start(this, steps, null);

    /// <summary>
    /// Starts the steps on a routine of this behaviour's kept from an earlier start, when that one has ended (else on a
    /// new one): an owner that starts the same kind of routine again and again keeps the routine and makes no garbage.
    /// </summary>
    public Routine StartCoroutineAgain(Routine? ended, IEnumerator steps) => scene.Routines.StartAgain(this, ended, steps);

    /// <summary>Starts the routine returned by the parameterless operation of that name.</summary>
    public Routine StartCoroutine(string operation) => scene.Routines.Start(this, OperationTable.GetRoutine(GetType(), operation)(this), operation);

    public void StopCoroutine(string operation) => scene.Routines.Stop(this, operation);

    public static void StopCoroutine(Routine routine) => RoutineRunner.Stop(routine);

    public void StopAllCoroutines() => scene.Routines.StopAll(this);
}
