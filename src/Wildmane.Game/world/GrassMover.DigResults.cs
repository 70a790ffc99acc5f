using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// What digging, flipping and shaking a prop gives: critters from under a dig spot or a flip rock, fruit from a
// shaken bush, a beehive knocked down from its tree. The rock rolls and the hive drops by tweens, so neither
// needs a body of its own while it waits on the spot.
public sealed partial class GrassMover
{
    private const float FlipSeconds = 0.5f;
    private const float FlipDegrees = 160f;
    private static readonly Vector3 FlipRoll = new(0.9f, 0f, 0f);
    private const float HiveFallSeconds = 0.6f;
    private const float BeehiveChance = 0.3f;

    /// <summary>The critters under a dig spot or a flip rock; switched off until dug up.</summary>
    public ProximityEnemySpawner? critterSpawner;

    /// <summary>The rock of a flip rock, resting on the spot until flipped.</summary>
    public Transform? myRock;

    /// <summary>Set at every placement, cleared by a shake: a bush drops its fruit once per placement.</summary>
    public bool canSpawnFruit = true;

    /// <summary>Where a shaken bush's fruit comes from.</summary>
    public FruitManager? fruitSource;

    /// <summary>
    /// The beehive in a tree and how it is drawn. Whether a hive hangs there is a flag the shake reach reads,
    /// rather than objects and triggers switched on and off, which would cost garbage at every placement.
    /// </summary>
    public Transform? beehive;
    public MeshRenderer? beehiveRenderer;
    public bool hasBeehive;
    private Vector3 initBeehivePos;

    /// <summary>The rock rolls off the spot and what hid under it comes out.</summary>
    public void FlipRock()
    {
        if (critterSpawner is null || myRock is null) return;
        var tweens = TweenManager.For(scene);
        tweens.Move(myRock, myRock.Position + Vector3.Transform(FlipRoll, myTransform.Rotation), FlipSeconds).SetEase(Ease.OutQuad);
        tweens.Turn(myRock, Vector3.UnitZ, FlipDegrees, FlipSeconds).SetEase(Ease.OutQuad);
        ActivateCritterSpawner();
    }

    public void ActivateCritterSpawner()
    {
        if (critterSpawner is null) return;
        critterSpawner.gameObject.SetActive(true);
        critterSpawner.ActivateSpawner();
    }

    /// <summary>Switched off, the spawner sends its critters back at once.</summary>
    public void DeactivateCritterSpawner() => critterSpawner?.gameObject.SetActive(false);

    /// <summary>A shaken bush drops its fruit at its foot, once until it is placed again.</summary>
    public void SpawnFruit()
    {
        if (!canSpawnFruit) return;
        canSpawnFruit = false;
        fruitSource?.DropFruit(transform.Position);
    }

    /// <summary>The hive comes loose and falls to the tree's foot; the tree has nothing more to shake.</summary>
    public void DropBeehive()
    {
        if (beehive is null || !hasBeehive) return;
        hasBeehive = false;
        TweenManager.For(scene).Move(beehive, beehive.Position with { Y = myTransform.Position.Y }, HiveFallSeconds).SetEase(Ease.InQuad);
    }

    /// <summary>The prop stands on its new ground: it grows in, a sniff spot can be sniffed again, a flipped rock lies back on its spot.</summary>
    public void RepositionSuccessful()
    {
        StartGrowth();
        sniffParticles?.Play(looping: true);
        if (myRock is null) return;
        myRock.LocalPosition = Vector3.Zero;
        myRock.LocalRotation = Quaternion.Identity;
    }

    private void TakeBeehiveRestPose()
    {
        if (beehive is null) return;
        initBeehivePos = beehive.LocalPosition;
        ResetBeehive();
    }

    /// <summary>Back in the tree; the tree carries a hive at three placements in ten.</summary>
    private void ResetBeehive()
    {
        if (beehive is null) return;
        beehive.LocalPosition = initBeehivePos;
        hasBeehive = SimManager.instance.propRandom.Value < BeehiveChance;
        if (beehiveRenderer is not null) beehiveRenderer.enabled = hasBeehive;
    }
}
