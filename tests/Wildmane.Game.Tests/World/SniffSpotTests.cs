/*
 * Follows one sniff spot through its whole round: offered, sniffed, refused, placed again, offered
 * and withdrawn. The spot is moved in and out of the animal's head reach while the animal stands
 * still, with two steps after each move for the overlap to be noticed. The manager's
 * curCollectObject and the collect panel show whether the prompt is on offer.
 */
using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.World;

/// <summary>A sniff spot in the digging reach offers the collect prompt while it can be sniffed; the full bar sniffs it.</summary>
public sealed class SniffSpotTests
{
    [Fact]
    public void ASniffableSpotOffersTheCollectBarWhichSniffsItUntilItIsPlacedAgain()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        var spot = SniffSpot(world);
        var head = m.Player.headReach.Position;

        spot.gameObject.transform.Position = head;
        world.RunSteps(2);
        Assert.Same(spot.gameObject, m.curCollectObject);
        Assert.True(m.collectPanel!.activeSelf);

        // A hundred steps are enough for the bar to fill, and filling it both uses up the spot and
        // clears the offered object.
        m.StartCollecting();
        world.RunSteps(100);
        Assert.False(spot.IsSniffable);
        Assert.Null(m.curCollectObject);

        // Leaving and coming back: no prompt for a sniffed spot, and leaving takes an offered prompt away.
        spot.transform.Position = head + new Vector3(30f, 0f, 0f);
        world.RunSteps(2);
        spot.transform.Position = head;
        world.RunSteps(2);
        Assert.Null(m.curCollectObject);

        // Makes the spot sniffable again. It is then taken away and brought back, so the prompt is
        // tested on a fresh entry.
        spot.RepositionSuccessful();
        spot.transform.Position = head + new Vector3(30f, 0f, 0f);
        world.RunSteps(2);
        spot.transform.Position = head;
        world.RunSteps(2);
        Assert.Same(spot.gameObject, m.curCollectObject);
        spot.transform.Position = head + new Vector3(30f, 0f, 0f);
        world.RunSteps(2);
        Assert.Null(m.curCollectObject);
        Assert.False(m.collectPanel.activeSelf);
    }

    private static GrassMover SniffSpot(WorldHost world)
    {
        var spot = new GameObject(world.Scene, "Sniff Spot") { tag = PropTags.SniffSpot };
        // Parked far below the ground, so the step at the end of this method can't already offer
        // the prompt.
        spot.transform.Position = new Vector3(0f, -500f, 0f);
        var reach = spot.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 0.5f;
        var mover = spot.AddComponent<GrassMover>();
        mover.sniffParticles = spot.AddComponent<ParticleEffect>();
        mover.sniffParticles.Play(looping: true);
        world.RunSteps(1);
        return mover;
    }
}
