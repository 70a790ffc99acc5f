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
        if (ability3Level < 8) return;
        int gain = (int)(damage * 0.05f);
        if (ability3Level >= 9) gain = (int)(gain * 1.2f);
        GainHealth(gain);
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
