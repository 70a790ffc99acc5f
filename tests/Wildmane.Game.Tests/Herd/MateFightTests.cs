using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using static Wildmane.Game.MateAggressiveScript;

namespace Wildmane.Game.Tests.Herd;

/// <summary>A mate's fight: its blow by level and stats, its distance bands, its blows on a wild animal, and a pack attack in the world.</summary>
public sealed class MateFightTests
{
    private const int Coyote = 1;

    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(6, 0, 4)]
    [InlineData(11, 0, 6)]
    [InlineData(3, 0, 3)]  // the level factor is fractional: 2 x 1.4 rounds up
    [InlineData(1, 3, 3)]  // 2 x 1.3 in single precision
    [InlineData(1, 10, 4)]
    public void TheBlowFollowsLevelAndTheSecondStat(int level, int secondStat, int damage)
    {
        var fight = BareFight();
        fight.UpdateStatBoosters(0, secondStat, 0, 0);
        fight.UpdateStatsForLevel(level);
        Assert.Equal(damage, fight.GetAttackPower());
    }

    [Theory]
    [InlineData(13.01f, Distance.far)]
    [InlineData(13f, Distance.medium)]
    [InlineData(4.01f, Distance.medium)]
    [InlineData(4f, Distance.close)]
    [InlineData(3.01f, Distance.close)]
    [InlineData(3f, Distance.tooclose)]
    public void BandsAreMeasuredInUnitsOfTheAttackDistance(float distance, Distance band) =>
        Assert.Equal(band, Band(distance, 3f));

    [Theory]
    [InlineData(0f, 2)]   // never a critical hit
    [InlineData(20f, 6)]  // always one: three times the blow
    public void ABlowOnAWildAnimalBitesItAsThePlayersSide(float critModifier, int damage)
    {
        var herd = new FoalHerd();
        var coyote = herd.Wild.Place(Coyote, 6f);
        Assert.True(Wildlife.WildWorld.Bite(coyote, 1));
        var fight = herd.Mate(0).Fight;
        fight.UpdateStatsForLevel(1);
        fight.critChanceModifier = critModifier;
        fight.SetTarget(coyote.gameObject);
        int before = coyote.myAgressiveBehavior.curHealth;

        fight.AttackHitCheck();

        Assert.Equal(before - damage, coyote.myAgressiveBehavior.curHealth);
        Assert.Same(coyote.transform, herd.Manager.curTarget);
    }

    [Fact]
    public void ABlowWhoseTargetDiedMeanwhileChangesNothing()
    {
        var herd = new FoalHerd();
        var coyote = herd.Wild.Place(Coyote, 6f);
        var fight = herd.Mate(0).Fight;
        fight.SetTarget(coyote.gameObject);
        coyote.myAgressiveBehavior.dead = true;
        int before = coyote.myAgressiveBehavior.curHealth;
        herd.Manager.curTarget = null;

        fight.AttackHitCheck();

        Assert.Equal(before, coyote.myAgressiveBehavior.curHealth);
        Assert.Null(herd.Manager.curTarget);
    }

    [Fact]
    public void InAPackAttackTheFollowersCloseInStopAtTheBodyAndBite()
    {
        var herd = new FoalHerd();
        var coyote = herd.Wild.Place(Coyote, 25f);
        var enemy = coyote.myAgressiveBehavior;
        int before = enemy.curHealth;
        herd.Manager.PackAttack(coyote.gameObject, true);
        var mate = herd.Mate(0);
        float contact = BodyFront.Of(mate.gameObject) + BodyFront.Of(coyote.gameObject);
        float start = HerdWorld.Flat(mate.transform.Position, coyote.transform.Position);
        float nearest = start;

        for (int i = 0; i < 200 && enemy.curHealth == before; i++)
        {
            herd.World.RunSteps(1);
            nearest = MathF.Min(nearest, HerdWorld.Flat(mate.transform.Position, coyote.transform.Position));
        }

        Assert.True(mate.myAggressiveBehavior!.enabled);
        Assert.True(enemy.curHealth < before, "the herd's blows must land");
        Assert.True(nearest < mate.Fight.attackDistance + 1f, $"the mate must close in from {start} (nearest {nearest})");
        Assert.True(nearest > contact - 0.3f, $"the mate must stop at the body ({nearest} against contact {contact})");
    }

    [Fact]
    public void StoppingThePackAttackEndsTheFightsAndOnlyThem()
    {
        var herd = new FoalHerd();
        var coyote = herd.Wild.Place(Coyote, 25f);
        herd.Manager.PackAttack(coyote.gameObject, true);
        Assert.True(herd.Mate(0).myAggressiveBehavior!.enabled);

        herd.Manager.StopPackAttack();

        Assert.False(herd.Mate(0).myAggressiveBehavior!.enabled);
        Assert.True(herd.Mate(0).myIdleBehavior!.enabled);

        // A wild animal giving up its own fight stops the attack again: a mate on its way with the herd keeps going.
        var walking = herd.Mate(1);
        walking.SwitchTo(walking.myFollowBehavior);
        herd.Manager.StopPackAttack();
        Assert.True(walking.myFollowBehavior!.enabled);
    }

    [Theory]
    [InlineData(false, true)]  // another animal gives up its own fight: the herd stays at its target
    [InlineData(true, false)]  // the herd's own target gives up: the attack is called off
    public void OnlyTheHerdsTargetGivingUpCallsOffTheAttack(bool targetGivesUp, bool stillFighting)
    {
        var herd = new FoalHerd();
        var target = herd.Wild.Place(Coyote, 20f);
        var other = herd.Wild.Place(Coyote, -20f);
        Assert.True(Wildlife.WildWorld.Bite(other, 1));
        herd.Manager.curTarget = null;
        herd.Manager.PackAttack(target.gameObject, true);

        (targetGivesUp ? target : other).myAgressiveBehavior.ReturnToIdle();

        Assert.Equal(stillFighting, herd.Mate(0).myAggressiveBehavior!.enabled);
    }

    private static MateAggressiveScript BareFight()
    {
        var scene = new Scene("Fight", 0, new MemoryPreferenceStore(), new GameRandom(1));
        // Asleep: only the numbers are wanted, not a behaviour on a body.
        var mate = new GameObject(scene, "Mate");
        mate.SetActive(false);
        return mate.AddComponent<MateAggressiveScript>();
    }
}
