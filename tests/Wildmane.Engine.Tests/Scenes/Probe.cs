using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

/// <summary>
/// Writes each life-cycle callback it receives into a shared log as "label.Callback", and runs an
/// optional hook at that point so a test can act from inside the callback.
/// </summary>
internal sealed class Probe(List<string> log, string label) : Behaviour
{
    public string Label { get; } = label;
    public Action<Probe>? WhenAwake { get; set; }
    public Action<Probe>? WhenEnable { get; set; }
    public Action<Probe>? WhenStart { get; set; }
    public Action<Probe>? WhenUpdate { get; set; }
    public Action<Probe>? WhenLateUpdate { get; set; }
    public Action<Probe>? WhenFixedUpdate { get; set; }
    public Action<Probe>? WhenDisable { get; set; }

    /// <summary>Game-time step length seen inside each physics step.</summary>
    public List<float> FixedDeltas { get; } = [];

    public int Count(string callback) => log.Count(line => line == $"{Label}.{callback}");

    protected internal override void Awake() => Record(nameof(Awake), WhenAwake);
    protected internal override void OnEnable() => Record(nameof(OnEnable), WhenEnable);
    protected internal override void Start() => Record(nameof(Start), WhenStart);
    protected internal override void Update() => Record(nameof(Update), WhenUpdate);
    protected internal override void LateUpdate() => Record(nameof(LateUpdate), WhenLateUpdate);

    protected internal override void FixedUpdate()
    {
        FixedDeltas.Add(base.Time.deltaTime);
        Record(nameof(FixedUpdate), WhenFixedUpdate);
    }

    protected internal override void OnDisable() => Record(nameof(OnDisable), WhenDisable);
    protected internal override void OnDestroy() => Record(nameof(OnDestroy), null);

    private void Record(string callback, Action<Probe>? hook)
    {
        log.Add($"{Label}.{callback}");
        hook?.Invoke(this);
    }
}
