namespace Wildmane.Game;

// Rage: a roar, then for a while faster running and, from tree 2's second and third levels, harder and quicker
// bites. The raised factors always stand on the stats' own, so stat points spent during a rage are kept.
public sealed partial class PlayerController
{
    private const float RageTime = 15f;
    private const float RageFactor = 1.5f;
    private const int RageDamageLevel = 2;
    private const int RageSpeedLevel = 3;

    public bool isEnraged;

    /// <summary>Starts a rage; a second one while one lasts does nothing, so the factors are never raised twice.</summary>
    public void Enrage()
    {
        if (isEnraged) return;
        Roar();
        isEnraged = true;
        RaiseByRage();
        // The bite's damage is worked out from the factor, so it takes the raise at once.
        CalculateAttackDamage();
        Invoke(nameof(EndRage), RageTime);
    }

    /// <summary>The rage ends: the factors come back from the stats, including any point spent meanwhile.</summary>
    public void EndRage()
    {
        CancelInvoke(nameof(EndRage));
        isEnraged = false;
        SimManager.instance.ApplyStatBoosters();
    }

    /// <summary>The rage's raise on the factors as the stats set them.</summary>
    private void RaiseByRage()
    {
        runSpeedModifier *= RageFactor;
        if (ability2Level >= RageDamageLevel) attackDamageModifier *= RageFactor;
        if (ability2Level >= RageSpeedLevel) attackSpeedModifier *= RageFactor;
    }
}
