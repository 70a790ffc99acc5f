using System.Numerics;

namespace Wildmane.Game;

// Treats and meals: waiting for a treat, watching it, walking up to it and eating; a fish caught in passing.
public sealed partial class MateBehaviorController
{
    public bool isFeeding;

    /// <summary>The treat the mate watches or eats.</summary>
    public Transform? curTreat;

    /// <summary>Scales how far the mate stands off from a treat or a wrestling partner.</summary>
    public float interactDistanceMultiplier = 1f;

    /// <summary>Where the head turns to, when anywhere (a treat held out, something worth a look).</summary>
    public Transform? headLookTarget;

    private const float FeedingPause = 60f;
    private const float BiteReach = 1f;
    private const float BarkChance = 0.01f;
    private const float ChewSeconds = 3f;
    private const float FishReach = 0.3f;
    private const float FishLunge = 0.2f;

    /// <summary>The meal being eaten, and whether it is the mate's own to finish off (a treat made for it).</summary>
    private GameObject? eatenTreat;
    private bool finishEatenTreat;

    /// <summary>The mate sits and waits for a treat.</summary>
    public void StartFeeding()
    {
        Sit();
        PauseIdle(FeedingPause);
        isFeeding = true;
        myAnimator?.SetBool("isFeeding", true);
    }

    /// <summary>The mate watches a treat held out to it.</summary>
    public void FollowTreat(GameObject newTreat)
    {
        curTreat = newTreat.transform;
        headLookTarget = curTreat;
    }

    /// <summary>
    /// The mate walks up to food and eats. Only a treat made for it (<paramref name="destroyTreat"/>) is finished
    /// off when it is done; a share of someone else's meal (a world food object, a carcass) is left for the one
    /// whose meal it is. A fallen mate eats nothing.
    /// </summary>
    public void EatTreat(GameObject newTreat, bool destroyTreat)
    {
        if (isRacing || !canAct || SimManager.instance.IsMateDown(gameObject)) return;
        PauseBehaviours();
        HoldStill();
        var treatPosition = newTreat.transform.Position;
        Face(treatPosition);
        float standOff = interactDistanceMultiplier * (gameObject.CompareTag("Puppy") ? 0.5f : 1f);
        var spot = (treatPosition - (myTransform.Forward * standOff)) with { Y = myTransform.Position.Y };
        float seconds = Math.Clamp(Vector3.Distance(treatPosition, myTransform.Position) / 5f, 0.5f, 2f);
        curTreat = newTreat.transform;
        eatenTreat = newTreat;
        finishEatenTreat = destroyTreat;
        MoveTo(spot, seconds, EatTheTreat);
        BeginAction();
        isFeeding = false;
        myAnimator?.SetBool("isFeeding", false);
    }

    /// <summary>At the food: the mouth is emptied and the mate eats (end of the walk up).</summary>
    public void EatTheTreat()
    {
        ReleasePrey();
        myAnimator?.SetTrigger("eat");
        Invoke(nameof(DestroyTreat), ChewSeconds);
    }

    /// <summary>The meal is over: a treat made for the mate is gone, and the mate goes back to what it was doing.</summary>
    public void DestroyTreat()
    {
        ClearMeal();
        EndAction();
    }

    /// <summary>The mate no longer watches nor eats any food; a treat made for it is gone with the meal.</summary>
    private void ClearMeal()
    {
        headLookTarget = null;
        curTreat = null;
        var treat = eatenTreat;
        eatenTreat = null;
        // Pooled wild animals are only ever handed back to their pool, never destroyed.
        if (finishEatenTreat && treat.Present() && treat.GetComponent<EnemyBehaviorController>() is null) scene.Destroy(treat);
    }

    /// <summary>A quick bite of something in passing; the mate goes back to idling a moment later.</summary>
    public void EatObject(GameObject eatObject)
    {
        myAnimator?.SetTrigger("eat");
        PauseBehaviours();
        Invoke(nameof(ReturnToIdle), 1f);
    }

    /// <summary>A fish caught in the mouth: eaten on the spot, for the herd's hunger.</summary>
    public void EatFish(GameObject eatObject)
    {
        myAnimator?.SetTrigger("eat");
        var fishPosition = eatObject.transform.Position;
        SimManager.instance.EatFish(fishPosition);
        eatObject.SetActive(false);
        Face(fishPosition);
        var lunge = LerpByDistance(fishPosition, myTransform.Position, FishReach) with { Y = myTransform.Position.Y };
        MoveTo(lunge, FishLunge, null);
    }

    /// <summary>While a treat is held out the mate bites at it once in reach and barks for it now and then.</summary>
    private void CueTreat()
    {
        if (!isFeeding || curTreat is null || !curTreat.gameObject.Present()) return;
        var head = myBody?.head.transform ?? myTransform;
        if (Vector3.Distance(head.Position, curTreat.Position) < BiteReach) myAnimator?.SetTrigger("bite");
        else if (Random.Range(0f, 1f) < BarkChance) myAnimator?.SetTrigger("bark");
    }
}
