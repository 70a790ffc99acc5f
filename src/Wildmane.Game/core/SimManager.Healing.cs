/*
 * Heals the herd either at once or step by step. StartHealing picks the path from skillLevel2; on
 * the timed one it raises isHealing, and each StepHealingBar call then adds health until
 * StopHealing clears the flag. StopHealing comes from the Invoke booked here, or early from
 * PlayerHit.
 */
namespace Wildmane.Game;

// The healing button: a bar that fills over five seconds, or an instant heal with the right skill.
public sealed partial class SimManager
{
    public bool isHealing;
    public float healCompletionAmount;

    public void StartHealing()
    {
        if (skillLevel2 == 3)
        {
            curHealth += (int)(maxHealth * 0.3f);
            for (int m = 0; m < MateSlotCount; m++)
            {
                mateCurrentHealth[m] += (int)(mateMaxHealth[m] * 0.3f);
                ShowMeter(MateHealthSlider(m), mateCurrentHealth[m] / (float)mateMaxHealth[m]);
            }

            energyAmount -= 0.2f;
            UpdateHealthSliders();
            healParticles?.Play(looping: false);
            // isHealing stays false on this path, so the bar never steps; the delayed stop only
            // ends the particles and the energy loss.
            Invoke(nameof(StopHealing), 1f);
            return;
        }

        healCompletionAmount = 0f;
        isHealing = true;
        healingPanel?.SetActive(true);
        healParticles?.Play(looping: true);
        Invoke(nameof(StopHealing), 5f);
    }

    public void StopHealing()
    {
        healCompletionAmount = 0f;
        isHealing = false;
        ShowMeter(healingSlider, 0f);
        healingPanel?.SetActive(false);
        healParticles?.Stop();
        StopLosingEnergy();
    }

    private void StepHealingBar()
    {
        if (!isHealing) return;
        // A full bar does not end healing; only StopHealing does.
        healCompletionAmount += 0.006f;
        ShowMeter(healingSlider, healCompletionAmount);
        if (healthAmount < 1f)
        {
            healthAmount += gainSpeed;
            // healthAmount carries the fraction and curHealth is rounded up from it: 0.501 of 200
            // gives 101.
            curHealth = (int)MathF.Ceiling(healthAmount * maxHealth);
        }
        else
        {
            // The last gain can carry healthAmount past 1, so the next step sets both values to
            // exactly full.
            healthAmount = 1f;
            curHealth = maxHealth;
            gainHealth = false;
        }

        if (skillLevel2 >= 2)
        {
            for (int m = 0; m < MateSlotCount; m++)
            {
                if (mateCurrentHealth[m] < mateMaxHealth[m]) mateCurrentHealth[m] += (int)(mateMaxHealth[m] * 0.003f);
            }
        }

        UpdateHealthSliders();
    }
}
