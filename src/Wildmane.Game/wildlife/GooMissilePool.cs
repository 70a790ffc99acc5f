using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// The drowned temple fight's goo: the lumps its boss lobs and the slimes they leave, both pools that only grow.
/// Put away with the fight, it takes every lump in flight and every slime with it.
/// </summary>
public sealed class GooMissilePool : Behaviour
{
    public Template? missileTemplate;
    public Template? slimeTemplate;
    public readonly List<GameObject> missiles = [];
    public readonly List<GameObject> slimes = [];

    /// <summary>A lump from the boss's throw point toward where the target stands; none while the fight is not on.</summary>
    public void Throw(BossController boss, Vector3 from, Vector3 target)
    {
        if (!gameObject.activeInHierarchy) return;
        var missile = GrowingPool.Take(missiles, missileTemplate!, scene, transform).GetComponent<GooMissleController>()!;
        missile.Launch(this, from, target, boss);
    }

    /// <summary>A slime where a lump came down, turned only about its up axis as the lump flew.</summary>
    public void Spread(Vector3 at, Quaternion facing, BossController? boss)
    {
        if (!gameObject.activeInHierarchy) return;
        var slime = GrowingPool.Take(slimes, slimeTemplate!, scene, transform);
        slime.transform.SetPositionAndRotation(at, facing);
        slime.GetComponent<SlimeController>()!.SetBoss(boss);
    }

    protected override void OnDisable()
    {
        foreach (var missile in missiles) missile.SetActive(false);
        foreach (var slime in slimes) slime.SetActive(false);
    }
}
