/*
 * Puts a water volume over a standing mate and takes it away again, checking swimming, gravity and
 * height each time. No swim method is called here: the mate has to notice both changes itself
 * while the world steps.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>A mate's swim probe: in a water volume the mate swims at the surface, out of it the ground has it again.</summary>
public sealed class MateSwimmingTests
{
    [Fact]
    public void AMateReachingWaterSwimsAtItsSurfaceAndOutOfItHasItsWeightBack()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var at = mate.transform.Position;
        float surface = at.Y + 1.5f;
        var water = new GameObject(herd.World.Scene, "Test Water") { tag = "Water", layer = Layers.Water };
        // The box is 10 high and centred 5 below the surface, so its top lies at the surface: with
        // the mate at 2, the surface is 3.5 and the centre -1.5.
        water.transform.Position = new Vector3(at.X, surface - 5f, at.Z);
        var volume = water.AddComponent<BoxCollider>();
        volume.size = new Vector3(40f, 10f, 40f);
        volume.isTrigger = true;

        herd.World.RunSteps(3);
        Assert.True(mate.isSwimming);
        Assert.False(mate.myRigidbody!.useGravity);
        Assert.Equal(surface, mate.transform.Position.Y, 2);

        herd.World.Scene.Destroy(water);
        herd.World.RunSteps(3);
        Assert.False(mate.isSwimming);
        Assert.True(mate.myRigidbody.useGravity);
    }
}
