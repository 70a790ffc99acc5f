namespace Wildmane.Game;

// Being carried in a mouth, usually as a carcass, and being put down again.
public sealed partial class EnemyBehaviorController
{
    public bool isGrabbed;
    public GameObject? myCarrier;

    /// <summary>Put down inside a den: it stays there as den prey.</summary>
    public bool isInDen;

    /// <summary>Picked up: it stops fighting and fleeing and no longer collides; returns what the carrier holds.</summary>
    public Transform Grabbed(GameObject newCarrier)
    {
        isGrabbed = true;
        myCarrier = newCarrier;
        if (mainCollider is not null) mainCollider.enabled = false;
        myAgressiveBehavior.LoseHealthPanel();
        myAgressiveBehavior.enabled = false;
        myEvasiveBehavior.enabled = false;
        if (myLookAt is not null) myLookAt.enabled = false;
        return animationBody;
    }

    /// <summary>Put down level on the ground; outside a den the carcass disappears 30 s later unless still needed, inside it stays as den prey.</summary>
    public void Released()
    {
        Level();
        if (terrain is not null)
        {
            var p = transform.Position;
            transform.Position = p with { Y = terrain.SampleHeight(p) };
        }

        isGrabbed = false;
        if (mainCollider is not null) mainCollider.enabled = true;
        myCarrier = null;
        isInDen = SimManager.instance.isInDen;
        // Den prey belongs to the den now: its spawner must never take it back.
        if (isInDen) LeaveSpawnGroup();
        else myAgressiveBehavior.DelayedDissapear();
    }
}
