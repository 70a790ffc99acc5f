/*
 * Checks who keeps a running mate race when the player swaps animals in the middle of it. The
 * constructor, which xUnit runs afresh for each test, builds the herd, starts a race against slot
 * 0 and lets it run half a second past the start. The tests then call SetDog with a different slot
 * and read the outcome from the race flags and the experience label.
 */
using System.Numerics;

namespace Wildmane.Game.Tests.Herd;

/// <summary>A herd swap while the played animal races the mate in slot 0; slot 1 holds another mate.</summary>
public sealed class RaceSwapTests
{
    private const string RivalName = "Bramble";
    private readonly WorldHost world;

    public RaceSwapTests()
    {
        var herd = BondWorld.Herd(10, 0, 1);
        // Member 1 is the mate in slot 0, since member numbers run one ahead of mate slots; the
        // name is stored before the world starts on that store.
        herd.SetText(herd.Keys.OfMember(1, "AnimalName"), RivalName);
        world = WorldHost.Started(herd.Store);
        M.curZoneIndex = 0;
        M.curPlayer.transform.Position = M.myRaceManager!.allRaceWaypoints[RaceManager.EastPlainsScanStart].transform.Position + new Vector3(0f, 1f, 12f);
        M.mateTouchIndex = 0;
        M.RaceMate();
        RaceRun.ToStart(world);
        world.RunSeconds(0.5f);
    }

    private SimManager M => world.Manager;
    private MateBehaviorController Rival => M.MateAt(0)!;

    [Fact]
    public void SwappingIntoTheRivalGivesTheRaceUpAsLostAndNothingOfItRunsOn()
    {
        M.SetDog(0, M.GetFollowIndex(1));
        world.RunSeconds(0.5f);

        Assert.False(M.isRacing);
        Assert.EndsWith(SimManager.MateRaceLostText(RivalName), M.experienceGainLabel!.text);
        Assert.False(Rival.isRacing || Rival.myRaceScript!.enabled);
        Assert.False(RaceRun.Started(M) || M.closestEnemyArrow!.activeSelf);
        Assert.True(Rival.myIdleBehavior!.enabled || Rival.myFollowBehavior!.enabled);
    }

    [Fact]
    public void SwappingWithAnotherMateLeavesTheRaceToTheNewPlayedAnimal()
    {
        M.SetDog(1, M.GetFollowIndex(2));
        Assert.True(M.isRacing && Rival.isRacing);

        // The rival still runs its course, so the new played animal has to finish it to win.
        RaceRun.Through(world);

        Assert.False(M.isRacing);
        Assert.EndsWith(SimManager.MateRaceWonText(RivalName), M.experienceGainLabel!.text);
    }
}
