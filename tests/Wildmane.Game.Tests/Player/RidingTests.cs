using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>Clinging to a large wild animal for the ten seconds of the ride meter.</summary>
public sealed class RidingTests
{
    private readonly FightPad fight = new();
    private PlayerController P => fight.P;

    private EnemyAggressiveScript Rideable()
    {
        var enemy = fight.Enemy();
        var ridePoint = new GameObject(fight.Pad.World.Scene, "Ride Point");
        ridePoint.transform.SetParent(enemy.transform, false);
        ridePoint.transform.LocalPosition = new Vector3(0f, 1f, 0f);
        enemy.rideTransform = ridePoint.transform;
        return enemy;
    }

    [Fact]
    public void TheRiderClingsToTheRidePointAndTheAnimalFlees()
    {
        var enemy = Rideable();
        P.BeginRiding(enemy.gameObject);
        Assert.True(P.isRiding);
        Assert.False(P.canAct);
        Assert.Same(enemy.rideTransform, P.transform.Parent);
        Assert.True(P.myRigidbody.isKinematic);
        Assert.True(enemy.myBehaviorController.myEvasiveBehavior.enabled);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 1)]
    public void AfterTenSecondsTheMeterSetsTheDamage(int taps, int minimumDamage)
    {
        var enemy = Rideable();
        P.attackDamage = 100;
        P.BeginRiding(enemy.gameObject);
        for (int i = 0; i < taps; i++) fight.Manager.AddToRideMeter();
        fight.Pad.World.RunSeconds(10.1f);

        Assert.False(P.isRiding);
        Assert.True(P.canAct);
        Assert.Null(P.transform.Parent);
        float meter = fight.Manager.prideDamageAmount;
        Assert.InRange(meter, 0f, taps * 0.02f);
        Assert.Equal((int)(meter * 10f * 100), FightPad.Taken(enemy));
        Assert.True(FightPad.Taken(enemy) >= minimumDamage);
    }

    [Fact]
    public void AnAnimalWithoutARidePointCannotBeRidden()
    {
        var enemy = fight.Enemy();
        P.BeginRiding(enemy.gameObject);
        Assert.False(P.isRiding);
    }
}
