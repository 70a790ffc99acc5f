namespace Wildmane.Game;

// Water effects around the body: splashes while moving in shallow water and the splash of a fall or a jump.
public sealed partial class PlayerController
{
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
