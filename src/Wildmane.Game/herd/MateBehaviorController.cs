using Wildmane.Engine.Animation;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// The hub of one herd member other than the played animal: its looks, its slot and state, and the
/// switch between its idle, follow and fight behaviours (at most one runs).
/// </summary>
public sealed partial class MateBehaviorController : Behaviour
{
    public MateIdleBehavior? myIdleBehavior;
    public MateFollowBehavior? myFollowBehavior;
    public MateAggressiveScript? myAggressiveBehavior;
    public Transform myTransform = null!;
    public Rigidbody? myRigidbody;
    public Animator? myAnimator;

    public bool canAct = true;
    public bool isBonded;
    public bool isFollowing;
    public bool isHatched;
    public int mateOrderIndex;
    public int genderIndex;
    public int curAgeIndex;
    public int mateColorIndex;
    public int mateColorManeIndex;
    public bool isRacing;
    public bool isChalleging;
    public bool isGrabbed;
    public bool isSwimming;
    public Transform? panelFollowTarget;

    /// <summary>The fight behaviour; every mate template carries one.</summary>
    public MateAggressiveScript Fight => myAggressiveBehavior ?? throw new InvalidOperationException($"{name} has no fight behaviour.");

    protected override void Awake()
    {
        myTransform = transform;
        myRigidbody ??= GetComponent<Rigidbody>();
        myAnimator ??= GetComponentInChildren<Animator>();
        myIdleBehavior ??= GetComponent<MateIdleBehavior>();
        myFollowBehavior ??= GetComponent<MateFollowBehavior>();
        myAggressiveBehavior ??= GetComponent<MateAggressiveScript>();
    }

    /// <summary>
    /// Makes the mate a herd member in a slot. A mate of the travel herd follows the played animal; one kept
    /// back from it idles where it stands (at the den or where it was left).
    /// </summary>
    public void SetBondedMode(bool grown, int mateSlot, bool following)
    {
        isBonded = true;
        isHatched = grown;
        mateOrderIndex = mateSlot;
        isFollowing = following;
        if (myIdleBehavior is not null) myIdleBehavior.bonded = true;
        if (following) FollowPlayer();
        else Idle();
    }

    /// <summary>The mate joins the travel herd: it idles beside the played animal and follows once it moves off.</summary>
    public void FollowPlayer()
    {
        if (!canAct || isGrabbed || isRacing) return;
        if (myRigidbody is not null) myRigidbody.isKinematic = false;
        isFollowing = true;
        if (myIdleBehavior is not null)
        {
            myIdleBehavior.following = true;
            myIdleBehavior.bonded = true;
        }

        SwitchTo(myIdleBehavior);
        // A mate sitting at the den gets up to join.
        myIdleBehavior?.StandUp();
    }

    /// <summary>
    /// The mate leaves the travel herd for the home den: it walks there and sits down. Without a den it stays
    /// where it is.
    /// </summary>
    public void ReturnHome()
    {
        // A member busy now (down, carried, racing) leaves the travel herd all the same and stays where it ends up.
        isFollowing = false;
        if (myIdleBehavior is not null) myIdleBehavior.following = false;
        if (!canAct || isGrabbed || isRacing) return;
        if (SimManager.instance.GetDenCenter() is not { } den || myFollowBehavior is null)
        {
            Idle();
            return;
        }

        SwitchTo(myFollowBehavior);
        myFollowBehavior.ReturnHome(den);
    }

    /// <summary>The mate joins the travel herd and closes in on an animal along a path of spots around it.</summary>
    public void SurroundAnimal(Transform[] path, Transform newTarget)
    {
        if (isRacing || !canAct || isGrabbed) return;
        FollowPlayer();
        myFollowBehavior?.SurroundEnemy(path, newTarget);
    }

    /// <summary>The mate idles; a mate outside the travel herd stays where it is.</summary>
    public void Idle()
    {
        if (isRacing || !canAct || isChalleging) return;
        if (myRigidbody is not null) myRigidbody.isKinematic = false;
        if (myIdleBehavior is not null) myIdleBehavior.following = isFollowing;
        SwitchTo(myIdleBehavior);
        myAnimator?.SetBool("isSitting", false);
        myAnimator?.SetBool("isLying", false);
    }

    /// <summary>
    /// Turns on the fight against a target. Only a hatched mate fights, never while racing; a fight already
    /// running keeps its target unless the change is forced.
    /// </summary>
    public void StartFighting(GameObject? newTarget, bool forceTargetChange)
    {
        if (isRacing || !isHatched || myAggressiveBehavior is null) return;
        if (myAggressiveBehavior.enabled && !forceTargetChange) return;
        SwitchTo(myAggressiveBehavior);
        myAggressiveBehavior.SetTarget(newTarget);
    }

    public void StopFighting()
    {
        if (isHatched) Idle();
    }

    /// <summary>
    /// Out of den life after a respawn or a journey: no fight goes on, and the mate takes up its herd role again
    /// (a travel-herd member follows, one kept back idles). A race or a challenge keeps the mate as it is.
    /// </summary>
    public void SetDenMode()
    {
        if (isRacing || isChalleging) return;
        isBonded = true;
        if (isFollowing) FollowPlayer();
        else Idle();
    }

    /// <summary>Runs exactly one of the three behaviours (or none).</summary>
    public void SwitchTo(Behaviour? behaviour)
    {
        // Off before on, so that the one switched on never overlaps another for a moment.
        if (myIdleBehavior is not null && behaviour != myIdleBehavior) myIdleBehavior.enabled = false;
        if (myFollowBehavior is not null && behaviour != myFollowBehavior) myFollowBehavior.enabled = false;
        if (myAggressiveBehavior is not null && behaviour != myAggressiveBehavior) myAggressiveBehavior.enabled = false;
        if (behaviour is not null) behaviour.enabled = true;
    }
}
