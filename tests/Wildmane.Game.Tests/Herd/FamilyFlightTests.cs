/*
 * Checks flight and tree landing for a flying played animal and its herd, partly on a pad with one
 * animal and partly in a started world with a mate. A tree offers its perches through the manager:
 * once the animal is in reach, curTreeScript and the landing button are set, and LandInTreeButton
 * starts the glide. The played animal takes landSpots[0] and the mate in slot 0 takes
 * landSpots[1]. The world has to be stepped between placing a tree, pressing the button and
 * checking positions, since offers and glides advance with its steps.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes.World;
using Wildmane.Game.Tests.Core;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The herd's take-off and landing with a flying played animal, and landing in the world's landable trees.</summary>
public sealed class FamilyFlightTests
{
    /// <summary>
    /// The animal kind these tests use as a flyer; kind 0 serves as the one that gets no offer.
    /// </summary>
    private const int Eagle = 8;

    /// <summary>
    /// A tenth of a second per unit, held between 0.2 s and 1 s: 5 units give 0.5 s, 1 unit would
    /// give 0.1 s and is raised to 0.2 s, 30 units would give 3 s and are cut to 1 s.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(1f, 0.2f)]
    [InlineData(30f, 1f)]
    public void AGlideLastsATenthOfASecondPerUnitWithinItsBounds(float distance, float seconds) =>
        Assert.Equal(seconds, SimManager.GlideSeconds(distance), 4);

    [Fact]
    public void TheWorldHasTwelveLandableTreesEachWithTenPerchesOnTopAndTenHangingSpotsBelow()
    {
        var trees = WorldHost.Started().Scene.FindAll<LandableTree>().ToArray();
        // The zone is looked up from X and Z alone, so the height of a tree plays no part. The
        // three counts below add up to the twelve of the test's name.
        var zones = trees.Select(t => ZoneTable.ZoneAtGround(t.transform.Position.X, t.transform.Position.Z)).ToArray();
        Assert.Equal(6, zones.Count(z => z == ZoneTable.Greenwood));
        Assert.Equal(4, zones.Count(z => z == ZoneTable.Mirefen));
        Assert.Equal(2, zones.Count(z => z == ZoneTable.OpenPlains));
        Assert.All(trees, t =>
        {
            Assert.Equal(10, t.landSpots.Length);
            Assert.Equal(10, t.hangSpots.Length);
            Assert.True(t.landSpots[0].Position.Y > t.hangSpots[0].Position.Y + 2f);
        });
    }

    /// <summary>An oak made landable on the pad, a little ahead of the played animal.</summary>
    private static LandableTree Oak(PlayerPad pad)
    {
        // The tree must stand in its place before Fit and the steps that follow, because callers
        // read the landing offer as soon as this method returns.
        var tree = new GameObject(pad.World.Scene, "Test Oak");
        tree.transform.Position = PlayerPad.Centre + new Vector3(0f, 0f, 6f);
        LandableTreeBuilder.Fit(tree, TreeShape.Oak);
        pad.World.RunSteps(2);
        return tree.GetComponent<LandableTree>()!;
    }

    [Theory]
    [InlineData(Eagle, true)]
    [InlineData(0, false)]
    public void AFlyerInReachOfALandableTreeIsOfferedToLandInItAndGlidesToTheFirstPerch(int kind, bool offered)
    {
        var pad = PlayerPad.Started(kind);
        var m = pad.Manager;
        var tree = Oak(pad);
        Assert.Equal(offered, m.landInTreeButton!.activeSelf);
        if (!offered) return;
        Assert.Same(tree, m.curTreeScript);

        var perch = tree.landSpots[0];
        // Measured before the button is pressed, while the animal is still at its starting
        // distance; the run below adds 0.1 s so that the glide has ended.
        float glide = SimManager.GlideSeconds(Vector3.Distance(pad.Position, perch.Position));
        m.LandInTreeButton();
        Assert.False(m.landInTreeButton.activeSelf);
        pad.World.RunSeconds(glide + 0.1f);
        Assert.True(Vector3.Distance(perch.Position, pad.Position) < 0.3f, $"at {pad.Position}, the perch at {perch.Position}");
        // On the perch the animal must sit level, so pitch and roll are checked and the heading is
        // left open.
        var euler = Angles.ToEuler(pad.Player.transform.Rotation);
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(0f, euler.Z, 3);

        // Sixty units to the side is out of the tree's reach, which must withdraw both the button
        // and the remembered tree.
        pad.PlaceAt(PlayerPad.Centre + new Vector3(60f, 0f, 0f));
        pad.World.RunSteps(2);
        Assert.False(m.landInTreeButton.activeSelf);
        Assert.Null(m.curTreeScript);
    }

    /// <summary>
    /// The mate in slot 0 heads for spot 1. With four spots that index exists; with one spot it
    /// does not, and the mate must end on the terrain instead.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void AFollowingMateTakesTheNextSpotOfTheTreeOrTheGroundBelowWhenTheTreeHasNoneForIt(int spotCount, bool inTree)
    {
        var herd = new HerdWorld();
        var m = herd.World.Manager;
        var mate = herd.Mate(HerdWorld.Follower);
        var tree = new GameObject(herd.World.Scene, "Test Tree").AddComponent<LandableTree>();
        var above = mate.myTransform.Position + new Vector3(3f, 6f, 3f);
        tree.landSpots = [.. Enumerable.Range(0, spotCount).Select(i => Spot(herd.World, above + new Vector3(i, 0f, 0f)))];
        tree.hangSpots = tree.landSpots;
        m.SetTreeLandButtonDisplay(true, tree.gameObject);

        m.MakeFamilyLandInTree(doHang: false);
        // 1.2 s is longer than the one-second upper bound of GlideSeconds.
        herd.Stand(1.2f);
        var at = mate.myTransform.Position;
        if (inTree) Assert.True(Vector3.Distance(tree.landSpots[1].Position, at) < 0.05f, $"at {at}");
        else Assert.Equal(herd.GroundAt(at), at.Y, 1);

        m.PlayerTookFlight();
        Assert.True(mate.myIdleBehavior!.enabled);
    }

    [Fact]
    public void AHerdPerchedInATreeTakesOffWithThePlayedAnimalWhenItFliesOffItsPerch()
    {
        var saved = SavedHerd.InSlot(1, Eagle).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 5).Member(1, level: 5).Mate(0).Follower(0, 1);
        var world = WorldHost.Started(saved.Store);
        var m = world.Manager;
        var mate = m.MateAt(0)!;
        var tree = new GameObject(world.Scene, "Test Oak");
        tree.transform.Position = m.curPlayer.transform.Position + new Vector3(0f, 0f, 6f);
        LandableTreeBuilder.Fit(tree, TreeShape.Oak);
        world.RunSteps(2);
        // The herd spends a second in the air first. The single button press then has to bring the
        // mate down too, as nothing here calls MakeFamilyLandInTree.
        m.Player.TakeFlight();
        world.RunSeconds(1f);
        m.LandInTreeButton();
        world.RunSeconds(2f);
        var perch = tree.GetComponent<LandableTree>()!.landSpots[1].Position;
        Assert.True(Vector3.Distance(perch, mate.myTransform.Position) < 0.05f, $"the mate at {mate.myTransform.Position}");

        // Perched, the played animal is no longer grounded: it leaves by climbing and flying on, not by a take-off.
        m.Player.StartFlyUp();
        m.Player.moveInput = new Vector2(0f, 40f);
        world.RunSeconds(2f);

        // A mate let go from its perch has a body moved by physics again and runs either its idle
        // or its follow behaviour; both count as free.
        Assert.False(mate.myRigidbody!.isKinematic);
        Assert.True(mate.myIdleBehavior!.enabled || mate.myFollowBehavior!.enabled, "the mate stayed held in the tree");
    }

    private static Transform Spot(WorldHost world, Vector3 at)
    {
        var spot = new GameObject(world.Scene, "Spot").transform;
        spot.Position = at;
        return spot;
    }
}
