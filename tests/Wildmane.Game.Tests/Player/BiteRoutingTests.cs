/*
 * Follows a bite from the button press through the mouth's collider to the target, and checks
 * other reach colliders for water, roars and food in the same way. Objects are placed where a
 * collider will overlap them, then the world runs so that the physics can report the contact.
 * Nothing is felt until the world has run, so each check comes after steps or seconds of
 * simulation.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>From the bite button to the wild animal's damage entry, through the mouth's detector.</summary>
public sealed class BiteRoutingTests
{
    private const int Coyote = 1;

    [Fact]
    public void BitesLockOnAndHurtTheAnimalInFront()
    {
        var pad = PlayerPad.Started();
        var enemy = PlaceInFront(pad);
        var fight = enemy.GetComponent<EnemyAggressiveScript>()!;
        int before = fight.curHealth;

        // The first bite wakes the animal's fight; bites then take its health.
        for (int i = 0; i < 3; i++)
        {
            // The animal is put back before each press, since it may have moved during the last
            // 0.7 s. That time also lets the bite's cooldown finish, so the next press counts.
            PlaceInFront(pad, enemy);
            pad.Player.Attack();
            pad.World.RunSeconds(0.7f);
        }

        Assert.True(fight.enabled, "the bitten animal fights back");
        Assert.True(fight.curHealth < before, $"health {fight.curHealth} of {before}");
        Assert.True(pad.Player.lockedOnEnemy);
        Assert.Equal(enemy.transform, pad.Player.curTarget);
    }

    [Theory]
    [InlineData(10)] // a hare, small enough to pass under a horse's head
    [InlineData(Coyote)]
    [InlineData(11)] // a bison, as tall as the horse
    public void TheBiteReachesSmallAndTallAnimalsStandingInFront(int species)
    {
        var pad = PlayerPad.Started();
        var enemy = pad.Manager.GetDinosaurs([species], false)[0];
        var fight = enemy.GetComponent<EnemyAggressiveScript>()!;
        int before = fight.curHealth;
        var ahead = pad.Player.transform.Forward;
        // Heading and head position are read once, before the first press, so each pass puts the
        // target on the same spot.
        var head = pad.Player.headReach.Position;

        // The first press gets the animal up from lying; the next ones bite.
        for (int i = 0; i < 3 && !fight.dead && fight.curHealth == before; i++)
        {
            enemy.transform.Position = new Vector3(head.X, pad.Position.Y, head.Z) + ahead * 0.3f;
            enemy.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
            pad.Player.Attack();
            pad.World.RunSeconds(0.7f);
        }

        // A death counts as a hit too, whatever the health reads afterwards, since a weak animal
        // may not survive the first bite.
        Assert.True(fight.dead || fight.curHealth < before, $"{fight.enemyName} was not reached");
    }

    [Fact]
    public void BitingUntilDeathReportsTheKill()
    {
        var pad = PlayerPad.Started();
        var enemy = PlaceInFront(pad);
        var fight = enemy.GetComponent<EnemyAggressiveScript>()!;
        int experience = pad.Manager.curExperience;
        // The limit of 200 bites, or 140 simulated seconds, makes a target that cannot die fail
        // the test instead of hanging it.
        for (int i = 0; i < 200 && !fight.dead; i++)
        {
            PlaceInFront(pad, enemy);
            pad.Player.Attack();
            pad.World.RunSeconds(0.7f);
        }

        Assert.True(fight.dead);
        // Either sign of gain passes: more experience than before, or a level above 1, so the
        // check holds even if levelling up spends points.
        Assert.True(pad.Manager.curExperience > experience || pad.Manager.curLevel > 1);
        Assert.DoesNotContain(enemy, pad.Manager.allEnemiesList);
    }

    [Fact]
    public void TheDrinkButtonShowsAtWater()
    {
        var pad = PlayerPad.Started();
        pad.Water(pad.Position + new Vector3(0f, 0f, 1.5f), new Vector3(4f, 3f, 4f));
        pad.World.RunSteps(3);
        Assert.True(pad.Manager.drinkButton!.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DuringAChallengeABiteOnTheChallengerScoresInsteadOfHurting(bool challenging)
    {
        var fight = new FightPad();
        var enemy = fight.Enemy(new Vector3(0f, 0f, 1f));
        fight.Manager.isChallenging = challenging;
        fight.P.Attack();
        fight.Pad.World.RunSteps(3);
        // The same bite is made in both cases. Outside a challenge it must both hurt and lock on;
        // during one it must do neither.
        Assert.Equal(!challenging, FightPad.Taken(enemy) > 0);
        Assert.Equal(!challenging, fight.P.lockedOnEnemy);
    }

    [Fact]
    public void TheRoarsReachStunsWildAnimals()
    {
        var fight = new FightPad();
        var enemy = fight.Enemy(new Vector3(0f, 0f, 1f));
        // The collider is switched on by hand, so only the effect of its overlap is tested, not
        // the roar that would normally enable it.
        fight.P.roarCollider!.enabled = true;
        fight.Pad.World.RunSteps(3);
        Assert.True(enemy.stunned);
    }

    [Theory]
    [InlineData("Fruit", true)]
    [InlineData("Fish", false)]
    public void FoodLeavingTheEatingReachTakesItsPromptAlong(string food, bool hidden)
    {
        var pad = PlayerPad.Started();
        var reach = pad.Player.eatCollider!.transform.Position;
        var item = pad.Box(food, Layers.Default, reach, new Vector3(0.2f), trigger: true);
        pad.World.RunSteps(3);
        // Target and button are set by hand after the first steps, so the result does not depend
        // on what entering the reach did. Moving the item 20 units away then makes it leave: fruit
        // clears the target, a fish does not.
        pad.Player.curObjectToEat = item;
        pad.Player.eatButton?.SetActive(true);
        item.transform.Position = reach + new Vector3(0f, 0f, 20f);
        pad.World.RunSteps(3);
        Assert.Equal(hidden, pad.Player.curObjectToEat is null);
    }

    /// <summary>A wild coyote standing just ahead of the played animal's mouth.</summary>
    private static GameObject PlaceInFront(PlayerPad pad, GameObject? enemy = null)
    {
        // A new animal is fetched only when none is passed, so callers that loop keep biting the
        // same one and its damage adds up.
        enemy ??= pad.Manager.GetDinosaurs([Coyote], false)[0];
        var mouth = pad.Player.mouthCollider!.transform.Position;
        // The 0.3 is added along world Z, so this is in front only while the player faces that
        // way. The height comes from the player's position, not the mouth's, to keep the animal on
        // the ground.
        enemy.transform.Position = new Vector3(mouth.X, pad.Position.Y, mouth.Z + 0.3f);
        enemy.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        return enemy;
    }
}
