/*
 * Puts the played animal into the poses that take its controls away (a timed pause, the roar game,
 * wrestling, sleep) and checks how each lets go. A test calls the controller, reads its flags and
 * animator, then runs simulated time or calls the matching end method and reads them again. The
 * pad is built anew for each test, since xUnit makes one instance per test. The roar contest with
 * a wild animal goes through the manager of a WildWorld instead.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>The poses the herd's games and cinematics ask of the played animal, and their ends.</summary>
public sealed class HerdMomentTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private PlayerController P => pad.Player;

    [Fact]
    public void APauseHoldsAWalkingAnimalWhereItStands()
    {
        pad.StandUpAndWalk();
        pad.World.RunSeconds(1f);
        P.PauseMovement(3f);
        var held = P.transform.Position;

        // Two seconds lie inside the three of the pause, so the hold cannot have run out; 0.2
        // leaves room for a short slide.
        pad.World.RunSeconds(2f);
        Assert.True(System.Numerics.Vector3.Distance(held, P.transform.Position) < 0.2f, $"walked on to {P.transform.Position} from {held}");
    }

    [Fact]
    public void TheRoarGameHoldsTheAnimalInANearlyFrozenPoseUntilItEnds()
    {
        P.PrepareRoarChallenge();
        Assert.False(P.canMove);
        Assert.Equal(0.05f, P.myAnimator.speed);

        P.RoarChallengeFinished();
        Assert.Equal(1f, P.myAnimator.speed);
        // The animator speed must be back at once, while canMove is only looked at 7.1 s later.
        pad.World.RunSeconds(7.1f);
        Assert.True(P.canMove);
    }

    [Fact]
    public void TheRoarContestWithAWildAnimalHoldsThePlayedAnimalsPoseToo()
    {
        var wild = Wildlife.WildWorld.Started();
        var m = wild.Manager;
        m.curInteractEnemy = wild.Place(0, 6f);
        m.isRoaringWithMate = false;

        m.SetUpRoarChallenge();
        Assert.Equal(0.05f, m.Player.myAnimator.speed);

        m.EndRoarChallenge();
        Assert.Equal(1f, m.Player.myAnimator.speed);
    }

    [Fact]
    public void WrestlingHoldsTheBodyOnTheMatesSpotForASecond()
    {
        var mate = new GameObject(pad.World.Scene, "Mate");
        mate.transform.Position = PlayerPad.Centre + new System.Numerics.Vector3(1f, 0f, 1f);
        P.WrestleMate(mate, 0);
        Assert.True(P.myRigidbody.isKinematic);
        Assert.Equal(mate.transform.Position, P.transform.Position);
        Assert.False(P.canAct);

        // A tenth past the second, so the release has certainly had its step.
        pad.World.RunSeconds(1.1f);
        Assert.False(P.myRigidbody.isKinematic);
        Assert.True(P.canAct);
        Assert.True(P.canMove);
    }

    [Fact]
    public void SleepLaysTheAnimalDownAndWakingGivesItsActionsBack()
    {
        P.Sleep();
        Assert.False(P.isAlive);
        Assert.False(P.canAct);
        Assert.True(P.myAnimator.GetBool("isSleeping"));

        P.WakeUp();
        Assert.True(P.isAlive);
        Assert.True(P.canAct);
        Assert.False(P.myAnimator.GetBool("isSleeping"));
    }
}
