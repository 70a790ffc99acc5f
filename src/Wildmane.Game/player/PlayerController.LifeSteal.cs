using System.Globalization;
using Wildmane.Engine.Graphics;

namespace Wildmane.Game;

// Health won back by the blows: the bite's own skill, and the life steal of swipes, pounces and rides.
public sealed partial class PlayerController
{
    private const float GainTextTime = 0.5f;

    public bool lifeStealActive;
    public float lifeStealEffectStrength;

    public void SetLifeSteal(bool isActive, float strength)
    {
        lifeStealActive = isActive;
        lifeStealEffectStrength = strength;
    }

    /// <summary>From the third tree's eighth level a bite heals a twentieth of its damage, a fifth more from the ninth.</summary>
    private void BiteHealthGain(int damage)
    {
        if (ability3Level >= 8) GainHealth(ThirdTreeGain(damage * 0.05f));
    }

    /// <summary>A heal of the third tree, truncated; from its ninth level a fifth more.</summary>
    private int ThirdTreeGain(float amount)
    {
        int gain = (int)amount;
        return ability3Level >= 9 ? (int)(gain * 1.2f) : gain;
    }

    private void LifeSteal(int damage)
    {
        if (lifeStealActive) GainHealth((int)((0.05f + 0.005f * lifeStealEffectStrength) * damage));
    }

    private void GainHealth(int gain)
    {
        SimManager.instance.InstantHealthGain(gain);
        floatingText?.Show("+" + gain.ToString(CultureInfo.InvariantCulture), Color.Green, GainTextTime);
    }
}
