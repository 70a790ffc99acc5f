/*
 * Follows a ride from the leap to the damage at its end. BeginRiding fixes the player to the
 * animal's ride point and opens the riding panel, AddToRideMeter or the Space key raises
 * prideDamageAmount while it steadily drains, and after ten seconds the remaining meter is turned
 * into damage and the controls and HUD return. xUnit creates the class anew for each test, so the
 * shared fight field starts fresh every time.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>Clinging to a large wild animal for the ten seconds of the ride meter.</summary>
public sealed class RidingTests
{
    private readonly FightPad fight = new();
    private PlayerController P => fight.P;

    /// <summary>
    /// An animal can be ridden only when rideTransform is set. The point is a child of the animal,
    /// one unit above its origin, so a rider parented to it is carried along.
    /// </summary>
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

    /// <summary>
    /// The drain makes the exact meter awkward to state, so it is bounded: ten taps of 0.02 give at
    /// most 0.2. Damage is meter × 10 × attackDamage, cut to a whole number, so 0.2 would deal 200.
    /// The row still asks for at least 1 after ten seconds, which a flat drain fitting the
    /// fifty-tap test would not leave.
    /// </summary>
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

    /// <summary>
    /// Without a ride point BeginRiding returns with the player not riding.
    /// </summary>
    [Fact]
    public void AnAnimalWithoutARidePointCannotBeRidden()
    {
        var enemy = fight.Enemy();
        P.BeginRiding(enemy.gameObject);
        Assert.False(P.isRiding);
    }
    [Fact]
    public void TheRideIsACutWithItsOwnPanelAndTheHudComesBackAfterTenSeconds()
    {
        var m = fight.Manager;
        P.BeginRiding(Rideable().gameObject);
        Assert.False(m.allGUIObjects!.activeSelf);
        Assert.True(m.ridingPanel!.activeSelf);
        Assert.All(m.cinematicCutSprites, bar => Assert.False(bar.IsReversed));
        fight.Pad.World.RunSeconds(5f);
        // Halfway through the ten seconds the timing slider must stand near its middle.
        Assert.InRange(m.ridingTiming_Slider!.value, 0.45f, 0.55f);

        // Space taps the panel's bite button: the meter shows the tap.
        fight.Pad.World.Host.Input.SetKey("Space", true);
        fight.Pad.World.RunSteps(1);
        fight.Pad.World.Host.Input.SetKey("Space", false);
        fight.Pad.World.RunSteps(1);
        // One tap adds 0.02, and the steps run since may already have drained a little of it.
        Assert.InRange(m.prideDamageAmount, 0.019f, 0.02f);
        Assert.Equal(m.prideDamageAmount, m.ridingMeter_Slider!.value);

        fight.Pad.World.RunSeconds(5.1f);
        Assert.False(P.isRiding);
        Assert.False(m.ridingPanel.activeSelf);
        Assert.True(m.allGUIObjects.activeSelf);
        Assert.All(m.cinematicCutSprites, bar => Assert.True(bar.IsReversed));
        float after = m.prideDamageAmount;
        fight.Pad.World.RunSeconds(1f);
        // The drain ends with the ride, so the meter holds still afterwards.
        Assert.Equal(after, m.prideDamageAmount);
    }

    /// <summary>
    /// Fifty taps 0.2 s apart fill the whole ride and would add up to 50 × 0.02 = 1 without the
    /// drain.
    /// </summary>
    [Fact]
    public void FiftyEvenTapsLeaveAMeterOfAboutSixTenths()
    {
        P.BeginRiding(Rideable().gameObject);
        for (int i = 0; i < 50; i++)
        {
            fight.Manager.AddToRideMeter();
            fight.Pad.World.RunSeconds(0.2f);
        }

        Assert.InRange(fight.Manager.prideDamageAmount, 0.55f, 0.7f);
    }

    /// <summary>
    /// The ride takes precedence over the pounce for such an animal, so the pounce panel stays
    /// closed.
    /// </summary>
    [Fact]
    public void ALeapOntoAnAnimalThatCanBeRiddenRidesIt()
    {
        var enemy = Rideable();
        enemy.canRide = true;
        P.isGrounded = false;
        P.BiteEnemy(enemy.gameObject);
        Assert.True(P.isRiding);
        Assert.False(fight.Manager.pouncePanel!.activeSelf);
    }
}
