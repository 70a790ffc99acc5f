/*
 * Den entry is tested by moving the played animal into and out of den boxes and running a few
 * steps, so that the game itself notices the change. The results are read from the manager's den
 * state, its labels and the saved keys. Walkers enter any den used here, while a bird at a nest
 * den first hands over its twig and is let in only when the nest is built. WalkInto runs its own
 * steps, but WalkOut only moves the animal, so a caller must run steps before checking anything or
 * entering again.
 */
using System.Numerics;
using Wildmane.Game.Scenes;
using Wildmane.Game.Tests.Wildlife;

namespace Wildmane.Game.Tests.Herd;

/// <summary>What entering a den tells the game: the first den found, a new home, prey carried in, and the birds' nests.</summary>
public sealed class DenEntryTests
{
    private const int Eagle = 8;
    private const int GroundDen = 2;
    private const int OtherGroundDen = 0;
    /// <summary>
    /// The same number finds the den in denList, its NestScript by myIndex, and its saved nest
    /// keys.
    /// </summary>
    private const int NestDen = 5;

    private static void WalkInto(WorldHost world, int den)
    {
        var m = world.Manager;
        var centre = m.denList[den].denCenterTransform.Position;
        // The ground is looked for from 30 above the centre, up to 100 down, so the animal stands
        // on the floor; if none is found, it is put at the centre itself.
        m.curPlayer.transform.Position = m.GroundBelow(centre + new Vector3(0f, 30f, 0f), 100f) ?? centre;
        world.RunSteps(5);
    }

    /// <summary>
    /// Sixty units sideways is enough to clear the den's box. No steps are run here.
    /// </summary>
    private static void WalkOut(WorldHost world, int den) =>
        world.Manager.curPlayer.transform.Position = world.Manager.denList[den].denCenterTransform.Position + new Vector3(60f, 0f, 0f);

    private static string Announced(SimManager m) => m.announcementLabel!.text;

    [Fact]
    public void TheFirstDenIsAnnouncedOnceAndAnotherBecomesHomeAtOnce()
    {
        var world = WorldHost.Started();
        var m = world.Manager;

        WalkInto(world, GroundDen);
        Assert.Equal("Den Discovered!", Announced(m));
        Assert.True(world.Store.HasKey(world.Keys.OfKind("Achievement", 7)));
        Assert.Equal(GroundDen, m.curDenIndex);

        WalkOut(world, GroundDen);
        world.RunSteps(5);
        // The label keeps its last text, so it is emptied to show that a second visit to the same
        // den says nothing.
        m.announcementLabel!.text = "";
        WalkInto(world, GroundDen);
        Assert.Equal("", Announced(m));

        WalkOut(world, GroundDen);
        world.RunSteps(5);
        WalkInto(world, OtherGroundDen);
        Assert.Equal("Den Activated!", Announced(m));
        // Entering is enough to move home: no further call is made between the walk and this
        // check.
        Assert.Equal(OtherGroundDen, m.curDenIndex);
        Assert.Equal(OtherGroundDen, world.Store.GetInt(world.Keys.OfKind("CurrentDen")));
    }

    [Fact]
    public void PreyCarriedInAndOutAgainLeavesTheDenPreyCountAsItWas()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var prey = wild.Place(0, 4f);
        m.Player.GrabPrey(prey.gameObject, false, 1);
        // Counted after the grab, so that any change that follows comes from the den alone.
        int before = m.denPreyCount;

        WalkInto(wild.World, GroundDen);
        // Carried prey counts while its carrier is inside, and is taken off again on the way out,
        // in the save as well.
        Assert.Equal(before + 1, m.denPreyCount);

        WalkOut(wild.World, GroundDen);
        wild.World.RunSteps(5);
        Assert.Equal(before, m.denPreyCount);
        Assert.Equal(before, wild.World.Store.GetInt(wild.World.Keys.OfKind("DenPrey")));
    }

    [Fact]
    public void ABirdHandsItsTwigToAnUnbuiltNestAndIsNotInADenWhileAWalkerIs()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        var p = m.Player;
        p.SetDog(Eagle, 0, 0, 0, null, 0, null, 0);
        var twig = CarryObjectTemplates.Snack().Instantiate(world.Scene, p.transform.Position, Quaternion.Identity);
        p.GrabPhysicsObject(twig);

        WalkInto(world, NestDen);
        // Handing over the twig counts as a delivery and not as an entry, as the nest is still
        // unbuilt.
        Assert.False(m.isInDen);
        Assert.False(p.isCarryingObject);
        Assert.Null(twig.transform.Parent);
        Assert.Equal(1, world.Store.GetInt(world.Keys.OfSlotWordFirst("NestCompletion", NestDen)));

        WalkOut(world, NestDen);
        world.RunSteps(5);
        // The played animal becomes a walker. The nest is no further built than before, so the
        // kind of animal alone makes the difference.
        p.SetDog(0, 0, 0, 0, null, 0, null, 0);
        WalkInto(world, NestDen);
        Assert.True(m.isInDen);
    }

    [Fact]
    public void TheNinthTwigBuildsTheNestWithItsBiggerRewardAndTheBirdComesIn()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        var nest = world.Scene.FindAll<NestScript>().Single(n => n.myIndex == NestDen);
        // Seven parts are added directly to save walking. The eighth and ninth are carried in, to
        // test the step just short of completion and the one that reaches it.
        for (int i = 0; i < 7; i++) nest.AddPart(CarryObjectTemplates.Snack().Instantiate(world.Scene, Vector3.Zero, Quaternion.Identity));
        Assert.False(nest.isBuilt);
        var p = m.Player;
        p.SetDog(Eagle, 0, 0, 0, null, 0, null, 0);
        p.GrabPhysicsObject(CarryObjectTemplates.Snack().Instantiate(world.Scene, p.transform.Position, Quaternion.Identity));
        WalkInto(world, NestDen);
        Assert.Contains("Twig added! Completion: 8/9", m.experienceGainLabel!.text);
        Assert.False(m.isInDen);

        // The bird has to leave and let steps run, so that its return is a new entry and the ninth
        // twig is handed over.
        WalkOut(world, NestDen);
        world.RunSteps(5);
        // Home already, so that coming in pays no discovery of its own.
        m.denIsDiscovered = true;
        m.curDenIndex = NestDen;
        p.GrabPhysicsObject(CarryObjectTemplates.Snack().Instantiate(world.Scene, p.transform.Position, Quaternion.Identity));
        WalkInto(world, NestDen);
        Assert.True(nest.isBuilt);
        Assert.Contains("Nest Built!", m.experienceGainLabel!.text);
        Assert.Equal(1, world.Store.GetInt(world.Keys.OfSlotWordFirst("NestBuilt", NestDen)));
        Assert.True(m.isInDen);
    }

    [Fact]
    public void InsideADenTheDenMenuShowsAndRainFallsOnlyFromItsRimAndOutsideBothGoBack()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        // The starting state is checked first, so that the switch inside and the switch back are
        // both real changes.
        Assert.True(m.outsideActions!.activeSelf);
        Assert.False(m.denActions!.activeSelf);

        WalkInto(world, GroundDen);
        Assert.True(m.isInDen);
        Assert.True(m.denActions.activeSelf);
        Assert.False(m.outsideActions.activeSelf);
        // A thickness of 0 emits from the edge of the shape only, and 1 from the whole of it.
        Assert.Equal(0f, m.rainParticles!.radiusThickness);

        WalkOut(world, GroundDen);
        world.RunSteps(5);
        Assert.False(m.isInDen);
        Assert.True(m.outsideActions.activeSelf);
        Assert.False(m.denActions.activeSelf);
        Assert.Equal(1f, m.rainParticles.radiusThickness);
    }

    [Fact]
    public void ABirdCarryingPreyPastAnUnbuiltNestLeavesTheDenPreyCountAsItWas()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        m.Player.SetDog(Eagle, 0, 0, 0, null, 0, null, 0);
        m.Player.GrabPrey(wild.Place(0, 4f).gameObject, false, 1);
        int before = m.denPreyCount;

        // The bird is not let in, so nothing was added to the count; leaving must not take one
        // off.
        WalkInto(wild.World, NestDen);
        WalkOut(wild.World, NestDen);
        wild.World.RunSteps(5);
        Assert.Equal(before, m.denPreyCount);
    }

    [Fact]
    public void AMemberSentHomeAfterAnotherDenIsActivatedGoesToTheNewHome()
    {
        var herd = new HerdWorld();
        var m = herd.World.Manager;
        // The den calls are made directly, without moving the animal, in the order a real visit
        // gives: in, out, then into the other den.
        m.EnteredDen(GroundDen);
        m.ExitDen();
        m.EnteredDen(OtherGroundDen);
        Assert.Equal(OtherGroundDen, m.curDenIndex);

        var mate = herd.Mate(HerdWorld.Follower);
        // The mate must look up the home den when it is sent, since a point kept from the first
        // den would now be wrong.
        mate.ReturnHome();
        Assert.Equal(m.denList[OtherGroundDen].denCenterTransform.Position, mate.myFollowBehavior!.FollowPoint);
    }
}
