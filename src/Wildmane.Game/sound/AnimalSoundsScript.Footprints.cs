using System.Numerics;
using Wildmane.Engine.Effects;

namespace Wildmane.Game;

// Footprints, debris and splashes at the feet, and the ground slam.
public sealed partial class AnimalSoundsScript
{
    private const float FoalFootprintSize = 0.04f;

    // A wild animal's walk blends down to its standing clip, which carries it nowhere: there its feet stay put.
    private const float StillSpeed = 0.05f;
    public ParticleEffect? footprintParticle, footDebrisParticle, footSplashParticle;

    /// <summary>The four feet, index 0 to 3.</summary>
    public Transform?[] footprintSpawnTransforms = new Transform?[4];

    /// <summary>The animal's size class for its footprints and step clips.</summary>
    public int myStepSizeIndex;

    public int curZoneIndex;
    public int curTextureIndex;

    /// <summary>Where the ground slam hits.</summary>
    public Transform? slamParticleTransform;

    public void SpawnFootprint1() => SpawnFootprint(0);

    public void SpawnFootprint2() => SpawnFootprint(1);

    public void SpawnFootprint3() => SpawnFootprint(2);

    public void SpawnFootprint4() => SpawnFootprint(3);

    public void SpawnWaterSplash3() => SpawnWaterSplash(2);

    public void SpawnWaterSplash4() => SpawnWaterSplash(3);

    public void PlayGroundSlamParticles()
    {
        var at = (slamParticleTransform ?? transform).Position;
        ParticleManager.instance?.PlayGroundSlam(at with { Y = transform.Position.Y });
    }

    private void SpawnFootprint(int foot)
    {
        if (IsStandingWild) return;
        var manager = SimManager.instance;
        if (manager.Present())
        {
            footprintParticle ??= manager.footprintParticleSystem;
            curTextureIndex = manager.GetTerrainTextureIndex(transform.Position);
            footDebrisParticle = manager.GetFootDebrisParticles(curTextureIndex);
        }

        if (!isInWater)
        {
            var at = FootAt(foot);
            if (footprintParticle.Present())
            {
                footprintParticle.size = IsFoal ? FoalFootprintSize : 0.1f + 0.1f * myStepSizeIndex;
                PlayAt(footprintParticle, at);
            }

            if ((stepVolume > DebrisVolume || isRunning) && footDebrisParticle.Present()) PlayAt(footDebrisParticle, at);
        }

        PlayStepSound();
    }

    private void SpawnWaterSplash(int foot)
    {
        footSplashParticle ??= SimManager.instance.Present() ? SimManager.instance.footsplashParticleSystem : null;
        if (footSplashParticle.Present()) PlayAt(footSplashParticle, FootAt(foot));
        PlayStepSound();
    }

    private bool IsStandingWild => myIdleBehavior is not null && myAnimator is { } a && a.velocity.LengthSquared() < StillSpeed * StillSpeed;

    /// <summary>A foal's model hangs under an object tagged as a foal.</summary>
    private bool IsFoal => (transform.Parent?.gameObject ?? gameObject).CompareTag(SimManager.FoalTag);

    private Vector3 FootAt(int foot) =>
        foot < footprintSpawnTransforms.Length && footprintSpawnTransforms[foot] is { } t ? t.Position : transform.Position;

    private static void PlayAt(ParticleEffect effect, Vector3 at)
    {
        effect.transform.Position = at;
        effect.Play();
    }
}
