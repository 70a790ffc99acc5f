/*
 * Sets the level, following and alive entries of two mates directly in the manager, then asks it
 * for random targets. One test leaves a single possible mate so that the pick is certain; the
 * other counts over many draws.
 */
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The random pack target: mostly a grown mate that follows, otherwise the played animal.</summary>
public sealed class PackTargetTests
{
    private const int Coyote = 1;

    /// <summary>
    /// Members 1 and 2 of the roster are mates 0 and 1, the indices used below.
    /// </summary>
    private readonly WorldHost world = WorldHost.Started(SavedHerd.InSlot(0, 0).Roster(0, 1, 2)
        .Member(0, level: 5).Member(1, level: 5).Mate(0).Member(2, level: 5).Mate(1).Store);

    private SimManager M => world.Manager;

    private void Eligible(int mate, int level = 5, bool following = true, bool alive = true)
    {
        M.mateCurrentLevel[mate] = level;
        M.mateIsFollowing[mate] = following;
        M.mateAliveStatus[mate] = alive;
    }

    [Theory]
    [InlineData(5, true, true, 0)]
    [InlineData(4, true, true, -1)]
    [InlineData(5, false, true, -1)]
    [InlineData(5, true, false, -1)]
    public void OnlyALivingFollowingMateAboveLevelFourIsPicked(int level, bool following, bool alive, int picked)
    {
        Eligible(0, level, following, alive);
        // Mate 1 is ruled out, so the answer can only be mate 0 or -1 for none.
        Eligible(1, following: false);
        Assert.Equal(picked, M.GetRandomMateIndex());
    }

    [Theory]
    [InlineData(true, 360, 440)]
    [InlineData(false, 0, 0)]
    public void FourAttackersInFiveTurnOnAnEligibleMate(bool eligible, int least, int most)
    {
        Eligible(0, following: eligible);
        Eligible(1, following: eligible);
        var attacker = M.GetDinosaurs([Coyote], false).First().GetComponent<EnemyAggressiveScript>()!;
        int onMates = 0;
        // Four in five of 500 draws is 400 on average, and the 40 allowed either way is over four
        // standard deviations of about 9.
        for (int i = 0; i < 500; i++)
        {
            M.GiveEnemyRandomPackTarget(attacker);
            if (attacker.targetTransform != M.curPlayer.transform) onMates++;
        }

        Assert.InRange(onMates, least, most);
    }
}
