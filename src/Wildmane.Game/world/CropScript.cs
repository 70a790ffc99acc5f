using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// A crop plant in a field: it comes and goes on a slow random timer (never vanishing next to the played
/// animal), and once eaten gives a treat and stays gone a while before it may grow again.
/// </summary>
public sealed class CropScript : Behaviour
{
    private const float MinToggleSeconds = 120f;
    private const float MaxToggleSeconds = 300f;
    private const float RegrowSeconds = 200f;
    private const float ShakeSeconds = 0.4f;
    private static readonly Vector3 ShakeAmplitude = new(0.05f);

    public MeshRenderer[] myRenderers = [];
    public Collider? myCollider;

    /// <summary>The looks the crop may grow in, by material.</summary>
    public Material[] myCropTypes = [];

    /// <summary>The crop's kind as the quests count it.</summary>
    public int cropIndex;
    public int curCropType;
    public bool eaten;

    public float spawnChance = 1f;

    /// <summary>The spawn-enabling sphere around the played animal reaches the crop.</summary>
    public bool playerNear => SimManager.instance.enemySpawnCollider is { } sphere
        && Vector3.Distance(sphere.transform.Position, transform.Position) < sphere.radius;

    private static GameRandom Rolls => SimManager.instance.propRandom;

    protected override void Start() => ToggleCrop();

    public void ToggleCrop()
    {
        if (Rolls.Value < spawnChance) ShowCrop();
        else if (!playerNear) HideCrop();
        Invoke(nameof(ToggleCrop), Rolls.Range(MinToggleSeconds, MaxToggleSeconds));
    }

    public void ShowCrop()
    {
        if (myCropTypes.Length > 0) curCropType = Rolls.Range(0, myCropTypes.Length);
        foreach (var renderer in myRenderers)
        {
            renderer.enabled = true;
            if (myCropTypes.Length > 0) renderer.sharedMaterial = myCropTypes[curCropType];
        }

        if (myCollider is not null) myCollider.enabled = true;
        eaten = false;
    }

    /// <summary>Eaten: gone at once, a treat of the second or third kind, and no regrowth for a while.</summary>
    public void CropEaten()
    {
        HideCrop();
        SimManager.instance.GainTreat(Rolls.Range(1, 3));
        CancelInvoke(nameof(ToggleCrop));
        Invoke(nameof(ToggleCrop), RegrowSeconds);
    }

    public void ShakePlant() => TweenManager.For(scene).ShakePosition(transform, ShakeAmplitude, ShakeSeconds);

    private void HideCrop()
    {
        foreach (var renderer in myRenderers) renderer.enabled = false;
        if (myCollider is not null) myCollider.enabled = false;
        eaten = true;
    }
}
