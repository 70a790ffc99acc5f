using Wildmane.Engine.Physics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The pounce: a leap on prey freezes the action in slow motion while the player taps the prey's pounce spots;
// how many were hit decides the damage, and a perfect pounce kills outright.
public sealed partial class PlayerController
{
    private const float PounceFieldOfView = 90f;
    private const float AfterPounceFieldOfView = 45f;
    private const float AfterPounceFieldOfViewTime = 0.7f;
    private const float ControlBackDelay = 0.2f;
    private const float PounceEffectTime = 2f;

    /// <summary>Pounced prey up to this size class is carried off after a perfect pounce.</summary>
    private const int GrabbedAfterPounce = 2;

    /// <summary>The animal pounced on or ridden.</summary>
    public GameObject? tempPounceObject;

    public GameObject? perfectPounceEffect;

    /// <summary>The camera's look-at, which frames the pounce and the charge hit while the rig is off.</summary>
    public TweenLookAt? camLookScript;

    public void BeginPounce(EnemyAggressiveScript pounceTarget)
    {
        var spots = pounceTarget.pounceTargets;
        var firstSpot = spots.Length > 0 ? spots[0] : pounceTarget.transform;
        var toSpot = firstSpot.Position - myTransform.Position;
        if (toSpot.X != 0f || toSpot.Z != 0f) myTransform.Rotation = Angles.Yaw(Angles.YawOf(toSpot));
        if (isRunning)
        {
            StopRunning();
            // The run's own widening of the view must not undo the pounce's.
            TweenManager.For(scene).Kill(this);
        }

        ChangeCameraFOV(PounceFieldOfView);
        canAct = false;
        canMove = false;
        tempPounceObject = pounceTarget.gameObject;
        if (myCamController is not null) myCamController.enabled = false;
        if (camLookScript is not null)
        {
            camLookScript.target = firstSpot;
            camLookScript.enabled = true;
        }

        SimManager.instance.ShowPounceTargets(spots);
        myRigidbody.velocity = myRigidbody.velocity with { Y = 0f };
        SimManager.instance.SlowTime();
        myAnimator.Play("Pounce");
    }

    /// <summary>The pounce mini-game ended with the completion given, 0 to 1.</summary>
    public void PounceFinished(float pounceCompletionPercent)
    {
        var prey = tempPounceObject;
        LeavePounce();
        if (pounceCompletionPercent != 0f && prey.Present() && prey.GetComponent<EnemyAggressiveScript>() is { } target)
        {
            PounceDamage(target, pounceCompletionPercent);
        }

        float current = playerCamera?.fieldOfView ?? targetCamFOV;
        TweenManager.For(scene).FloatValue(this, current, AfterPounceFieldOfView, AfterPounceFieldOfViewTime, ChangeCameraFOV);
        Invoke(nameof(AllowAct), ControlBackDelay);
        Invoke(nameof(DisablePounceParticles), PounceEffectTime);
        Run();
    }

    /// <summary>A pounce broken off (a death, a swap, a respawn) deals nothing and gives the controls and the view back at once.</summary>
    public void BreakOffPounce()
    {
        LeavePounce();
        ChangeCameraFOV(AfterPounceFieldOfView);
        AllowAct();
    }

    /// <summary>Normal time and the rig's camera come back, and prey held in the talons is let go.</summary>
    private void LeavePounce()
    {
        SimManager.instance.NormalTime();
        ToggleEatCollider();
        if (tempPounceObject.Present()) DropFromTalons(tempPounceObject);
        if (camLookScript is not null)
        {
            camLookScript.enabled = false;
            camLookScript.target = null;
        }

        if (myCamController is not null) myCamController.enabled = true;
        tempPounceObject = null;
    }

    public void DisablePounceParticles() => perfectPounceEffect?.SetActive(false);

    /// <summary>Prey a flyer caught in its talons is let go, upright.</summary>
    private void DropFromTalons(GameObject prey)
    {
        if (legTreatPosition is null || legTreatPosition.childCount == 0) return;
        if (prey.GetComponent<Rigidbody>() is not { isKinematic: true } body) return;
        prey.transform.SetParent(null);
        body.isKinematic = false;
        prey.transform.Rotation = Angles.Yaw(prey.transform.EulerAngles.Y);
    }

    private void PounceDamage(EnemyAggressiveScript target, float completion)
    {
        bool perfect = completion >= 1f;
        int damage = perfect ? attackDamage : (int)(completion * 10f * attackDamage);
        if (perfect && perfectPounceEffect is not null)
        {
            perfectPounceEffect.transform.Position = target.transform.Position;
            perfectPounceEffect.SetActive(true);
        }

        if (target.Bitten(damage, !perfect, perfect, false, false, false, false, false, false, false, null))
        {
            LifeSteal(damage);
            ReportHit(target);
        }

        if (!perfect) return;
        if (animal.knockbackPounce) target.LaunchIntoTheAir();
        else if (target.maxEatLevel <= GrabbedAfterPounce) GrabPrey(target.gameObject, false, target.maxEatLevel);
    }
}
