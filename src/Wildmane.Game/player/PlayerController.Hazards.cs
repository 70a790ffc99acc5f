namespace Wildmane.Game;

// Harm from the surroundings: burning and freezing hurt every half second for as long as the animal stays in the
// source, and fire or bubble particles hurt on every touch.
public sealed partial class PlayerController
{
    private const float HazardPeriod = 0.5f;
    private const int BubblesDamage = 15;
    private const int FireDamage = 20;
    private const string BubblesTag = "Bubbles";
    private const string FireTag = "Fire";

    /// <summary>The carried object that keeps the cold off.</summary>
    public const string TorchTag = "Torch";

    /// <summary>Each source burns on its own: standing in two burns twice as often.</summary>
    public void StartBurning()
    {
        isBurning = true;
        InvokeRepeating(nameof(TakeBurnDamage), 0f, HazardPeriod);
    }

    /// <summary>Leaving any source ends every burn at once.</summary>
    public void StopBurning()
    {
        isBurning = false;
        CancelInvoke(nameof(TakeBurnDamage));
    }

    public void TakeBurnDamage()
    {
        if (isBurning) HurtPlayer(curLevel / 4 * 2, false);
    }

    /// <summary>A carried torch or the cold boss's power keeps the animal from freezing.</summary>
    public void StartFreezing()
    {
        if (curCarryObjectTag == TorchTag || SimManager.instance.HasColdPower()) return;
        isFreezing = true;
        InvokeRepeating(nameof(TakeFreezeDamage), 0f, HazardPeriod);
    }

    public void StopFreezing()
    {
        isFreezing = false;
        CancelInvoke(nameof(TakeFreezeDamage));
    }

    public void TakeFreezeDamage()
    {
        if (isFreezing) HurtPlayer(curLevel / 2, false);
    }

    /// <summary>One touch of a particle effect: bubbles and fire hurt, each report once.</summary>
    public void OnParticleCollision(GameObject particles)
    {
        if (particles.CompareTag(BubblesTag)) HurtPlayer(BubblesDamage, false);
        else if (particles.CompareTag(FireTag)) HurtPlayer(FireDamage, false);
    }
}
