/*
 * Tests SetDog, which swaps the played animal with a mate, and the paths that swap by themselves:
 * a death with a follower and the respawn. HerdWithFollower saves slot 1, kind 0 with the founder
 * in play and pack ID 1 as its follower in mate slot 0. Roster place 0 is the played animal and
 * place n + 1 is mate slot n, so a swap exchanges two roster entries while levels and skills stay
 * under their pack IDs. Arrays such as mateCurrentLevel go by mate slot and change hands.
 */
namespace Wildmane.Game.Tests.Core;

/// <summary>Swapping the played animal with a mate permutes the roster; every other key stays with its pack ID.</summary>
public sealed class HerdSwapTests
{
    /// <summary>
    /// The mate holds travel place 2, a number that differs from its pack ID and its mate slot, so
    /// mixing them up shows in the tests.
    /// </summary>
    private static WorldHost HerdWithFollower()
    {
        var herd = SavedHerd.InSlot(1, 0)
            .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level: 10)
            .Member(1, level: 8)
            .Mate(0)
            .Follower(2, 1);
        return WorldHost.Started(herd.Store);
    }

    [Fact]
    public void TheFormerPlayedAnimalTakesTheMatesTravelPlace()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        m.SetDog(0, m.GetFollowIndex(1));
        Assert.Equal(1, m.curPackIndex);
        Assert.Equal(0, m.packIndexOrganization[1]);
        // The array and the key 102WolfFollowIndex go by travel place and hold a pack ID: place 2
        // held 1 and now holds 0.
        Assert.Equal(0, m.mateFollowingIDs[2]);
        Assert.Equal(0, world.Store.GetInt("102WolfFollowIndex"));
        Assert.Equal(1, world.Store.GetInt("100WolfPackIndex"));
        Assert.Equal(0, world.Store.GetInt("101WolfPackIndex"));
    }

    [Fact]
    public void LevelsAndHealthRatioChangeHands()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        m.mateCurrentHealth[0] = m.mateMaxHealth[0] / 2;
        m.SetDog(0, -1);
        Assert.Equal(8, m.curLevel);
        Assert.Equal(10, m.mateCurrentLevel[0]);
        // Health passes over as a ratio, and halving whole numbers can lose a point, so one point
        // below half is accepted.
        Assert.InRange(m.curHealth, m.maxHealth / 2 - 1, m.maxHealth / 2);
        // In the store nothing moves: pack ID 0 still has level 10 and pack ID 1 level 8, although
        // the manager's fields have changed places.
        Assert.Equal(10, world.Store.GetInt("100WolfLevel"));
        Assert.Equal(8, world.Store.GetInt("101WolfLevel"));
    }

    [Fact]
    public void BodiesChangePlaces()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        // Taken before the swap, so the check below follows this very object and not whatever
        // stands in the slot afterwards.
        var mate = m.mateAnimals[0]!;
        mate.transform.Position = new System.Numerics.Vector3(5f, 1f, 5f);
        var playerAt = m.curPlayer.transform.Position;
        m.SetDog(0, -1);
        Assert.Equal(new System.Numerics.Vector3(5f, 1f, 5f), m.curPlayer.transform.Position);
        Assert.Equal(playerAt, mate.transform.Position);
        // The scene objects keep their roles as player and mate; the faction IDs carry the pack
        // IDs across to them.
        Assert.Equal(1, m.playerRelationMemberScript.FactionId);
        Assert.Equal(0, m.mateRelationMemberScripts[0]!.FactionId);
    }

    [Fact]
    public void ASwapWithAnEmptySlotChangesNothing()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        // Only mate slot 0 is filled, so slot 4 has nobody to swap in.
        m.SetDog(4, -1);
        Assert.Equal(0, m.curPackIndex);
        Assert.Equal(10, m.curLevel);
    }

    [Fact]
    public void AStrongFollowerTakesOverAtDeath()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        m.DamagePlayer(100000, false);
        Assert.Equal(1, m.curPackIndex);
        // After the takeover mate slot 0 holds the dead founder, which is why the slot is marked
        // as not alive.
        Assert.False(m.mateAliveStatus[0]);
        Assert.False(m.Player.isDead);
    }

    [Fact]
    public void TheRespawnPutsTheFounderBackIntoPlay()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        m.SetDog(0, m.GetFollowIndex(1));
        // The mate is in play at this point, so the reset has to undo the swap in the roster as
        // well as set the needs.
        m.ResetGame();
        Assert.Equal(0, m.curPackIndex);
        Assert.Equal(1, m.packIndexOrganization[1]);
        Assert.Equal(0.5f, m.hungerAmount);
    }

    [Fact]
    public void TheMemberThatTakesOverAtDeathRegenerates()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        // Half health leaves room to regenerate after the takeover; a full member could not show a
        // gain.
        m.mateCurrentHealth[0] = m.mateMaxHealth[0] / 2;
        m.DamagePlayer(100000, false);
        Assert.True(m.IsInvoking(nameof(SimManager.GainHealth)));
        int atSwap = m.curHealth;
        world.RunSeconds(4f);
        Assert.True(m.curHealth > atSwap, $"health stayed at {m.curHealth}");
    }

    [Fact]
    public void AMemberSwappedInWithVeryLittleHealthIsAliveAndCanStillDie()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        // One point is the smallest living value, and carrying it over as a ratio must not round
        // it down to 0.
        m.mateCurrentHealth[0] = 1;
        m.SetDog(0, -1);
        Assert.Equal(1, m.curHealth);
        // It dies of the next wound, and the founder, now its follower, takes over.
        m.DamagePlayer(100000, false);
        Assert.Equal(0, m.curPackIndex);
        Assert.False(m.mateAliveStatus[0]);
    }

    [Fact]
    public void TheDeadTakeNoFurtherDamageAndNeverSwap()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        // A fall kills with health left; later damage must not count as a second death.
        m.PlayerKilled(false);
        // Taken after the death, so the damage and the healing below must both leave it as it is.
        int health = m.curHealth;
        m.DamagePlayer(100000, false);
        m.GainHealth();
        Assert.Equal(health, m.curHealth);
        Assert.Equal(0, m.curPackIndex);
        Assert.False(m.gainHealth);
    }

    [Fact]
    public void TheSwappedInMemberHasTheMaximumOfItsOwnSkills()
    {
        var herd = SavedHerd.InSlot(1, 0)
            .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level: 10)
            .Member(1, level: 7)
            .Set("101Skill_3_Level", 2)
            .Set("101Stat_1_EffectIncreaseAmount", 10)
            .Mate(0);
        var world = WorldHost.Started(herd.Store);
        var m = world.Manager;
        // The mate comes in at full health, so it must stand at its own new maximum and not at the
        // founder's.
        m.SetDog(0, -1);
        // 1.2 in single precision lies a hair above 1.2, so the ceiling gives one point more.
        Assert.Equal(481, m.maxHealth);
        Assert.Equal(m.maxHealth, m.curHealth);
        // A restart works the maximum out again from the saved skills and must reach the same
        // number as the swap did.
        Assert.Equal(m.maxHealth, WorldHost.Started(world.Store).Manager.maxHealth);
    }
}
