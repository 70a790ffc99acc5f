/*
 * Checks what tracking shows in a started WildWorld and how herd mates answer a roar. Tests place
 * animals at set distances, call BeginTracking on the player, run the world, then read the arrow,
 * radar panel and blips held by the manager. The roar test builds its own world from a saved herd
 * instead, and reads the pending howls before any time runs.
 */
using Wildmane.Engine.Scenes;
using Wildmane.Game.Tests.Core;
using Wildmane.Game.Tests.Wildlife;

namespace Wildmane.Game.Tests.Abilities;

/// <summary>Tracking's arrow and radar, and the herd's howl answering a roar.</summary>
public sealed class TrackingTests
{
    private const int WildHorse = 0;
    private const int Elk = 4;

    private readonly WildWorld wild = WildWorld.Started();
    private SimManager M => wild.Manager;
    private PlayerController P => M.Player;

    [Fact]
    public void TheArrowPointsAtTheClosestAnimalForThirtySeconds()
    {
        // The farther animal is placed first, so the arrow must choose by distance and not by
        // order.
        wild.Place(Elk, 60f);
        var near = wild.Place(WildHorse, 30f, yaw: 90f);
        P.BeginTracking();
        Assert.True(M.closestEnemyArrow!.activeSelf);
        Assert.Same(near.transform, M.arrowFollowScript!.target);

        wild.World.RunSeconds(3f);
        var toTarget = near.transform.Position - M.closestEnemyArrow.transform.Position;
        // DeltaAngle wraps around, so headings of 359 and 1 degrees count as 2 apart.
        Assert.InRange(Angles.DeltaAngle(Angles.YawOf(M.closestEnemyArrow.transform.Forward), Angles.YawOf(toTarget)), -5f, 5f);
        // The readings fall at 29.9 s and 30.1 s, on either side of the arrow's 30 s.
        wild.World.RunSeconds(26.9f);
        Assert.True(M.closestEnemyArrow.activeSelf);
        wild.World.RunSeconds(0.2f);
        Assert.False(M.closestEnemyArrow.activeSelf);
        Assert.Null(M.arrowFollowScript.target);
    }

    [Fact]
    public void WithNoAnimalWithinTwoHundredTheArrowStaysHidden()
    {
        wild.Place(WildHorse, 210f);
        P.BeginTracking();
        Assert.False(M.closestEnemyArrow!.activeSelf);
        // The timed switch-off is scheduled even when no target was found.
        Assert.True(M.IsInvoking(nameof(SimManager.DisableArrowScript)));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void FromTheSecondLevelTheRadarShowsTheAnimalsWithinItsReachForThirtySeconds(int level, bool radar)
    {
        M.skillLevel1 = level;
        wild.Place(WildHorse, 40f);
        wild.Place(Elk, 100f);
        // The animals at 40 and 100 are within reach and this one at 160 is not, hence two blips.
        wild.Place(WildHorse, 160f);
        P.BeginTracking();
        wild.World.RunSeconds(0.5f);
        Assert.Equal(radar, M.radarPanel!.activeSelf);
        if (!radar) return;
        Assert.Equal(2, M.RadarBlipsShown);
        Assert.Equal(2, M.radarBlips.Count(b => b.gameObject.activeSelf));
        wild.World.RunSeconds(29.6f);
        Assert.False(M.radarPanel.activeSelf);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void FromTheThirdLevelBlipsTakeTheTemperamentsColour(int level, bool coloured)
    {
        M.skillLevel1 = level;
        var horse = wild.Place(WildHorse, 40f);
        P.BeginTracking();
        wild.World.RunSeconds(0.5f);
        // This tests both ways: at level 2 the blip's colour must differ from the one its
        // temperament picks.
        Assert.Equal(coloured, M.radarBlips[0].color == M.blipColors[(int)horse.myBehavior]);
    }

    [Fact]
    public void ARoarMakesTheHerdHowlOnceWithinHalfASecond()
    {
        // Members 1 and 2 are saved as mates 0 and 1, the two looked up below.
        var world = WorldHost.Started(SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level: 5).Member(1, level: 5).Mate(0).Member(2, level: 5).Mate(1).Store);
        var m = world.Manager;
        m.Roar(3f);
        Assert.All(new[] { 0, 1 }, k => Assert.True(m.MateAt(k)!.IsInvoking(nameof(MateBehaviorController.PlayHowl))));
        Assert.False(m.canPackHowl);
        world.RunSeconds(0.55f);
        Assert.True(m.canPackHowl);
    }
}
