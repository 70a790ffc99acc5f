/*
 * Enabling fixes the damage and effect flags for the whole breath, so curElementIndex must be set
 * before then. Trigger entry bites at once and lists the animal in enemyContents, which BreathStep
 * then walks on a repeating timer. Disabling stops the timer and empties the list.
 */
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// The area of the played animal's breath ability: wild animals inside take its damage on entry and every 0.2 s,
/// with the effects of its element (0 fire, 1 ice, else lightning) from the second and third ability levels.
/// </summary>
public sealed class FlamethrowerScript : Behaviour
{
    public const float Period = 0.2f;
    private const int BaseDamage = 3;
    private const int VaporizeOdds = 25;

    public int projectileDamage = 1;
    public readonly HazardContents enemyContents = new();
    public int curElementIndex;
    public int curAbilityLevel;
    public bool doesBurn, doesVaporize, doesSlow, doesFreeze, doesStaticCharge, doesParalyze;

    protected override void OnEnable()
    {
        var manager = SimManager.instance;
        // Grows by a fifth of the base per player level and drops the fraction: level 7 gives (1.4
        // + 1) * 3 = 7.2, so 7.
        projectileDamage = (int)((manager.GetPlayerLevel() / 5f + 1f) * BaseDamage);
        curAbilityLevel = manager.skillLevel2;
        doesBurn = doesVaporize = doesSlow = doesFreeze = doesStaticCharge = doesParalyze = false;
        if (curAbilityLevel >= 2)
        {
            doesBurn = curElementIndex == 0;
            doesSlow = curElementIndex == 1;
            doesStaticCharge = curElementIndex > 1;
        }

        if (curAbilityLevel >= 3)
        {
            doesVaporize = curElementIndex == 0;
            doesFreeze = curElementIndex == 1;
            doesParalyze = curElementIndex > 1;
        }

        InvokeRepeating(nameof(BreathStep), Period, Period);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(BreathStep));
        // Animals still listed would otherwise be bitten by the next breath wherever they had
        // gone.
        enemyContents.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The entry bite carries no element effect; those come only with the timed steps.
        enemyContents.Enter(other)?.Bitten(projectileDamage, false, false, false, false, false, false, false, false, false, null);
    }

    protected override void OnTriggerExit(Collider other) => enemyContents.Leave(other);

    public void BreathStep()
    {
        for (int i = 0; i < enemyContents.Count; i++)
        {
            // The dead stay listed until they leave or the breath ends, so each step skips them.
            if (enemyContents.Living(i) is not { } animal) continue;
            animal.Bitten(projectileDamage, false, false, doesSlow, doesBurn, false, doesFreeze, doesStaticCharge, doesParalyze, false, null);
            if (doesVaporize && Random.Range(0, VaporizeOdds) == 0) animal.Vaporize();
        }
    }
}
