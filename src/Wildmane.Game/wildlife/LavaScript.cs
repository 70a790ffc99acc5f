using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A lava pool: every half second it takes a twentieth of their health from the wild animals inside and a
/// twentieth of the played animal's maximum health (which also burns in it by the "Lava" tag).
/// </summary>
public sealed class LavaScript : Behaviour
{
    public const float Period = 0.5f;
    private const float PlayerShare = 0.05f;
    private const int HealthDivisor = 20;

    public readonly HazardContents enemyContents = new();
    public bool hurtPlayer;

    protected override void OnEnable() => InvokeRepeating(nameof(LavaStep), Period, Period);

    protected override void OnDisable()
    {
        CancelInvoke(nameof(LavaStep));
        enemyContents.Clear();
        hurtPlayer = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other)) hurtPlayer = true;
        else if (enemyContents.Enter(other) is { } animal) Scorch(animal);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayedBody.Is(other)) hurtPlayer = false;
        else enemyContents.Leave(other);
    }

    public void LavaStep()
    {
        if (hurtPlayer) SimManager.instance.RemoveHealthPercentage(PlayerShare);
        for (int i = 0; i < enemyContents.Count; i++)
        {
            if (enemyContents.Living(i) is { } animal) Scorch(animal);
        }
    }

    /// <summary>The share truncates: an animal with less than twenty health is not hurt.</summary>
    private static void Scorch(EnemyAggressiveScript animal) =>
        animal.Bitten(animal.curHealth / HealthDivisor, false, false, false, false, false, false, false, false, false, null);
}
