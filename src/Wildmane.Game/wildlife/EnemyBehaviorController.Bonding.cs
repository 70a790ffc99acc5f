using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The wild animal's side of the bonding games: sitting down for the talk, the play-fight, the roar contest, the dirt
// that a cleaning rubs off and the walk to a treat.
public sealed partial class EnemyBehaviorController
{
    public const string DirtCutoff = CoatDirt.Cutoff;

    /// <summary>The roar of the contest is held almost frozen.</summary>
    private const float HeldRoarSpeed = 0.05f;

    public bool isChallenging;
    public bool isFeeding;

    /// <summary>The treat it looks at or walks to.</summary>
    public GameObject? curTreat;

    /// <summary>The dirt overlay of this animal's coat.</summary>
    public Material? dirtyMaterial;

    /// <summary>What the body wears: its coat, with the dirt over it while it waits to be cleaned.</summary>
    public Material[] wornMaterials = [];

    /// <summary>The name it was given when it first offered to join; empty until then and once it leaves its pool again.</summary>
    public string offeredName = "";

    /// <summary>Where the camera goes for a close-up of the animal.</summary>
    public Transform? myCameraSpot;

    /// <summary>Sits facing the played animal; its behaviours pause while it does.</summary>
    public void Sit()
    {
        AimBodyAt(PlayerTransform);
        PauseBehaviors();
        // Its last pace would carry the sitting body on.
        myAnimator?.SetFloat(WildAnimatorParameters.MoveSpeed, 0f);
        myAnimator?.SetTrigger(WildAnimatorParameters.Sit);
        myAnimator?.SetBool(WildAnimatorParameters.IsSitting, true);
    }

    public void EndSitting() => myAnimator?.SetBool(WildAnimatorParameters.IsSitting, false);

    /// <summary>Idle, fight and evasive behaviours all off while a game holds the animal.</summary>
    public void PauseBehaviors() => TurnOffAllBehaviors();

    /// <summary>
    /// The offer is turned down or the game lost: the animal attacks. A lost play-fight becomes a real one, so
    /// its blows hurt from now on.
    /// </summary>
    public void BondingCancelled()
    {
        isChallenging = false;
        ActivateAgressiveBehavior(true, null);
    }

    /// <summary>The play-fight: it fights the played animal, and its blows score in the game instead of hurting.</summary>
    public void BeginChallenge()
    {
        isChallenging = true;
        StopIdling();
        myEvasiveBehavior.enabled = false;
        myAgressiveBehavior.enabled = true;
        myAgressiveBehavior.SetNewTarget(PlayerTransform);
    }

    public void EndChallenge()
    {
        isChallenging = false;
        myAgressiveBehavior.enabled = false;
        Sit();
        Roar();
    }

    public void Roar() => myAnimator?.SetTrigger(WildAnimatorParameters.Roar);

    public void PrepareRoarChallenge()
    {
        myAnimator?.SetTrigger(WildAnimatorParameters.RoarChallenge);
        if (myAnimator is not null) myAnimator.speed = HeldRoarSpeed;
    }

    public void RoarChallengeFinished()
    {
        if (myAnimator is not null) myAnimator.speed = 1f;
    }

    /// <summary>The coat takes on its dirt, and the animal sits to be cleaned.</summary>
    public void StartCleaning()
    {
        HideAlertSystem();
        if (myBody is not null && dirtyMaterial is not null) wornMaterials = [myBody.coat, dirtyMaterial];
        CoatDirt.Put(myBody, dirtyMaterial);
        Sit();
        PauseBehaviors();
    }

    /// <summary>The dirt fades as the cleaning goes on.</summary>
    public void SetNewCleanLevel(float cleanAmount) => CoatDirt.SetLevel(myBody, dirtyMaterial, cleanAmount);

    public void CleaningEnded()
    {
        if (myBody is not null) wornMaterials = [myBody.coat];
        CoatDirt.Remove(myBody);
    }

    /// <summary>It sits and waits for a treat.</summary>
    public void StartFeeding()
    {
        HideAlertSystem();
        Sit();
        PauseBehaviors();
        isFeeding = true;
        myAnimator?.SetBool(WildAnimatorParameters.IsFeeding, true);
    }

    public void FollowTreat(GameObject newTreat) => curTreat = newTreat;

    /// <summary>
    /// Walks straight to just short of the treat at an even pace (between half a second and two seconds) and eats
    /// it there. A racing animal has no time for treats.
    /// </summary>
    public void EatTreat(GameObject newTreat, bool destroyTreat)
    {
        if (isRacing) return;
        curTreat = newTreat;
        PauseBehaviors();
        var treat = newTreat.transform;
        AimBodyAt(treat);
        SetPhysical(false);
        var here = transform.Position;
        var destination = treat.Position - transform.Forward;
        destination.Y = here.Y;
        float duration = Math.Clamp(Vector3.Distance(here, treat.Position) / 5f, 0.5f, 2f);
        TweenManager.For(scene).Move(transform, destination, duration).OnComplete(EatTheTreat);
        myAnimator?.SetBool(WildAnimatorParameters.IsMoving, true);
        isFeeding = false;
        myAnimator?.SetBool(WildAnimatorParameters.IsFeeding, false);
    }

    public void EatTheTreat()
    {
        if (myLookAt is not null) myLookAt.enabled = false;
        myAnimator?.SetTrigger(WildAnimatorParameters.Eat);
        Invoke(nameof(DestroyTreat), 3f);
    }

    public void DestroyTreat()
    {
        if (curTreat.Present()) scene.Destroy(curTreat!);
        curTreat = null;
    }

    /// <summary>The middle one of its spine's bending bones (the lower middle for an even count); the body itself without any.</summary>
    public Transform GetMiddleBodyBone()
    {
        var bones = myBody?.bendableBones ?? [];
        return bones.Length == 0 ? animationBody : bones[bones.Length / 2].boneTransform;
    }

    public Transform? ReturnMateCameraSpot() => myCameraSpot;

    private void AimBodyAt(Transform target)
    {
        if (myLookAt is null) return;
        myLookAt.target = target;
        myLookAt.enabled = true;
    }
}
