using Wildmane.Engine.Scenes;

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
    public bool isGrabbed;
    public Transform? panelFollowTarget;
    public GameObject? curPrey;
    public bool carryingPrey;

    /// <summary>The fight behaviour; every mate template carries one.</summary>
    public MateAggressiveScript Fight => myAggressiveBehavior ?? throw new InvalidOperationException($"{name} has no fight behaviour.");

    protected override void Awake()
    {
        myIdleBehavior ??= GetComponent<MateIdleBehavior>();
        myFollowBehavior ??= GetComponent<MateFollowBehavior>();
        myAggressiveBehavior ??= GetComponent<MateAggressiveScript>();
    }

    /// <summary>Makes the mate a herd member in a slot: grown or not, following the played animal or staying put.</summary>
    public void SetBondedMode(bool grown, int mateSlot, bool following)
    {
        isBonded = true;
        isHatched = grown || isHatched;
        mateOrderIndex = mateSlot;
        isFollowing = following;
        if (following) SwitchTo(myFollowBehavior);
        else SwitchTo(myIdleBehavior);
    }

    /// <summary>Drops carried prey; nothing happens when it carries none.</summary>
    public void ReleasePrey()
    {
        if (!carryingPrey || !curPrey.Present())
        {
            carryingPrey = false;
            curPrey = null;
            return;
        }

        curPrey.transform.SetParent(null);
        curPrey = null;
        carryingPrey = false;
    }

    /// <summary>Runs exactly one of the three behaviours (or none).</summary>
    public void SwitchTo(Behaviour? behaviour)
    {
        if (myIdleBehavior is not null) myIdleBehavior.enabled = behaviour == myIdleBehavior;
        if (myFollowBehavior is not null) myFollowBehavior.enabled = behaviour == myFollowBehavior;
        if (myAggressiveBehavior is not null) myAggressiveBehavior.enabled = behaviour == myAggressiveBehavior;
    }
}
