/*
 * Moves the meters by one step according to the flags that the needs operations set. In most
 * routines a drain takes precedence over a refill, and the slider is redrawn at the end whether or
 * not the amount changed. An empty hunger, thirst, warmth or oxygen meter costs health through
 * DamagePlayer on each further step, while empty energy ends the effort instead. Rates are per
 * step, not scaled by elapsed time, so changing the step rate changes how fast the needs move.
 */
namespace Wildmane.Game;

// The needs meters' physics-step routines: drain or refill each, hurt the animal while a vital meter is empty.
public sealed partial class SimManager
{
    private void StepHealth()
    {
        if (loseHealth)
        {
            if (healthAmount > 0f) healthAmount -= loseSpeed;
            UpdateStatsPanel();
            UpdateHealthSliders();
        }
        else if (gainHealth)
        {
            Regenerate(gainSpeed / 3f, stopGainingWhenFull: true);
        }
        else if (skillLevel3 >= 4)
        {
            // Passive healing from the third skill tree, at a tenth of gainSpeed. No gain flag
            // drives it, so there is none to clear when health is full.
            Regenerate(gainSpeed / 10f, stopGainingWhenFull: false);
        }
    }

    private void Regenerate(float rate, bool stopGainingWhenFull)
    {
        // The dead stay dead until revived.
        if (PlayedAnimalIsDead) return;
        if (healthAmount < 1f)
        {
            healthAmount += skillLevel3 >= 9 ? rate * 1.2f : rate;
            // Rounds up so that any health above zero is at least one point: with a maximum of
            // 100, a fraction of 0.501 gives 51.
            curHealth = (int)MathF.Ceiling(healthAmount * maxHealth);
        }
        else
        {
            // The last addition can carry the fraction past 1, so the next call pins both fraction
            // and points to their maximum.
            healthAmount = 1f;
            curHealth = maxHealth;
            if (stopGainingWhenFull) gainHealth = false;
        }

        UpdateStatsPanel();
        UpdateHealthSliders();
    }

    private void StepHunger()
    {
        if (loseHunger)
        {
            if (hungerAmount > 0f)
            {
                // Skill level 5 in the third tree halves the drain, as it does for thirst.
                hungerAmount -= skillLevel3 >= 5 ? loseSpeed / 2f : loseSpeed;
                WarnLowMeter(hungerAmount, hungerSlider, hungerSliderTween);
            }
            else
            {
                DamagePlayer(1, false);
            }
        }
        else if (gainHunger)
        {
            if (hungerAmount < 1f) hungerAmount += 3f * gainSpeed;
            EaseLowMeter(hungerAmount, hungerSlider, hungerSliderTween);
            // Ends the refill but does not start the drain: hunger holds still until
            // StopGainingHunger's delay has run out.
            if (hungerAmount >= 1f) gainHunger = false;
        }

        ShowMeter(hungerSlider, hungerAmount);
    }

    private void StepThirst()
    {
        // Kind 9 never gets thirsty.
        if (loseThirst && curAnimalIndex != 9)
        {
            if (thirstAmount > 0f)
            {
                thirstAmount -= skillLevel3 >= 5 ? loseSpeed / 2f : loseSpeed;
                WarnLowMeter(thirstAmount, thirstSlider, thirstSliderTween);
            }
            else
            {
                DamagePlayer(1, false);
            }
        }
        else if (gainThirst)
        {
            if (thirstAmount < 1f)
            {
                thirstAmount += 2f * gainSpeed;
                // The reserve rises in step with thirst, and once thirst is full it goes on alone.
                // From thirst 0.5 and reserve 0.2, at 0.003 a step, thirst fills in about 167
                // steps with the reserve near 0.7, and about 100 more steps end the drinking.
                waterAmount += 2f * gainSpeed;
                EaseLowMeter(thirstAmount, thirstSlider, thirstSliderTween);
            }
            else
            {
                if (waterAmount < 1f) waterAmount += 2f * gainSpeed;
                if (waterAmount >= 1f) gainThirst = false;
            }
        }

        ShowMeter(thirstSlider, thirstAmount);
    }

    private void StepWarmth()
    {
        if (loseWarmth)
        {
            if (warmthAmount > 0f)
            {
                // Cold drains five times as fast as hunger: about 11,400 steps from full to empty
                // at the default speed.
                warmthAmount -= 5f * loseSpeed;
                WarnLowMeter(warmthAmount, warmthSlider, warmthSliderTween);
            }
            else
            {
                DamagePlayer(1, false);
            }
        }
        else if (gainWarmth)
        {
            if (warmthAmount < 1f) warmthAmount += 2f * gainSpeed;
            // Of the two effects, the end of the pulsing is what lasts here: the slider hidden
            // above half is shown again at the end of this method until warmth is full.
            EaseLowMeter(warmthAmount, warmthSlider, warmthSliderTween);
            if (warmthAmount >= 1f)
            {
                warmthAmount = 1f;
                gainWarmth = false;
            }
        }

        ShowMeter(warmthSlider, warmthAmount);
        // The warmth meter shows only while the cold matters: warmth being lost or not yet full again.
        warmthSlider?.gameObject.SetActive(loseWarmth || warmthAmount < 1f);
    }

    private void StepEnergy()
    {
        if (loseEnergy)
        {
            if (energyAmount > 0f)
            {
                int firstStat = stat_1_EffectIncreaseAmount[curPackIndex];
                // The first stat stretches energy: at 10 the divisor is 2, so 0.00055 becomes
                // 0.000275 a step, and skill level 2 in the second tree halves that again to
                // 0.0001375.
                float drain = energyLoseSpeed / ((firstStat + 10f) / 10f);
                energyAmount -= skillLevel2 >= 2 ? drain / 2f : drain;
            }
            else
            {
                // Clearing the flag makes exhaustion get reported once, not on every step at zero.
                loseEnergy = false;
                Player.OutOfEnergy();
            }
        }
        else if (gainEnergy)
        {
            if (energyAmount < 1f)
            {
                energyAmount += 2f * gainSpeed;
            }
            else
            {
                gainEnergy = false;
                // Run shows this panel; it stays up through the refill and goes away when energy
                // is full.
                energyPanel?.SetActive(false);
            }
        }

        ShowMeter(energySlider, energyAmount);
    }

    private void StepOxygen()
    {
        if (loseOxygen)
        {
            if (oxygenAmount > 0f) oxygenAmount -= energyLoseSpeed / 5f;
            else if (healthAmount > 0f) DamagePlayer(1, true);
        }

        ShowMeter(oxygenSlider, oxygenAmount);
    }

    /// <summary>A draining meter shows its slider below half and starts pulsing, with a whimper, below a quarter.</summary>
    private void WarnLowMeter(float amount, Engine.UI.Slider? slider, Engine.UI.UiTween? pulse)
    {
        if (amount < 0.5f && slider is not null && !slider.gameObject.activeSelf) slider.gameObject.SetActive(true);
        // The enabled test limits the whimper to once per dip: the pulse stays on until
        // EaseLowMeter sees the meter above a quarter.
        if (amount < 0.25f && pulse is not null && !pulse.enabled)
        {
            pulse.enabled = true;
            Player.Whimper();
        }
    }

    /// <summary>A refilling meter stops pulsing above a quarter and hides its slider above half.</summary>
    private static void EaseLowMeter(float amount, Engine.UI.Slider? slider, Engine.UI.UiTween? pulse)
    {
        if (amount > 0.25f && pulse is not null) pulse.enabled = false;
        if (amount > 0.5f && slider is not null) slider.gameObject.SetActive(false);
    }
}
