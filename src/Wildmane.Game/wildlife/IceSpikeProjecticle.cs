using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// An ice spike of the cold boss: it flies half a unit along its forward axis every frame, hurts the played animal it
/// strikes and is spent, and goes back to the pool by itself 2 s after it was sent.
/// </summary>
public sealed class IceSpikeProjecticle : Behaviour
{
    public const int SpikeDamage = 50;
    public const float LifeSeconds = 2f;
    private const float StepPerFrame = 0.5f;

    protected override void OnEnable() => Invoke(nameof(Spend), LifeSeconds);

    protected override void OnDisable() => CancelInvoke(nameof(Spend));

    protected override void Update() => transform.Position += transform.Forward * StepPerFrame;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayedBody.Is(other)) return;
        SimManager.instance.Player.HurtPlayer(SpikeDamage, true);
        Spend();
    }

    public void Spend() => gameObject.SetActive(false);
}
