/*
 * Follows a fight from the first bite to the carcass's return to its pool. Bites and wild blows
 * enter through the world's helpers and set the target, the health and, on a kill by the player's
 * side, the rewards. While a fight runs, a repeating update measures the distance to the target
 * beyond the animal's reach, picks a band from it, and strikes, keeps on or gives up. After death,
 * timers let the carcass lie, sink and go back to the pool, so those tests run the world for many
 * seconds and check on both sides of each moment.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using static Wildmane.Game.EnemyAggressiveScript;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The fight in distance bands, the damage entry, the kill report and the carcass.</summary>
public sealed class WildFightTests
{
    private const int Coyote = 1;
    private const int Eagle = 8;
    private const int Bear = 3;

    /// <summary>
    /// Level 1 returns the base values unchanged, as the last case shows. From the same base of 100
    /// health, level 13 gives 300 and level 19 gives 400.
    /// </summary>
    [Theory]
    [InlineData(13, 100, 5, 150, 300, 20, 168)]
    [InlineData(19, 100, 5, 150, 400, 28, 178)]
    [InlineData(1, 80, 8, 150, 80, 8, 150)]
    public void LevelsScaleHealthBlowAndExperienceInSinglePrecision(int level, int health, int attack, int experience, int scaledHealth, int scaledAttack, int scaledExperience)
    {
        Assert.Equal(scaledHealth, LevelHealth(level, health));
        Assert.Equal(scaledAttack, LevelAttack(level, attack));
        Assert.Equal(scaledExperience, LevelExperience(level, experience));
    }

    /// <summary>
    /// The distances count from the edge of the reach, not from the animal's centre, so -0.1 is a
    /// target just inside the reach and gives the too-close band.
    /// </summary>
    [Theory]
    [InlineData(15.5f, Distance.far)]
    [InlineData(7f, Distance.medium)]
    [InlineData(0.5f, Distance.close)]
    [InlineData(-0.1f, Distance.tooclose)]
    public void TheBandIsMeasuredFromTheReach(float beyondReach, Distance band)
    {
        var (wild, animal, _) = FightingAPost(beyondReach);
        // One band update comes within 0.32 s. The fight must still be running then, or the band
        // would be a leftover value.
        wild.World.RunSeconds(0.32f);
        Assert.True(animal.myAgressiveBehavior.enabled);
        Assert.Equal(band, animal.myAgressiveBehavior.playerDistance);
    }

    [Fact]
    public void AFightWhoseTargetIsFarBeyondReachEndsAtOnce()
    {
        // At 15.5 beyond reach the fight goes on in the far band; at 25.5 the first update drops
        // it and the idle behaviour takes over.
        var (wild, animal, _) = FightingAPost(25.5f);
        wild.World.RunSeconds(0.32f);
        Assert.False(animal.myAgressiveBehavior.enabled);
        Assert.True(animal.myIdleBehavior.enabled);
    }

    [Fact]
    public void ABittenAnimalTurnsOnThePlayedAnimalAndStrikesBack()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var coyote = wild.Place(Coyote, 2.5f);
        int health = m.curHealth;

        Assert.True(WildWorld.Bite(coyote, 10));

        var fight = coyote.myAgressiveBehavior;
        Assert.True(fight.enabled);
        Assert.Same(wild.Player, fight.targetTransform);
        Assert.Equal(TargetType.player, fight.myTargetType);
        Assert.Equal(fight.maxHealth - 10, fight.curHealth);
        // Time for a band update to start a strike and for the blow to land, which comes about a
        // second after the strike begins.
        wild.World.RunSeconds(2f);
        Assert.True(m.curHealth < health);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ABlowTurnedBackCostsTheAttacker(bool dodged, bool spikyFur)
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var coyote = wild.Place(Coyote, 2.5f);
        var fight = coyote.myAgressiveBehavior;
        WildWorld.Bite(coyote, 1);
        // The first band update strikes; the blow lands (or not) a second later.
        wild.World.RunSeconds(0.35f);
        // Set between the strike and its landing, because the dodge and the spiky fur are judged
        // when the blow lands.
        m.skillLevel1 = 5;
        m.didPlayerDodge = dodged;
        m.curPlayer.GetComponent<PlayerController>()!.spikeyFurActive = spikyFur;

        wild.World.RunSeconds(1.2f);

        // A dodge costs the attacker a twentieth of its full health, spiky fur a quarter of its
        // own blow, both in whole numbers rounded down. The further 1 taken off below is the bite
        // that began the fight.
        int turnedBack = dodged ? fight.maxHealth / 20 : fight.curAttackDamage / 4;
        Assert.Equal(fight.maxHealth - 1 - turnedBack, fight.curHealth);
    }

    [Fact]
    public void ABlowFromAnotherAnimalSetsTheFightOnThatAnimal()
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 10f);
        var bear = wild.Place(Bear, 12f);

        WildWorld.WildBlow(coyote, 5, bear.gameObject);

        Assert.Same(bear.transform, coyote.myAgressiveBehavior.targetTransform);
        Assert.Equal(TargetType.enemy, coyote.myAgressiveBehavior.myTargetType);
    }

    /// <summary>
    /// A bite of 10 costs 20, and 24 with the defence down. A bite of 7 with the defence down would
    /// be 16.8 at the same rate and costs 16, so the fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData(10, false, 20)]
    [InlineData(10, true, 24)]
    [InlineData(7, true, 16)]
    public void AWeakenedAnimalTakesMoreFromAHunterAndMoreStillWithItsDefenceDown(int bite, bool defenceDown, int taken)
    {
        var wild = WildWorld.Started();
        wild.Manager.skillLevel1 = 8;
        var bear = wild.Place(Bear, 10f);
        var fight = bear.myAgressiveBehavior;
        WildWorld.Bite(bear, 1);
        // An eighth of full health makes the bear count as weakened and still leaves it alive: a
        // level 1 bear with 220 health keeps 27, above the largest loss of 24.
        fight.curHealth = fight.maxHealth / 8;
        int before = fight.curHealth;
        if (defenceDown) fight.ReduceDefense();

        WildWorld.Bite(bear, bite);

        Assert.Equal(before - taken, fight.curHealth);
    }

    [Theory]
    [InlineData(Coyote, 0, 1)]
    [InlineData(Eagle, 1, 2)]
    public void AKillByThePlayersSideIsReportedOnce(int species, int material, int materialGained)
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var animal = wild.Place(species, 10f);
        // Experience, level and material are read before the kill, since the kill itself changes
        // the totals they are compared with.
        int experience = animal.myAgressiveBehavior.myExperience;
        int xpBefore = m.curExperience;
        int levelBefore = m.curLevel;
        int materialBefore = m.collectableMaterialAmounts[material];
        string killsKey = m.Keys.OfKind("AnimalsKilled");
        // Past the first kill, whose achievement would pay experience of its own.
        const int killsBefore = 2;
        wild.World.Store.SetInt(killsKey, killsBefore);

        Assert.True(WildWorld.Bite(animal, 0, instaKill: true));
        // Neither a further bite nor a direct call to Killed may pay again. The bite is refused
        // with false, and the sums below allow for one reward only.
        Assert.False(WildWorld.Bite(animal, 50));
        animal.myAgressiveBehavior.Killed(true);

        Assert.True(animal.IsDead);
        Assert.DoesNotContain(animal.gameObject, m.allEnemiesList);
        // The level must stay the same for the plain sum of experience on the next line to be a
        // fair comparison.
        Assert.Equal(levelBefore, m.curLevel);
        Assert.Equal(xpBefore + experience, m.curExperience);
        Assert.Equal(materialBefore + materialGained, m.collectableMaterialAmounts[material]);
        Assert.Equal(killsBefore + 1, wild.World.Store.GetInt(killsKey));
    }

    [Fact]
    public void AKillByAnotherAnimalIsNotReported()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var coyote = wild.Place(Coyote, 10f);
        int xpBefore = m.curExperience;

        // The damage is far above a coyote's health, so one blow kills, and no attacker is named.
        WildWorld.WildBlow(coyote, 10_000, null);

        Assert.True(coyote.IsDead);
        Assert.Equal(xpBefore, m.curExperience);
        // Unlike a kill by the player's side, this one leaves the animal on the manager's list of
        // live enemies.
        Assert.Contains(coyote.gameObject, m.allEnemiesList);
    }

    [Fact]
    public void AnUnattendedCarcassSinksAfterItsTimeAndGoesBackToItsPool()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var coyote = wild.Place(Coyote, 40f);
        WildWorld.Bite(coyote, 0, instaKill: true);
        float lying = coyote.transform.Position.Y;

        // Brackets the carcass's timetable: still there at 44 s, sinking by 46 s, and back in the
        // pool by 47.5 s.
        wild.World.RunSeconds(44f);
        Assert.True(coyote.gameObject.activeSelf);
        wild.World.RunSeconds(2f);
        Assert.True(coyote.transform.Position.Y < lying);
        wild.World.RunSeconds(1.5f);

        Assert.False(coyote.gameObject.activeSelf);
        Assert.Contains(coyote.gameObject, m.forestAnimalList[Coyote].pooledDinos);
    }

    [Theory]
    [InlineData(true)]  // thrown by the killing blow
    [InlineData(false)] // thrown alive, killed in the air
    public void AThrownCarcassComesDownToTheGround(bool throwKills)
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 12f);
        var fight = coyote.myAgressiveBehavior;
        if (!throwKills) fight.LaunchIntoTheAir();
        // One more than the remaining health is sure to kill. The sixth argument makes the blow
        // throw its victim, so it is true only in the case where LaunchIntoTheAir was not called
        // first.
        fight.Bitten(fight.curHealth + 1, false, false, false, false, throwKills, false, false, false, false, null);
        Assert.True(coyote.IsDead);
        // The highest throw: still in the air when the throw's 3 s are up.
        coyote.myRigidbody!.velocity = new Vector3(0f, 30f, 0f);

        wild.World.RunSeconds(12f);

        var at = coyote.transform.Position;
        float ground = wild.World.Scene.Services.Get<Wildmane.Engine.Terrains.TerrainSet>().SampleHeight(at);
        Assert.InRange(at.Y - ground, -0.1f, 0.7f);
        // Once landed, the carcass must be out of the physics simulation again.
        Assert.False(coyote.IsPhysical);
    }

    [Fact]
    public void ACarcassNearThePlayedAnimalWaitsAndOneEatenToTheLastBiteGoesAtOnce()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var coyote = wild.Place(Coyote, 10f);
        var fight = coyote.myAgressiveBehavior;
        WildWorld.Bite(coyote, 0, instaKill: true);

        // By this time an unattended carcass would be gone; this one, 10 from the played animal,
        // is still waiting.
        wild.World.RunSeconds(47.5f);
        Assert.True(coyote.gameObject.activeSelf);

        // The count is copied into the loop variable first, so the number of bites stays right
        // even though the call changes the level.
        for (int bite = fight.eatenLevel; bite > 0; bite--) fight.LoseEatLevel();
        wild.World.RunSeconds(3f);
        Assert.False(coyote.gameObject.activeSelf);
        Assert.Contains(coyote.gameObject, m.forestAnimalList[Coyote].pooledDinos);
    }

    /// <summary>A coyote woken against a post (another animal's kind of target) standing this far beyond its reach.</summary>
    private static (WildWorld Wild, EnemyBehaviorController Animal, GameObject Post) FightingAPost(float beyondReach)
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 50f);
        // Once it stands on the ground, the post goes up level with it.
        wild.World.RunSteps(1);
        var post = new GameObject(wild.World.Scene, "Post", coyote.transform.Position + new Vector3(10f, 0f, 0f));
        // Must come before the reach is read below, because taking a target changes
        // attackDistance.
        coyote.ActivateAgressiveBehavior(false, post);
        // Taking the post as its target fitted the reach to it.
        float reach = coyote.myAgressiveBehavior.attackDistance;
        // Adds the reach to the wanted gap: with a reach of 2 and 7 beyond it, the post stands 9
        // away along X.
        post.transform.Position = coyote.transform.Position + new Vector3(reach + beyondReach, 0f, 0f);
        return (wild, coyote, post);
    }
}
