using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The short scripted moves of the interactions: the mate's behaviours pause, it turns to face what it goes
// to and is carried there in a straight, evenly paced move with its body held still.
public sealed partial class MateBehaviorController
{
    /// <summary>Whether the mate goes back to the travel herd when its current action ends.</summary>
    private bool followAfterAction;

    /// <summary>The mate is busy with an action: it takes no other for now and steps out of the travel herd for it.</summary>
    private void BeginAction()
    {
        followAfterAction |= isFollowing;
        canAct = false;
        isFollowing = false;
    }

    /// <summary>The action is over: a mate of the travel herd follows again, any other idles where it is.</summary>
    public void EndAction()
    {
        canAct = true;
        bool follow = followAfterAction;
        followAfterAction = false;
        if (follow) FollowPlayer();
        else Idle();
    }

    /// <summary>A member of the travel herd, also while an action keeps it out for now (a meal, a wrestle, a carry).</summary>
    public bool InTravelHerd => isFollowing || followAfterAction;

    /// <summary>
    /// Another member takes over this body (a swap with the played animal): whatever the body was in the middle of
    /// ends at once (its move, its timed steps, its meal), so the new member acts freely; it follows when it is of the
    /// travel herd, else idles where it stands.
    /// </summary>
    public void EndActionForNewMember(bool following)
    {
        TweenManager.For(scene).Kill(myTransform);
        CancelInvoke(nameof(EndAction));
        CancelInvoke(nameof(DestroyTreat));
        CancelInvoke(nameof(FinishedWrestling));
        CancelInvoke(nameof(Idle));
        CancelInvoke(nameof(ReturnToIdle));
        ClearMeal();
        tempPrey = null;
        followAfterAction = following;
        EndAction();
    }

    /// <summary>The idle and follow behaviours stop (the fight, when running, is left to its own rules).</summary>
    private void PauseBehaviours()
    {
        if (myIdleBehavior is not null) myIdleBehavior.enabled = false;
        if (myFollowBehavior is not null) myFollowBehavior.enabled = false;
    }

    /// <summary>Turns the mate about its vertical axis to face a point.</summary>
    internal void Face(Vector3 point)
    {
        var toPoint = point - myTransform.Position;
        toPoint.Y = 0f;
        if (toPoint.LengthSquared() > 1e-6f) myTransform.Rotation = Angles.Yaw(Angles.YawOf(toPoint));
    }

    /// <summary>Moves the held body straight to a point over the given seconds, then runs the finish.</summary>
    private void MoveTo(Vector3 point, float seconds, Action? finished)
    {
        var move = TweenManager.For(scene).Move(myTransform, point, seconds);
        if (finished is not null) move.OnComplete(finished);
    }

    /// <summary>The body stops being moved by the physics (moves, rests and carrying place it).</summary>
    private void HoldStill()
    {
        if (myRigidbody is not null) myRigidbody.isKinematic = true;
    }

    /// <summary>The point at a distance from a start toward an end (the start itself when they meet).</summary>
    public static Vector3 LerpByDistance(Vector3 a, Vector3 b, float x)
    {
        var toward = b - a;
        return toward.LengthSquared() > 1e-12f ? a + (x * Vector3.Normalize(toward)) : a;
    }
}
