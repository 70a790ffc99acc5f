using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// A recyclable world prop: the manager places it again on allowed ground once it has been used, or, for the
/// props that travel with the played animal, once it is left behind; the eating and shaking shake its body.
/// </summary>
public sealed partial class GrassMover : Behaviour
{
    private const float ShakeTime = 0.25f;
    private static readonly Vector3 ShakeSwell = new(0.2f, 0f, 0.2f);
    private static readonly Vector3 ShakeRest = new(0.1f, 0f, 0.1f);

    /// <summary>The allowed ground layers of one zone.</summary>
    public sealed class ZoneTextureIndexArray
    {
        public int[] zoneSpawnTextures = [];
    }

    public Transform myTransform = null!;
    public Transform? lerpBody;

    /// <summary>The player's volume this prop keeps within (it is placed ahead again once left behind); none for props that stay put.</summary>
    public string? myMoverTag;

    /// <summary>Inside its travelling volume at the last look (kept by the volume).</summary>
    internal bool moverInside;

    public float heightVariance;
    public float rayHeight = 50f;

    /// <summary>Per zone: the ground layers the prop may stand on.</summary>
    public ZoneTextureIndexArray[] acceptableSpawnTextures = [];

    /// <summary>The ray starts above the played animal's height rather than above zero.</summary>
    public bool adjustForPlayer = true;

    /// <summary>The body's rest scale, which the shake swells from.</summary>
    public Vector3 myScale;

    private bool restScaleTaken;

    protected override void Start()
    {
        myTransform = transform;
        TakeRestScale();
        TakeBeehiveRestPose();
        if (myMoverTag is not null) SimManager.instance.InitialRepositionGrass(this);
    }

    /// <summary>Left behind by the player's volume: placed again ahead, its critters sent home.</summary>
    public void LeftMover()
    {
        DeactivateCritterSpawner();
        Reposition();
    }

    /// <summary>Placed again near the played animal, on its allowed ground, ready to give its fruit and honey again.</summary>
    public void Reposition()
    {
        SimManager.instance.RepositionGrass(this);
        canSpawnFruit = true;
        ResetBeehive();
    }

    /// <summary>The body swells and settles a little wider, as if something pulled at it.</summary>
    public void ShakePlant()
    {
        if (lerpBody is null) return;
        TakeRestScale();
        var tweens = TweenManager.For(scene);
        tweens.Scale(lerpBody, myScale + ShakeSwell, ShakeTime).SetEase(Ease.InOutBounce);
        tweens.Scale(lerpBody, myScale + ShakeRest, ShakeTime).SetDelay(ShakeTime).SetEase(Ease.InOutBounce);
    }

    /// <summary>
    /// Taken once, before the first shake at the latest: a prop shaken before it started would otherwise swell
    /// from nothing and be left flat.
    /// </summary>
    private void TakeRestScale()
    {
        if (restScaleTaken || lerpBody is null) return;
        myScale = lerpBody.LocalScale;
        restScaleTaken = true;
    }

    /// <summary>Whether the ground layer may carry this prop in the zone; a zone without a list carries nothing.</summary>
    public bool AcceptsGround(int zone, int layer) =>
        zone >= 0 && zone < acceptableSpawnTextures.Length && acceptableSpawnTextures[zone].zoneSpawnTextures.Contains(layer);
}
