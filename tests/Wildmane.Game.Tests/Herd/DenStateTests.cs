/*
 * The in-den state is tested by moving animals and letting the world run, with herds that start
 * either at home in den 0 or with no home saved. Entering a den sets isInDen and saves that den as
 * home; leaving clears isInDen but keeps the home. Only the played animal's moves count, not a
 * mate's.
 */
using System.Numerics;

namespace Wildmane.Game.Tests.Herd;

/// <summary>Walking into and out of a den's box: the in-den state follows the played animal, and the den entered becomes home.</summary>
public sealed class DenStateTests
{
    private const int OtherDen = 2;

    [Fact]
    public void EnteringADenMakesItHomeAndLeavingItEndsTheInDenState()
    {
        var herd = BreedingHerd.Start(atHome: false);
        var m = herd.Manager;
        Assert.False(m.isInDen);
        Assert.False(m.denIsDiscovered);

        MoveTo(herd, m.denList[OtherDen].denCenterTransform.Position);
        Assert.True(m.isInDen);
        Assert.True(m.denIsDiscovered);
        Assert.Equal(OtherDen, m.curDenIndex);
        Assert.Equal(OtherDen, herd.Store.GetInt(herd.Keys.OfKind("CurrentDen")));

        MoveTo(herd, m.denList[OtherDen].denCenterTransform.Position + new Vector3(60f, 0f, 0f));
        Assert.False(m.isInDen);
        // Home outlasts the visit: the key still names the den just left.
        Assert.Equal(OtherDen, herd.Store.GetInt(herd.Keys.OfKind("CurrentDen")));
    }

    [Fact]
    public void AGameStartedAtHomeLeavesTheDenWhenTheAnimalWalksOutAndEntersAnotherAsItsNewHome()
    {
        var herd = BreedingHerd.Start(atHome: true);
        var m = herd.Manager;
        // A game started at home gets no walk in, so a few steps run before the state is read.
        herd.World.RunSteps(3);
        Assert.True(m.isInDen);

        MoveTo(herd, m.denList[0].denCenterTransform.Position + new Vector3(0f, 0f, 60f));
        Assert.False(m.isInDen);
        Assert.Equal(0, herd.Store.GetInt(herd.Keys.OfKind("CurrentDen")));

        MoveTo(herd, m.denList[OtherDen].denCenterTransform.Position);
        Assert.True(m.isInDen);
        Assert.Equal(OtherDen, herd.Store.GetInt(herd.Keys.OfKind("CurrentDen")));
    }

    [Fact]
    public void AMateEnteringADenLeavesTheInDenStateAlone()
    {
        var herd = BreedingHerd.Start(atHome: false);
        var m = herd.Manager;
        m.mateAnimals[BreedingHerd.FirstMare]!.transform.Position = m.denList[OtherDen].denCenterTransform.Position;
        herd.World.RunSteps(5);
        Assert.False(m.isInDen);
        // This herd started without a saved home, so the key would exist only if the mate's entry
        // had been taken for the player's.
        Assert.False(herd.Store.HasKey(herd.Keys.OfKind("CurrentDen")));
    }

    /// <summary>
    /// Puts the animal on the ground below the point, or at the point if no ground is found, then
    /// runs five steps so that the den can react.
    /// </summary>
    private static void MoveTo(BreedingHerd herd, Vector3 position)
    {
        var ground = herd.Manager.GroundBelow(position + new Vector3(0f, 30f, 0f), 100f) ?? position;
        herd.Manager.curPlayer.transform.Position = ground;
        herd.World.RunSteps(5);
    }
}
