using Wildmane.Engine.Audio;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Sky;

namespace Wildmane.Game;

/// <summary>
/// Lightning over a storm: while automatic spawning is on, a flash comes at random intervals, lighting the
/// world for a moment, with its thunder.
/// </summary>
public sealed class LightningControl : Behaviour
{
    private const float FlashSeconds = 0.35f;
    private static readonly Color FlashLight = new(0.9f, 0.92f, 1f);

    private float untilFlash;
    private float flash;

    public bool autoSpawn;
    public float minInterval = 4f;
    public float maxInterval = 14f;
    public AudioSource? thunderAudio;
    public AudioClip? thunderClip;
    public TimeOfDaySky sky = null!;

    /// <summary>How bright the flash is now, 1 as it strikes, 0 between flashes.</summary>
    public float FlashAmount => flash;

    public void Flash()
    {
        flash = 1f;
        if (thunderAudio.Present()) thunderAudio.PlayOneShot(thunderClip, Random.Range(0.6f, 1f));
    }

    protected override void Update()
    {
        flash = Math.Max(0f, flash - Time.deltaTime / FlashSeconds);
        if (!autoSpawn) return;
        untilFlash -= Time.deltaTime;
        if (untilFlash > 0f) return;
        untilFlash = Random.Range(minInterval, maxInterval);
        Flash();
    }

    protected override void LateUpdate()
    {
        if (flash <= 0f || scene.Services.Find<RenderSettings>() is not { } render) return;
        render.ambientLight = Color.Lerp(sky.AmbientColor, FlashLight, flash).WithAlpha(1f);
    }
}
