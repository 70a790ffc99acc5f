namespace Wildmane.Game;

// Effects around the feet: splashes while moving in shallow water, the splash of a fall or a jump, and dust
// kicked up while running on dry ground.
public sealed partial class PlayerController
{
    /// <summary>Running feet on dry ground kick up dust; it stops as soon as they leave it or slow down.</summary>
    private void KickUpDust()
    {
        if (dustParticles is null) return;
        bool moving = forceAmount != 0f || rotateAmount != 0f;
        bool kicking = isAlive && isRunning && moving && isGrounded && !isInWater && !isSwimming;
        if (kicking == dustParticles.isPlaying) return;
        if (kicking) dustParticles.Play(true);
        else dustParticles.Stop();
    }

    private void ShowRunWaterSplashes()
    {
        if (runWaterParticles is null || (runWaterParticles.gameObject.activeSelf && runWaterParticles.isPlaying)) return;
        runWaterParticles.gameObject.SetActive(true);
        runWaterParticles.Play(true);
    }

    private void HideRunWaterSplashes() => runWaterParticles?.gameObject.SetActive(false);

    /// <summary>The moving splashes stop at once and are put away shortly after, unless the animal is still in water.</summary>
    public void DeactivateMovementSplash()
    {
        runWaterParticles?.Stop();
        RestartTimer(nameof(DeactivateSplashingEffects), 0.5f);
    }

    public void DeactivateSplashingEffects()
    {
        if (!isInWater) HideRunWaterSplashes();
    }

    public void PlayerSurfaceSplash()
    {
        if (splashParticles is null) return;
        splashParticles.gameObject.SetActive(true);
        splashParticles.Play();
        RestartTimer(nameof(DisableSplashParticles), 2f);
    }

    public void DisableSplashParticles() => splashParticles?.gameObject.SetActive(false);
}
