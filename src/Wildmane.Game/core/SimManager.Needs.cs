/*
 * Holds the meters as fractions, 1 being full, and the lose/gain flags that say which way they
 * move. The methods here mostly flip flags; the step routines read them and change the amounts.
 * Where both flags of a need are set, the drain is normally tried first, so starting a refill has
 * to clear the lose flag. Delayed switches go through Invoke by method name, and the opposite
 * operation cancels a pending one before it can undo the new state.
 */
namespace Wildmane.Game;

// The played animal's needs meters and the operations that switch their drains and refills.
public sealed partial class SimManager
{
    public float loseDelay = 10f;
    /// <summary>
    /// Fraction of a full meter lost per step before multipliers: from 0.5, hunger at this rate
    /// takes about 28,600 steps to run out.
    /// </summary>
    public float loseSpeed = 0.0000175f;
    public float energyLoseSpeed = 0.00055f;
    /// <summary>
    /// Base refill per step, scaled by need: hunger gains three times this, thirst, warmth and
    /// energy twice, health a third.
    /// </summary>
    public float gainSpeed = 0.0015f;

    public float healthAmount = 1f;
    public float hungerAmount = 0.5f;
    public float thirstAmount = 0.5f;
    public float energyAmount = 1f;
    public float oxygenAmount = 1f;
    public float warmthAmount = 1f;

    /// <summary>A second thirst reserve: drinking goes on until both it and thirst are full.</summary>
    public float waterAmount = 1f;

    public bool loseHealth, loseHunger, loseThirst, loseEnergy, loseWarmth, loseOxygen;
    public bool gainHealth, gainHunger, gainThirst, gainEnergy, gainWarmth;

    /// <summary>Set and cleared by the third attack; no meter reads it.</summary>
    public bool loseWater;

    /// <summary>
    /// Health in points, alongside healthAmount as its fraction of maxHealth; regeneration derives
    /// the points from the fraction.
    /// </summary>
    public int curHealth;
    public int maxHealth = 100;
    public bool isRunning;

    public void Run(float coolTime)
    {
        runCooldownSprite?.gameObject.SetActive(true);
        LoseEnergy();
        energyPanel?.SetActive(true);
        isRunning = true;
        SetMatesPlayerRunning(true);
    }

    /// <summary>
    /// Cancels a scheduled stop or refill first, since either one firing later would switch the
    /// drain off or turn gainEnergy back on in the middle of the effort.
    /// </summary>
    public void LoseEnergy()
    {
        CancelInvoke(nameof(StopLosingEnergy));
        CancelInvoke(nameof(StartGainingEnergy));
        loseEnergy = true;
        gainEnergy = false;
    }

    public void StopRunning()
    {
        runCooldownSprite?.gameObject.SetActive(false);
        // Must be cleared before StopLosingEnergy, which returns at once while isRunning is true
        // and would leave the drain on.
        isRunning = false;
        StopLosingEnergy();
        SetMatesPlayerRunning(false);
    }

    public void StopLosingEnergy()
    {
        // Another action ending during a run must not end the run's own drain.
        if (isRunning) return;
        loseEnergy = false;
        Invoke(nameof(StartGainingEnergy), 0.1f);
    }

    public void StartGainingEnergy() => gainEnergy = true;

    public void Attack(float coolTime) => attackCooldownSprite?.Fire(coolTime);
    public void Attack2(float coolTime) => attack2CooldownSprite?.Fire(coolTime);
    public void Attack3(float coolTime) => attack3CooldownSprite?.Fire(coolTime);
    public void Pee(float coolTime) => peeCooldownSprite?.Fire(coolTime);

    public void StartAttack3() => loseWater = true;
    public void LoseWater() => loseWater = true;
    public void StopAttack3() => loseWater = false;
    public void StopLosingWater() => loseWater = false;

    public void GainHunger()
    {
        // A drain start left over from an earlier meal would set loseHunger again, and StepHunger
        // would then drain instead of refill.
        CancelInvoke(nameof(StartLosingHunger));
        loseHunger = false;
        gainHunger = true;
    }

    public void StopGainingHunger()
    {
        gainHunger = false;
        // Hunger rests for loseDelay seconds, 10 by default, before it falls again.
        Invoke(nameof(StartLosingHunger), loseDelay);
    }

    public void GainThirst()
    {
        CancelInvoke(nameof(StartLosingThirst));
        loseThirst = false;
        gainThirst = true;
    }

    public void StopGainingThirst()
    {
        gainThirst = false;
        Invoke(nameof(StartLosingThirst), loseDelay);
    }

    /// <summary>
    /// Drinks for two seconds through the same flags, after which the usual delay runs before
    /// thirst drains again.
    /// </summary>
    public void DrinkWater(float coolTime)
    {
        GainThirst();
        Invoke(nameof(StopGainingThirst), 2f);
    }

    public void GainHealth()
    {
        // A dead animal does not regenerate until it is revived.
        if (PlayedAnimalIsDead) return;
        CancelInvoke(nameof(StartLosingHealth));
        loseHealth = false;
        gainHealth = true;
    }

    public void StopGainingHealth()
    {
        gainHealth = false;
        // Dropping the pending start makes the delay count from the latest call.
        CancelInvoke(nameof(StartLosingHealth));
        Invoke(nameof(StartLosingHealth), loseDelay);
    }

    public void StartLosingHunger() => loseHunger = true;
    public void StartLosingThirst() => loseThirst = true;
    public void StartLosingHealth() => loseHealth = true;

    /// <summary>True when there is energy for an action; otherwise the out-of-energy sound plays.</summary>
    public bool HasEnergy()
    {
        // The margin above zero refuses an action when the meter is all but empty.
        if (energyAmount > 0.01f) return true;
        PlayInterfaceSound(outOfEnergySound);
        return false;
    }

    public void PlayerOutOfEnergy() => Player.OutOfEnergy();

    /// <summary>Fills health, hunger, thirst and energy meters; health points are set by the caller.</summary>
    public void MaxOutStats()
    {
        healthAmount = 1f;
        hungerAmount = 1f;
        thirstAmount = 1f;
        energyAmount = 1f;
        ShowMeter(healthSlider, 1f);
        ShowMeter(energySlider, 1f);
        ShowMeter(hungerSlider, 1f);
        ShowMeter(thirstSlider, 1f);
    }

    private void SetMatesPlayerRunning(bool running)
    {
        for (int m = 0; m < MateSlotCount; m++)
        {
            // Empty slots and mates without a follow behaviour are passed over.
            var follow = mateAnimals[m].Present() ? mateAnimals[m]!.GetComponent<MateFollowBehavior>() : null;
            if (follow is not null) follow.playerIsRunning = running;
        }
    }
}
