using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Tests.Herd;

namespace Wildmane.Game.Tests.Player;

/// <summary>
/// A ride or a pounce is broken off when the played animal falls, a mate takes over its body at its death, the
/// player swaps it out or (riding: the map works in any cut) travels home: nothing of the leap runs on in the animal
/// in play, and the leapt-on animal takes no damage.
/// </summary>
public sealed class LeapBreakOffTests
{
    private const int Coyote = 1;
    private const int TravelDen = 2;

    public enum Leap { Ride, Pounce }

    public enum Road { Fall, TakeOver, Swap, Travel }

    public static TheoryData<Leap, Road> Cases()
    {
        var cases = new TheoryData<Leap, Road>();
        foreach (var leap in Enum.GetValues<Leap>())
        {
            // A journey takes two seconds of game time; a pounce's slow motion is over long before.
            foreach (var road in Enum.GetValues<Road>().Where(r => leap == Leap.Ride || r != Road.Travel)) cases.Add(leap, road);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NothingOfTheLeapOutlivesTheRoadOut(Leap leap, Road road)
    {
        var world = new HerdWorld().World;
        var m = world.Manager;
        StandUp(world);
        var prey = LeaptOn(world, leap);
        int preyHealth = prey.curHealth;
        world.RunSteps(5);

        TakeRoadOut(world, road);

        var player = m.Player;
        var time = world.Scene.Time;
        Assert.Equal((1f, 0.02f), (time.timeScale, time.fixedDeltaTime));
        Assert.False(player.isRiding, "the animal in play rides on");
        Assert.Null(player.transform.Parent);
        Assert.False(player.myRigidbody.isKinematic);
        Assert.Null(player.tempPounceObject);
        Assert.False(m.ridingPanel!.activeSelf || m.pouncePanel!.activeSelf, "the leap's panel stayed");
        Assert.True(m.allGUIObjects!.activeSelf, "the HUD stayed hidden");
        Assert.True(player.myCamController!.enabled && !player.camLookScript!.enabled, "the camera stayed on the prey");

        var from = player.transform.Position;
        player.moveInput = new Vector2(0f, 40f);
        world.RunSeconds(3f);
        player.moveInput = Vector2.Zero;
        Assert.True(HerdWorld.Flat(from, player.transform.Position) > 2f, "the stick does not move the animal in play");
        Assert.All(m.cinematicCutSprites, bar => Assert.Equal(0f, bar.Factor));

        // Past the ride's ten seconds: no late end lets go of anything or deals its damage.
        world.RunSeconds(8f);
        Assert.Null(player.transform.Parent);
        Assert.Equal(preyHealth, prey.curHealth);
    }

    /// <summary>The played animal starts lying: the stick gets it up and walking, as before any leap.</summary>
    private static void StandUp(WorldHost world)
    {
        var player = world.Manager.Player;
        player.moveInput = new Vector2(0f, 40f);
        world.RunSeconds(1.5f);
        player.moveInput = Vector2.Zero;
        Assert.True(player.myAnimator.GetBool("isStanding"));
    }

    /// <summary>A coyote beside the played animal, ridden or pounced on from the air.</summary>
    private static EnemyAggressiveScript LeaptOn(WorldHost world, Leap leap)
    {
        var m = world.Manager;
        var player = m.Player;
        var animal = m.GetDinosaurs([Coyote], false)[0];
        animal.transform.Position = player.transform.Position + new Vector3(0f, 0f, 3f);
        animal.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        var prey = animal.GetComponent<EnemyAggressiveScript>()!;
        prey.canInstaKill = true;
        prey.oneHitWonder = false;
        if (leap == Leap.Ride)
        {
            var ridePoint = new GameObject(world.Scene, "Ride Point");
            ridePoint.transform.SetParent(prey.transform, false);
            ridePoint.transform.LocalPosition = new Vector3(0f, 1f, 0f);
            prey.rideTransform = ridePoint.transform;
            player.BeginRiding(animal);
            Assert.True(player.isRiding);
        }
        else
        {
            player.isGrounded = false;
            player.BiteEnemy(animal);
            Assert.True(m.pouncePanel!.activeSelf);
        }

        return prey;
    }

    private static void TakeRoadOut(WorldHost world, Road road)
    {
        var m = world.Manager;
        switch (road)
        {
            case Road.Fall:
                m.PlayerKilled(false);
                world.RunSeconds(6f);
                break;
            case Road.TakeOver:
                // The level-5 follower takes over.
                m.DamagePlayer(100000, false);
                world.RunSteps(1);
                break;
            case Road.Swap:
                m.SetDog(HerdWorld.Follower, m.GetFollowIndex(m.packIndexOrganization[HerdWorld.Follower + 1]));
                world.RunSteps(1);
                break;
            case Road.Travel:
                world.Store.SetInt(world.Keys.OfKind("DensDiscovered", TravelDen), 1);
                m.TeleportToDen2();
                world.RunSeconds(2.1f);
                var den = m.denList[TravelDen].denCenterTransform.Position;
                Assert.True(Vector3.Distance(den, m.curPlayer.transform.Position) < 1f, "the journey did not end at the den");
                break;
        }
    }
}
