using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The herd's games and cinematics pose the played animal: the held roar, singing, pawing, snuggling and wrestling a
// mate, the pack's sleep and the walk toward a boss.
public sealed partial class PlayerController
{
    private const float HerdMomentPause = 7f;
    private const float HeldPosePlayback = 0.05f;
    private const float WrestleTime = 1f;
    private const float SleepingGrounderOffset = -0.1f;
    private const float BossIntroStep = 2f;
    private const float BossIntroTime = 1f;

    /// <summary>The roar game: the animal stands still in the roar's pose, held nearly frozen.</summary>
    public void PrepareRoarChallenge()
    {
        PauseMovement(HerdMomentPause);
        myAnimator.SetTrigger("roarchallenge");
        myAnimator.speed = HeldPosePlayback;
    }

    public void RoarChallengeFinished() => myAnimator.speed = 1f;

    public void Sing()
    {
        PauseMovement(HerdMomentPause);
        myAnimator.Play("Singing");
    }

    public void SingNote() => myAnimator.SetTrigger("bark");

    public void PawMate() => myAnimator.SetTrigger("paw");

    public void SnuggleMate() => myAnimator.SetTrigger("snuggle");

    /// <summary>The animal is held on the mate's spot for the tussle; a foal sits a little higher on a smaller mate.</summary>
    public void WrestleMate(GameObject mateToWrestle, int mateAgeIndex)
    {
        canAct = canMove = false;
        myRigidbody.isKinematic = true;
        var at = mateToWrestle.transform.Position;
        if (curAgeIndex == FoalAgeIndex) at.Y += 0.1f - 0.05f * mateAgeIndex;
        myTransform.Position = at;
        myAnimator.SetTrigger("wrestle");
        RestartTimer(nameof(FinishedWrestling), WrestleTime);
    }

    public void FinishedWrestling()
    {
        myRigidbody.isKinematic = false;
        AllowAct();
        canMove = true;
    }

    /// <summary>
    /// The pack's sleep: the animal lets go of what it holds and, unless it hangs, lies down asleep. Until it wakes it
    /// neither acts nor takes harm.
    /// </summary>
    public void Sleep()
    {
        StopRunning();
        ReleasePrey();
        if (!animal.canHang)
        {
            isLaying = true;
            myAnimator.SetTrigger("sleep");
            myAnimator.SetBool("isSleeping", true);
            myAnimator.SetBool("isStanding", false);
            SetCameraHeight(LyingCameraHeight);
            LerpGrounderTo(SleepingGrounderOffset);
        }

        isAlive = canAct = false;
    }

    public void WakeUp()
    {
        isAlive = canAct = true;
        myAnimator.SetBool("isSleeping", false);
    }

    /// <summary>The boss's entrance: the animal faces it and steps two lengths toward it, walking.</summary>
    public void BossIntroAnimations(Transform lookTarget)
    {
        var toward = lookTarget.Position - myTransform.Position;
        if (toward.X * toward.X + toward.Z * toward.Z > 1e-6f) myTransform.Rotation = Angles.Yaw(Angles.YawOf(toward));
        TweenManager.For(scene).Move(myTransform, myTransform.Position + myTransform.Forward * BossIntroStep, BossIntroTime);
        myAnimator.Play("Walk");
    }
}
