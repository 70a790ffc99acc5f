using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// The dune bowl fight's falling rocks: every few seconds one of its boulders is let go high over the played animal
/// while it is on the bowl's floor, so that standing still is dangerous. Put away with the fight, its boulders go too.
/// </summary>
public sealed class BoulderDrop : Behaviour
{
    public const float FirstDrop = 3f;
    public const float DropPeriod = 4f;
    public const float DropHeight = 25f;

    /// <summary>The boulders it lets go, taken up again once burst.</summary>
    public FallingBoulder[] boulders = [];

    /// <summary>The middle of the bowl's floor and its reach: over the animal only while it is within.</summary>
    public Vector3 floorCentre;
    public float floorRadius;

    protected override void OnEnable() => InvokeRepeating(nameof(DropBoulder), FirstDrop, DropPeriod);

    protected override void OnDisable()
    {
        CancelInvoke();
        foreach (var boulder in boulders) boulder.gameObject.SetActive(false);
    }

    public void DropBoulder()
    {
        var below = SimManager.instance.curPlayer.transform.Position;
        if (Vector2.Distance(new Vector2(below.X, below.Z), new Vector2(floorCentre.X, floorCentre.Z)) > floorRadius) return;
        foreach (var boulder in boulders)
        {
            if (boulder.gameObject.activeSelf) continue;
            boulder.transform.Position = below + new Vector3(0f, DropHeight, 0f);
            boulder.gameObject.SetActive(true);
            return;
        }
    }
}
