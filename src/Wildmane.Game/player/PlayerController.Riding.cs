namespace Wildmane.Game;

// Riding: the played animal clings to a large wild animal that flees with it; when the ride meter's time is up
// it lets go and the meter's value sets the damage.
public sealed partial class PlayerController
{
    /// <summary>Clings to the animal's ride point; an animal without one cannot be ridden.</summary>
    public void BeginRiding(GameObject tempRideEnemy)
    {
        var ridePoint = tempRideEnemy.GetComponent<EnemyAggressiveScript>()?.rideTransform;
        if (ridePoint is null) return;
        ToggleGrounder(false);
        myAnimator.SetTrigger("attack");
        myAnimator.SetTrigger("cling");
        myAnimator.SetBool("isClinging", true);
        myTransform.SetParent(ridePoint);
        myTransform.LocalPosition = System.Numerics.Vector3.Zero;
        myTransform.LocalRotation = System.Numerics.Quaternion.Identity;
        myRigidbody.isKinematic = true;
        canMove = false;
        isRiding = true;
        canAct = false;
        tempPounceObject = tempRideEnemy;
        tempRideEnemy.GetComponent<EnemyBehaviorController>()?.Flee(false);
        SimManager.instance.BeginRiding();
    }

    /// <summary>The ride is over with the meter's value: the animal lets go and the ridden one takes the damage.</summary>
    public void EndRiding(float damagePercent)
    {
        var ridden = tempPounceObject;
        LetGoOfRide();
        if (!ridden.Present() || ridden.GetComponent<EnemyAggressiveScript>() is not { } target) return;
        int damage = (int)(damagePercent * 10f * attackDamage);
        if (target.Bitten(damage, false, false, false, false, false, false, false, false, false, null))
        {
            LifeSteal(damage);
            ReportHit(target);
        }
    }

    /// <summary>Lets go of the ridden animal where it is, free to move again.</summary>
    public void LetGoOfRide()
    {
        myTransform.SetParent(null);
        myRigidbody.isKinematic = false;
        isRiding = false;
        myAnimator.SetBool("isClinging", false);
        AllowAct();
        ToggleGrounder(true);
        tempPounceObject = null;
    }

    /// <summary>The ride meter's taps now and then show a bite.</summary>
    public void PlayBiteAnimation() => myAnimator.SetTrigger("attack");
}
