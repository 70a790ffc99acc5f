/*
 * Drives a started world through a boss arena's fight and checks what the arena, the boss, the HUD
 * and the save hold at each stage. Nearly every test begins with the helper that puts the animal
 * in the arena and steps the world until the boss has locked on. From there a test calls the boss,
 * the arena or the manager directly, or steers the animal by its input. Outcomes that must be
 * immediate are asserted before the world is stepped again; timed ones get their seconds first.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The boss arenas: the introduction up to the fight, the boss's scaling, phases and blows, the victory and the resets.</summary>
public sealed class BossFightTests
{
    /// <summary>
    /// The one number picks the arena by its element and also indexes the power's save key, its HUD
    /// icon and the arena's chest, so these must keep the same order.
    /// </summary>
    private const int SunSpirit = 0;

    /// <summary>
    /// Single throws unless exactly one arena has the element, so a missing or doubled arena fails
    /// here and not later in a test.
    /// </summary>
    private static BossBattleManager Arena(WorldHost world, int index) =>
        world.Scene.FindAll<BossBattleManager>().Single(b => b.myElement == (BossBattleManager.ElementType)index);

    /// <summary>The played animal walks into the arena's battle sphere, and the introduction runs until the fight starts.</summary>
    private static (WorldHost World, BossBattleManager Arena, BossController Boss) FightStarted(int index = SunSpirit)
    {
        var world = WorldHost.Started();
        var arena = Arena(world, index);
        world.Manager.curPlayer.transform.Position = arena.transform.Position + new Vector3(0f, 1f, 0f);
        // The pattern is false while myBoss is still null, so the condition can be polled from the
        // first step, before the introduction has brought the boss. Locking on is taken as the
        // start of the fight.
        world.RunUntil(() => arena.myBoss is { } bosses && bosses[0].lockedOnPlayer, 20f, "the boss fight's start");
        return (world, arena, arena.myBoss![0]);
    }

    /// <summary>
    /// The first row's 1000 and 30 are also what the scaling test expects at level 1, so these are
    /// the values of a world without a raised level.
    /// </summary>
    [Theory]
    [InlineData(0, 1000f, 30f)]
    [InlineData(1, 1200f, 28f)]
    [InlineData(2, 1400f, 32f)]
    [InlineData(3, 1600f, 36f)]
    public void EveryArenaRunsItsIntroductionIntoAFightWithItsBoss(int index, float health, float blow)
    {
        var (world, arena, boss) = FightStarted(index);

        Assert.True(arena.isActive);
        Assert.True(world.Manager.bossUIPanel!.activeSelf);
        Assert.False(arena.bossGateScript!.gateIsOpen);
        // The trigger is 45 wide in radius during the fight and 25 again after a reset, so the
        // animal has more room before it counts as having left.
        Assert.Equal(45f, arena.bossBattleTriggerCollider!.radius);
        Assert.Equal((health, blow), (boss.maxHealth, boss.curAttackDamage));
        Assert.Equal(1, world.Store.GetInt(world.Keys.OfSlot("ToolTip_EnteredBossArea")));
    }

    [Fact]
    public void TheThrownAttackShootsAtThePlayedAnimal()
    {
        var (world, _, boss) = FightStarted();
        // The list also holds shots that are not in use, so flying ones are told apart by
        // activeSelf and counted before the throw.
        var shots = ProjectileManager.instance.arrowObjects;
        int flying = shots.Count(s => s.activeSelf);

        boss.throwAttack!(boss);

        // No step has run since the throw, so the new shot still stands exactly at throwObject;
        // after even one step this equality could fail.
        var shot = Assert.Single(shots, s => s.activeSelf && s.transform.Position == boss.throwObject!.Position);
        Assert.Equal(flying + 1, shots.Count(s => s.activeSelf));
        var toPlayer = Vector3.Normalize(world.Manager.curPlayer.transform.Position - shot.transform.Position);
        // A dot product of two unit vectors above 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(shot.transform.Forward, toPlayer) > 0.99f, "the shot does not fly at the played animal");
    }

    /// <summary>
    /// The blows fit 30 plus 6 for each level above the first: 60 at level 6, 66 at level 7. The
    /// healths fit a sixth of 1000 more per level, rounded up: 1833.3 gives 1834 at level 6.
    /// </summary>
    [Theory]
    [InlineData(1, 1000f, 30f)]
    [InlineData(6, 1834f, 60f)]
    [InlineData(7, 2000f, 66f)]
    public void TheBossScalesWithThePlayersLevel(int level, float health, float blow)
    {
        var (world, _, boss) = FightStarted();
        world.Manager.curLevel = level;

        // The boss got its stats when the fight began, so the level set afterwards is applied by
        // this call before they are read.
        boss.UpdateStatsForLevel();

        Assert.Equal((health, blow), (boss.maxHealth, boss.curAttackDamage));
    }

    [Fact]
    public void OneHitPassesOnePhaseAndTheNextHitBelowThirtyPercentTheSecond()
    {
        var (_, _, boss) = FightStarted();
        // With 1000 health the boss stands at 700; the hit of 500 leaves 200, already under thirty
        // percent, yet only the first phase may pass. The next hit, of a single point, then passes
        // the second.
        boss.curHealth = 0.7f * boss.maxHealth;

        boss.BossHit(0.5f * boss.maxHealth, false);
        Assert.Equal(1, boss.phaseInt);
        Assert.True(boss.isStunned);

        boss.BossHit(1f, false);
        Assert.Equal(2, boss.phaseInt);
    }

    [Fact]
    public void ABlowDodgedDoesNoHarmAndOneNotDodgedHurtsWithinReach()
    {
        var (world, _, boss) = FightStarted();
        var manager = world.Manager;
        // Five units straight ahead puts the animal within reach, so only the dodge decides
        // between the two checks.
        manager.curPlayer.transform.Position = boss.transform.Position + (boss.transform.Forward * 5f);
        int before = manager.curHealth;

        manager.didPlayerDodge = true;
        boss.AttackHitCheck();
        Assert.Equal(before, manager.curHealth);

        // The flag is cleared by hand, so the second check does not depend on the first having
        // used the dodge up. No step runs between them, so nothing else can change the health.
        manager.didPlayerDodge = false;
        boss.AttackHitCheck();
        Assert.True(manager.curHealth < before);
    }

    [Fact]
    public void TheBossWalksUpToThePlayerAndStrikesWithADodgePrompt()
    {
        var (world, _, boss) = FightStarted();
        var player = world.Manager.curPlayer.transform;
        // Twenty units to the side is outside the 8 asserted below, so the boss has to close the
        // distance itself.
        player.Position = boss.transform.Position + (boss.transform.Right * 20f);

        // canAttack turning false marks that the boss has begun its blow.
        world.RunUntil(() => !boss.canAttack, 15f, "the boss's first blow");

        var gap = player.Position - boss.transform.Position;
        Assert.InRange(new Vector2(gap.X, gap.Z).Length(), 0f, 8f);
        Assert.Equal(boss.curAttackDirection, world.Manager.curEnemyAttackDirection);
    }

    /// <summary>
    /// The whole way of a bite: the animal gets up, walks at the boss with the stick until its body meets the boss's,
    /// and the bite button opens the mouth's detector on the boss's kinematic body.
    /// </summary>
    [Theory]
    [InlineData(SunSpirit)]
    [InlineData(2)]
    public void TheBiteButtonReachesTheBossTheAnimalWalkedUpTo(int index)
    {
        var (world, _, boss) = FightStarted(index);
        var player = world.Manager.Player;
        // At most 60 rounds of 5 steps, ended early within 4.2 units. Running out of rounds does
        // not fail here; the last assertion then reports the remaining gap.
        for (int i = 0; i < 60 && Gap(player, boss) > 4.2f; i++)
        {
            var ahead = boss.transform.Position - player.transform.Position;
            // The heading is taken anew each round because the boss may move meanwhile. Animal and
            // camera are turned alike, so the stick's forward points at the boss whichever of them
            // it is read against.
            float yaw = Angles.YawOf(ahead);
            player.transform.Rotation = Angles.Yaw(yaw);
            world.Manager.playerCameraScript?.SetYaw(yaw);
            player.moveInput = new Vector2(0f, 40f);
            world.RunSteps(5);
        }

        player.moveInput = Vector2.Zero;
        // Up to three bites with 0.7 s for each, stopping at the first that takes health, so one
        // bite that misses does not fail the test.
        for (int i = 0; i < 3 && boss.curHealth >= boss.maxHealth; i++)
        {
            player.Attack();
            world.RunSeconds(0.7f);
        }

        Assert.True(boss.curHealth < boss.maxHealth, $"{boss.bossName} untouched at {Gap(player, boss):F2} m");
    }

    /// <summary>
    /// Distance over the ground only: a difference in height between the two transforms does not
    /// count.
    /// </summary>
    private static float Gap(PlayerController player, BossController boss)
    {
        var gap = player.transform.Position - boss.transform.Position;
        return new Vector2(gap.X, gap.Z).Length();
    }

    [Fact]
    public void TheBiteOnABossGoesThroughItsHit()
    {
        var (world, _, boss) = FightStarted();

        // Calls the bite's effect directly, without the button or the mouth's detector, so a
        // failure here lies in the hit itself.
        world.Manager.Player.AttackBoss(boss.gameObject);

        Assert.True(boss.curHealth < boss.maxHealth);
        Assert.True(boss.myElements!.gameObject.activeSelf);
    }

    [Fact]
    public void TheKillingHitGrantsThePowerEndsTheFightAndOpensTheGateAndTheChest()
    {
        var (world, arena, boss) = FightStarted();

        boss.BossHit(boss.maxHealth, false);

        Assert.True(boss.isDead);
        // Only the chest at this arena's own index opens. This and the checks up to the wait must
        // hold at once, in the same step as the killing hit.
        Assert.Equal([true, false, false, false], world.Manager.arenaChests.Select(c => c!.active));
        Assert.Equal(1, world.Store.GetInt(world.Keys.OfSlot("BossPowers", SunSpirit)));
        Assert.False(world.Manager.bossUIPanel!.activeSelf);
        Assert.True(arena.bossGateScript!.gateIsOpen);
        Assert.Null(boss.myElements);
        // The arena stays active for a while after the victory and the boss's object stays with
        // it; 5.5 s is enough for both to be put away.
        world.RunSeconds(5.5f);
        Assert.False(arena.isActive);
        Assert.False(boss.gameObject.activeSelf);
    }

    /// <summary>
    /// A restart on the save of a victory: the power stays granted with its HUD icon lit and the herd's raised trust,
    /// each value as the victory left it. The arena rests idle with its gate open; its chest, opened for a while by the
    /// victory and not kept, is shut, and the boss walks in again only on the next entry, as after any reset.
    /// </summary>
    [Fact]
    public void ARestartAfterAVictoryKeepsThePowerAndTheTrustAsTheyWere()
    {
        var (world, _, boss) = FightStarted();
        boss.BossHit(boss.maxHealth, false);
        var keys = world.Keys;
        string[] kept = [keys.OfSlot("BossPowers", SunSpirit), keys.OfSlot("FactionData")];
        // ToList reads the values now. Left lazy, the query would run only at the comparison,
        // after the restart, and could no longer show a change.
        var won = kept.Select(k => (world.Store.GetInt(k), world.Store.GetString(k))).ToList();

        var restarted = WorldHost.Started(world.Store);

        Assert.Equal(won, kept.Select(k => (restarted.Store.GetInt(k), restarted.Store.GetString(k))));
        // Equal values before and after would also pass if the power had never been saved, so the
        // granted 1 is checked by itself.
        Assert.Equal(1, restarted.Store.GetInt(kept[0]));
        Assert.Equal(Engine.Graphics.Color.White, GUIManager.instance!.bossPowerSprites[SunSpirit].color);
        var arena = Arena(restarted, SunSpirit);
        Assert.False(arena.isActive);
        Assert.True(arena.bossGateScript!.gateIsOpen);
        Assert.Null(arena.myBoss);
        Assert.False(restarted.Manager.arenaChests[SunSpirit]!.active);
    }

    /// <summary>
    /// The animal, held still by the introduction, falls in it (a starving one, say), a follower takes over at its death
    /// or it travels home from the map: the introduction ends with the animal gone, the animal in play is free, and no
    /// fight starts far from it; the arena waits for the next entry.
    /// </summary>
    [Theory]
    [InlineData("death", 2f)]
    [InlineData("death", 8f)]
    [InlineData("take-over", 3f)]
    [InlineData("journey", 4f)]
    public void AnAnimalTakenOutOfTheIntroductionMeetsNoFightAndTheArenaWaitsForItsReturn(string road, float into)
    {
        // The herd's level-5 follower waits at the spawn point, far from the arena.
        var world = road == "take-over" ? new Herd.HerdWorld().World : WorldHost.Started();
        var m = world.Manager;
        var arena = Arena(world, SunSpirit);
        world.Manager.curPlayer.transform.Position = arena.transform.Position + new Vector3(0f, 1f, 0f);
        // isActive turns true when the introduction begins, well before the fight, so the time
        // given by the row is counted from there.
        world.RunUntil(() => arena.isActive, 5f, "the arena's introduction");
        world.RunSeconds(into);

        if (road == "journey")
        {
            world.Store.SetInt(world.Keys.OfKind("DensDiscovered", 2), 1);
            m.TeleportToDen2();
        }
        else
        {
            // Both the death and the take-over come from this same blow; they differ only in the
            // world, where the herd has a follower to step in.
            m.DamagePlayer(100000, false);
        }

        world.RunSeconds(6f);
        Assert.True(m.Player.isAlive);
        Assert.True(m.Player.canMove && m.Player.canAct, "the introduction still holds the animal in play");
        Assert.False(arena.isActive);
        Assert.True(m.allGUIObjects!.activeSelf);
        Assert.True(m.playerCameraScript!.enabled);
        Assert.All(m.cinematicCutSprites, bar => Assert.Equal(0f, bar.Factor));
        // With the shortest row, 2 + 6 + 15 = 23 s have passed since the introduction began, more
        // than the 20 s a fight is given to start, so a start still pending would have shown
        // itself.
        world.RunSeconds(15f);
        Assert.False(m.bossUIPanel!.activeSelf, "the fight started far from the animal");
        Assert.False(arena.fightRunning);
        Assert.False(arena.myBoss is { } bosses && bosses.Any(b => b.gameObject.activeSelf));

        m.curPlayer.transform.Position = arena.transform.Position + new Vector3(0f, 1f, 0f);
        world.RunUntil(() => arena.myBoss is { } again && again[0].lockedOnPlayer, 20f, "the fight on the next entry");
    }

    [Fact]
    public void TheGateReturnsToTheLocalPlaceItHadWhenItClosed()
    {
        var (world, arena, _) = FightStarted();
        var gate = arena.bossGateScript!;
        // Gives the gate time to finish its move; the exact equality below holds only once it has
        // arrived.
        world.RunSeconds(1.5f);
        Assert.Equal(gate.spotToMove, gate.gateTransform.LocalPosition);

        gate.OpenGate();
        world.RunSeconds(1.5f);

        Assert.Equal(gate.returnSpot, gate.gateTransform.LocalPosition);
        // Matching returnSpot alone would not show that the gate is out of the way; the height
        // proves that it has sunk.
        Assert.True(gate.gateTransform.LocalPosition.Y < -10f);
    }

    [Fact]
    public void AResetAfterThePlayerLeftARunningFightEndsItAndOpensTheGate()
    {
        var (world, arena, boss) = FightStarted();
        var manager = world.Manager;

        arena.BeginDeactivation(1f);
        // Half a second more than the 1 passed to the deactivation, so the reset has run when the
        // state is read.
        world.RunSeconds(1.5f);

        Assert.False(arena.isActive);
        Assert.False(boss.gameObject.activeSelf);
        Assert.False(manager.bossUIPanel!.activeSelf);
        Assert.True(arena.bossGateScript!.gateIsOpen);
        Assert.Equal(25f, arena.bossBattleTriggerCollider!.radius);
    }

    [Fact]
    public void ASecondEntryWhileTheArenaRestsOnlyShowsTheCooldownAndReusesTheBoss()
    {
        var (world, arena, boss) = FightStarted();
        boss.BossHit(boss.maxHealth, false);

        // This entry comes while the arena still rests after the victory, so it must leave the
        // dead boss as it is. The same call after the 5.5 s wait starts a fight with the same boss
        // object revived.
        arena.ActivateSpawner();
        Assert.True(boss.isDead);

        world.RunSeconds(5.5f);
        arena.ActivateSpawner();
        world.RunUntil(() => boss.lockedOnPlayer, 20f, "the second fight");
        Assert.Same(boss, arena.myBoss![0]);
        Assert.False(boss.isDead);
    }

    [Fact]
    public void TheSunstoneRingRaisesItsFourPillarsForTheFightAndABiteLightsOne()
    {
        var (world, arena, _) = FightStarted();
        // The pillars rise over time, so they are checked only after the fight has run for a
        // while.
        world.RunSeconds(5.5f);

        Assert.Equal(4, arena.obelisks.Length);
        Assert.All(arena.obelisks, p => Assert.True(p.IsRaised));
        arena.obelisks[2].CheckForActivation();
        Assert.True(arena.obelisks[2].isActive);
        Assert.Equal(Vector3.Zero, arena.obelisks[0].myObelisk.LocalPosition);
    }
}
