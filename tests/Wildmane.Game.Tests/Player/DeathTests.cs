/*
 * Kills the played animal on a test pad by direct call, by overwhelming damage, by a fall and in
 * water, then checks what death and revival leave on the controller and the manager.
 * GiveAbilityStates switches the states on and stores the unraged factors in statFactors.
 * AssertNoAbilityStates compares against that field, so it only means something after
 * GiveAbilityStates has run in the same test. Game time moves only when a test runs the pad's
 * world, which is how the delayed reset after a death is reached.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>Death by wounds or by a fall, and revival: neither leaves an ability state behind.</summary>
public sealed class DeathTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private PlayerController P => pad.Player;

    /// <summary>The attack and run factors the stats give, before a rage raised them.</summary>
    private (float Damage, float Run) statFactors;

    /// <summary>Every timed ability, speed boost, heal-on-hit and open detector a living animal may have.</summary>
    private void GiveAbilityStates()
    {
        P.sharpFangsActive = P.spikeyFurActive = P.isTracking = P.autoDodgeEnabled = P.ability3_2IsActive = true;
        pad.Manager.ability3_2IsActive = true;
        // The speed boost is applied and calculated before the factors are read, so statFactors
        // holds what the stats give at that moment. Reading it after the rage lines would store
        // the raised values, and the later comparison would then demand a rage that never ended.
        P.IncreaseRunSpeed(1.2f);
        P.CalculateRunSpeed();
        // Leaves the boost's end pending for 15 seconds, so a test can tell whether death cancels
        // the timer as well as the boost.
        P.Invoke(nameof(PlayerController.SetNormalSpeed), 15f);
        statFactors = (P.attackDamageModifier, P.runSpeedModifier);
        P.isEnraged = true;
        // Rage is imitated by hand: the flag plus both factors times 1.5. A stat factor of 1
        // stands at 1.5 here and has to be 1 again after the clean-up, so clearing the flag alone
        // is not enough.
        P.attackDamageModifier *= 1.5f;
        P.runSpeedModifier *= 1.5f;
        P.isStealthed = true;
        P.mouthCollider!.enabled = true;
        P.swipeCollider!.enabled = true;
        P.roarCollider!.enabled = true;
        P.isEating = true;
    }

    private void AssertNoAbilityStates()
    {
        Assert.False(P.sharpFangsActive || P.spikeyFurActive || P.isTracking || P.autoDodgeEnabled || P.ability3_2IsActive);
        Assert.False(pad.Manager.ability3_2IsActive);
        Assert.False(P.isEnraged);
        Assert.False(P.isStealthed);
        // Tuple equality has no tolerance, so the factors must come back exactly, while the speeds
        // below are compared to four decimals.
        Assert.Equal(statFactors, (P.attackDamageModifier, P.runSpeedModifier));
        Assert.Equal(P.Age.runSpeed, P.dogSpeed, 4);
        Assert.Equal(P.Age.runSpeed, P.forceMultiplier, 4);
        Assert.False(P.mouthCollider!.enabled || P.swipeCollider!.enabled || P.roarCollider!.enabled);
        Assert.False(P.isEating);
        Assert.Equal(0f, P.eatCompletionAmount);
    }

    [Fact]
    public void DeathEndsEveryAbilityState()
    {
        GiveAbilityStates();
        // Healing on hit is among them, so the death comes without a wound.
        pad.Manager.PlayerKilled(false);
        Assert.False(P.isAlive);
        Assert.True(P.isDead);
        AssertNoAbilityStates();
        Assert.False(P.IsInvoking(nameof(PlayerController.SetNormalSpeed)));
    }

    [Fact]
    public void RevivalStartsWithoutAbilityStatesAndStandsReady()
    {
        pad.Manager.DamagePlayer(100000, false);
        // The states are given after the death, so the clearing done by dying cannot account for
        // their absence: ResetState has to remove them itself.
        GiveAbilityStates();
        P.ResetState();
        Assert.True(P.isAlive);
        Assert.False(P.isDead);
        AssertNoAbilityStates();
        Assert.True(P.canAct && P.canMove && P.canAttack && P.canAttack2 && P.canJump);
        Assert.True(P.isLaying);
        Assert.True(P.eatCollider!.enabled);
    }

    [Fact]
    public void DeathStopsTheRunAndTheFrameLoop()
    {
        pad.StandUpAndWalk();
        P.Run();
        pad.Manager.DamagePlayer(100000, false);
        Assert.False(P.isRunning);
        Assert.False(pad.Manager.loseEnergy);
        // Taken after the death, so only movement of the dead body counts. Height is left out of
        // the comparison below.
        var at = pad.Position;
        pad.World.RunSeconds(1f);
        Assert.Equal(0f, P.forceAmount);
        Assert.Equal(at.X, pad.Position.X, 2);
        Assert.Equal(at.Z, pad.Position.Z, 2);
    }

    [Fact]
    public void FallingIntoADeathVolumeKillsWithoutASwapAndTheBodyMayTumble()
    {
        pad.Box("DeathCollider", Layers.Trigger, PlayerPad.Centre + new Vector3(0f, 0.5f, 20f), new Vector3(10f, 1f, 10f), trigger: true);
        pad.PlaceAt(PlayerPad.Centre + new Vector3(0f, 30f, 20f));
        pad.World.RunUntil(() => !P.isAlive, 4f, "the fall's death");
        Assert.True(P.cameraWatchesFall);
        Assert.Equal(RigidbodyConstraints.None, P.myRigidbody.constraints);
        Assert.True(pad.Manager.IsInvoking(nameof(SimManager.ResetGame)));

        // Long enough for the pending ResetGame call to fire, which revives the animal and freezes
        // its X and Z rotation again.
        pad.World.RunSeconds(5.1f);
        Assert.True(P.isAlive);
        Assert.False(P.cameraWatchesFall);
        Assert.Equal(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, P.myRigidbody.constraints);
    }

    [Fact]
    public void AnAnimalRevivedAfterDrowningHasItsWeightBack()
    {
        pad.Water(PlayerPad.Centre + new Vector3(0f, 1f, 0f), new Vector3(10f, 4f, 10f));
        pad.World.RunSteps(3);
        Assert.True(P.isSwimming);
        pad.Manager.DamagePlayer(100000, false);
        pad.World.RunSeconds(5.1f);
        Assert.True(P.isAlive);
        Assert.False(P.isSwimming);
        Assert.True(P.myRigidbody.useGravity);
    }

    [Fact]
    public void ASecondDeathChangesNothing()
    {
        pad.Manager.DamagePlayer(100000, false);
        // Serves as a marker: the first death is over, so a second PlayerKilled that set the flag
        // again would show up here.
        P.canJump = false;
        P.PlayerKilled();
        Assert.False(P.canJump);
    }
}
