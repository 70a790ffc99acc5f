/*
 * Moves the animal into, through and out of water volumes and checks which of three states follow:
 * in water, swimming and submerged. The body's overlap sets the first, the swim probe starts
 * swimming and turns gravity off, and the submersion probe drives the oxygen loss. Pool and
 * WalkUntil do the staging, with the animal either walking along +z into the water or placed in
 * it. State changes come from physics overlaps, so steps must run before they can be read.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>Wading, swimming and diving: the body in a water volume, the swim probe at its surface, the submersion probe under it.</summary>
public sealed class WaterTests
{
    private const int Crocodile = 2;
    private const float Deep = 3f;

    /// <summary>A water box ahead of the animal, from near to far along +z, as deep as given above the pad.</summary>
    private static GameObject Pool(PlayerPad pad, float nearZ, float farZ, float top = PlayerPad.GroundY + Deep)
    {
        float bottom = PlayerPad.GroundY - 1f;
        var centre = new Vector3(PlayerPad.Centre.X, (top + bottom) / 2f, PlayerPad.Centre.Z + (nearZ + farZ) / 2f);
        return pad.Water(centre, new Vector3(40f, top - bottom, farZ - nearZ));
    }

    /// <summary>
    /// Runs single steps until the condition holds or the time is used up, then asserts it, so a
    /// miss fails with the position. It does not push the stick itself, which is why it also serves
    /// for diving and falling.
    /// </summary>
    private static void WalkUntil(PlayerPad pad, Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds / WorldHost.Step && !done(); i++) pad.World.RunSteps(1);
        Assert.True(done(), $"not reached by {pad.Position}");
    }

    private static float Z(PlayerPad pad) => pad.Position.Z - PlayerPad.Centre.Z;

    [Fact]
    public void WalkingIntoDeepWaterSwimsAtTheSurfaceAndOutAgainGivesGravityBack()
    {
        var pad = PlayerPad.Started();
        var p = pad.Player;
        Pool(pad, 5f, 30f);
        pad.StandUpAndWalk();

        WalkUntil(pad, () => p.isSwimming, 10f);
        Assert.True(p.isInWater);
        Assert.False(p.myRigidbody.useGravity);
        Assert.Equal(PlayerPad.GroundY + Deep, p.curWaterHeight, 3);

        // Three seconds let the body settle at its floating height. This lies below the surface by
        // 1.2 times the swim probe's offset times the height multiplier squared.
        pad.World.RunSeconds(3f);
        Assert.True(p.isSwimming);
        float floatHeight = p.curWaterHeight - 1.2f * p.Age.swimColliderOffsetY * p.heightMultiplier * p.heightMultiplier;
        Assert.Equal(floatHeight, pad.Position.Y, 0.1f);

        WalkUntil(pad, () => !p.isInWater, 15f);
        Assert.False(p.isSwimming);
        Assert.True(p.myRigidbody.useGravity);
        // The water simply ends at its far side, so the animal drops from floating height and
        // needs time to land.
        WalkUntil(pad, () => p.isGrounded && pad.Position.Y < PlayerPad.GroundY + 0.05f, 5f);
        Assert.False(p.myAnimator.GetBool("isSwimming"));
    }

    /// <summary>
    /// The volumes overlap from 20 to 25. At 28 the first has been left and the second still holds
    /// the animal, so leaving one must not end the swim, and the water height must be that of the
    /// second, half a unit higher. At 48 both are behind it.
    /// </summary>
    [Fact]
    public void OverlappingVolumesKeepTheAnimalSwimmingUntilItLeavesTheLast()
    {
        var pad = PlayerPad.Started();
        var p = pad.Player;
        Pool(pad, 5f, 25f);
        Pool(pad, 20f, 45f, top: PlayerPad.GroundY + Deep + 0.5f);
        pad.StandUpAndWalk();

        WalkUntil(pad, () => p.isSwimming, 10f);
        WalkUntil(pad, () => Z(pad) > 28f, 15f);
        Assert.True(p.isSwimming);
        Assert.True(p.isInWater);
        Assert.False(p.myRigidbody.useGravity);
        Assert.Equal(PlayerPad.GroundY + Deep + 0.5f, p.curWaterHeight, 3);

        WalkUntil(pad, () => Z(pad) > 48f, 15f);
        Assert.False(p.isSwimming);
        Assert.False(p.isInWater);
        Assert.True(p.myRigidbody.useGravity);
    }

    [Fact]
    public void LeavingTheWaterVolumeWhileSwimmingEndsSwimmingWithGravityBack()
    {
        var pad = PlayerPad.Started();
        var p = pad.Player;
        // A river lets the body wade; the swim probes only answer to "Water", so swimming here is the body's alone.
        pad.Box("River", Layers.Water, PlayerPad.Centre, new Vector3(10f, 2f, 10f), trigger: true);
        pad.World.RunSteps(2);
        Assert.True(p.isInWater);
        p.EnterWater();
        Assert.True(p.isSwimming);
        Assert.False(p.myRigidbody.useGravity);

        // Twenty units to the side is well outside the box, whose half-width is 5. Leaving the
        // body's volume must end swimming even though no swim probe reported anything.
        pad.PlaceAt(PlayerPad.Centre + new Vector3(20f, 1f, 0f));
        pad.World.RunSteps(2);
        Assert.False(p.isInWater);
        Assert.False(p.isSwimming);
        Assert.True(p.myRigidbody.useGravity);
        WalkUntil(pad, () => p.isGrounded, 3f);
    }

    /// <summary>
    /// The pool surrounds the animal and is 3 units deep, enough for another kind to swim, yet this
    /// one keeps its gravity.
    /// </summary>
    [Fact]
    public void AKindThatCannotSwimWades()
    {
        var pad = PlayerPad.Started(kind: 8);
        Pool(pad, -5f, 5f);
        pad.World.RunSteps(3);
        Assert.True(pad.Player.isInWater);
        Assert.False(pad.Player.isSwimming);
        Assert.True(pad.Player.myRigidbody.useGravity);
    }

    [Fact]
    public void DivingDrainsOxygenAndSurfacingFillsItAgain()
    {
        var pad = PlayerPad.Started(Crocodile);
        var p = pad.Player;
        float top = PlayerPad.GroundY + 6f;
        Pool(pad, -10f, 10f, top);
        // The swim probe just under the surface, the submersion probe just over it.
        pad.PlaceAt(new Vector3(PlayerPad.Centre.X, top - 0.5f, PlayerPad.Centre.Z));
        pad.World.RunSteps(3);
        Assert.True(p.isSwimming);
        Assert.False(p.isSubmergedInWater);
        Assert.False(pad.Manager.loseOxygen);

        p.StartFlyDown();
        WalkUntil(pad, () => p.isSubmergedInWater, 2f);
        p.StopFlyDown();
        Assert.True(pad.Manager.loseOxygen);
        pad.World.RunSteps(50);
        // Each step under water costs a fifth of energyLoseSpeed, counted from a full supply of 1.
        // The steps are run after the dive has been stopped, with the animal still submerged.
        Assert.Equal(1f - 50 * pad.Manager.energyLoseSpeed / 5f, pad.Manager.oxygenAmount, 1e-4f);

        p.StartFlyUp();
        WalkUntil(pad, () => !p.isSubmergedInWater, 3f);
        p.StopFlyUp();
        Assert.False(pad.Manager.loseOxygen);
        // Oxygen is full again as soon as the probe is out of the water; it does not refill
        // gradually.
        Assert.Equal(1f, pad.Manager.oxygenAmount);
    }

    /// <summary>
    /// The state is set directly, without water. A push of 40 then gives 1 on each axis, where it
    /// gives 2 on land.
    /// </summary>
    [Fact]
    public void UnderWaterTheStickMovesAtHalfStrength()
    {
        var pad = PlayerPad.Started(Crocodile);
        pad.Player.Submerged(true);
        pad.Player.moveInput = new Vector2(40f, 40f);
        pad.World.RunSteps(1);
        Assert.Equal(1f, pad.Player.forceAmount, 4);
        Assert.Equal(1f, pad.Player.rotateAmount, 4);
    }

    [Fact]
    public void TheSubmersionProbeReportsOnlyGoingUnderNeverSwimming()
    {
        var pad = PlayerPad.Started(Crocodile);
        var p = pad.Player;
        Assert.Equal("SubmergedCollider", p.submergedCollider.gameObject.tag);
        // A thin sheet of water that only the submersion probe reaches.
        float probe = PlayerPad.GroundY + p.Age.submergedColliderOffsetY;
        var sheet = pad.Water(new Vector3(PlayerPad.Centre.X, probe + 0.1f, PlayerPad.Centre.Z), new Vector3(1f, 0.1f, 1f));
        pad.World.RunSteps(2);
        Assert.True(p.isSubmergedInWater);
        Assert.False(p.isSwimming);

        // Destroying the volume has to count as leaving it, or the animal would stay submerged
        // with no water around it.
        pad.World.Scene.Destroy(sheet);
        pad.World.RunSteps(2);
        Assert.False(p.isSubmergedInWater);
    }

    /// <summary>A thin sheet of river just under the ground, as over the flood meadows: the reaches dip into it, the body does not.</summary>
    [Fact]
    public void ASheetOfWaterUnderTheGroundLeavesTheAnimalOnDryLand()
    {
        var pad = PlayerPad.Started();
        // The sheet lies between 0.5 and 0.3 below Centre. The drink button is checked after
        // another second, so that a late reaction would show too.
        pad.Box("River", Layers.Water, PlayerPad.Centre - new Vector3(0f, 0.4f, 0f), new Vector3(40f, 0.2f, 40f), trigger: true);
        pad.World.RunSteps(3);
        Assert.False(pad.Player.isInWater);
        pad.World.RunSeconds(1f);
        Assert.False(pad.Manager.drinkButton!.activeSelf);
    }

    /// <summary>
    /// The box encloses the whole animal, so body and probes all overlap a trigger; none of them
    /// may take it for water.
    /// </summary>
    [Fact]
    public void ANonWaterTriggerChangesNothing()
    {
        var pad = PlayerPad.Started();
        pad.Box("SafeZone", Layers.Trigger, PlayerPad.Centre, new Vector3(10f, 10f, 10f), trigger: true);
        pad.World.RunSteps(2);
        Assert.False(pad.Player.isInWater);
        Assert.False(pad.Player.isSwimming);
        Assert.False(pad.Player.isSubmergedInWater);
    }
}
