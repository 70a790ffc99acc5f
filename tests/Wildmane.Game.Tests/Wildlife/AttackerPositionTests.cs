using System.Numerics;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>Where an animal that attacks the played animal stands: where it can be bitten back, and never inside it.</summary>
public sealed class AttackerPositionTests
{
    private const int WildHorse = 0;
    private const int Coyote = 1;
    private const int Bison = 11;

    [Theory]
    [InlineData(WildHorse)]
    [InlineData(Coyote)]
    [InlineData(Bison)]
    public void AnAttackerComingInFromAheadStandsWhereTheBiteReachesIt(int species)
    {
        var wild = WildWorld.Started();
        var animal = Attacker(wild, species);
        var fight = animal.myAgressiveBehavior;
        fight.maxHealth = fight.curHealth = 10000;
        var player = wild.Manager.Player;
        wild.World.RunSeconds(3f);

        // The first press gets the animal up from lying; the next ones bite.
        for (int i = 0; i < 3 && fight.curHealth == 10000; i++)
        {
            player.Attack();
            wild.World.RunSeconds(0.7f);
        }

        Assert.True(fight.curHealth < 10000, $"the bite missed the {fight.enemyName} standing {Apart(animal, wild):F2} apart");
        Assert.True(player.lockedOnEnemy);
        Assert.Same(animal.transform, player.curTarget);
    }

    [Theory]
    [InlineData(WildHorse)]
    [InlineData(Coyote)]
    public void AnAttackerPressesAgainstThePlayedAnimalButNeverWalksIntoIt(int species)
    {
        var wild = WildWorld.Started();
        var animal = Attacker(wild, species);
        // An animal waiting to strike again keeps its last order; on its first approach that is to run in.
        animal.myAgressiveBehavior.canDoAction = false;
        float nearest = float.MaxValue;
        for (int i = 0; i < 250; i++)
        {
            wild.World.RunSteps(1);
            nearest = MathF.Min(nearest, Apart(animal, wild));
        }

        float touching = BodyFront.Of(animal.gameObject) + BodyFront.Of(wild.Player.gameObject);
        Assert.True(nearest >= touching - 0.05f, $"came to {nearest:F2}, the bodies touch at {touching:F2}");
    }

    /// <summary>An animal 10 m ahead facing the played animal, set on it.</summary>
    private static EnemyBehaviorController Attacker(WildWorld wild, int species)
    {
        float facing = wild.Player.EulerAngles.Y + 180f;
        var animal = wild.Place(species, 10f, facing);
        animal.ActivateAgressiveBehavior(true, null);
        wild.Manager.maxHealth = wild.Manager.curHealth = 10000;
        return animal;
    }

    private static float Apart(EnemyBehaviorController animal, WildWorld wild)
    {
        var d = animal.transform.Position - wild.Player.Position;
        return new Vector2(d.X, d.Z).Length();
    }
}
