/*
 * Checks the dune bowl's two fight hazards, slabs that shake and fall under the animal and
 * boulders dropped from above, through their timers and their clean-up. One test switches them on
 * and off through the arena; the others activate a hazard by hand and need no running fight. For
 * the boulders the drop's floor centre is moved to the pad where the animal stands. Waits are
 * built from the hazards' own delay constants plus a margin, so they follow when those change.
 */
using System.Numerics;
using Wildmane.Game.Scenes.World;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The dune bowl fight's slabs that give way under the animal and the boulders dropped on it.</summary>
public sealed class DuneBowlFallTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own world and no
    /// fallen slab or lost health carries over.
    /// </summary>
    private readonly PlayerPad pad = PlayerPad.Started();
    private SimManager M => pad.Manager;

    private BossBattleManager Dune() =>
        pad.World.Scene.FindAll<BossBattleManager>().Single(b => (int)b.myElement == ArenaHazardBuilder.DuneArena);

    /// <summary>
    /// fightHazards mixes slabs and the boulder drop; GetComponent gives null for the other kind
    /// and OfType leaves the nulls out.
    /// </summary>
    private FallingPlatform[] Platforms() => [.. Dune().fightHazards.Select(h => h.GetComponent<FallingPlatform>()).OfType<FallingPlatform>()];

    private BoulderDrop Drop() => Dune().fightHazards.Select(h => h.GetComponent<BoulderDrop>()).OfType<BoulderDrop>().Single();

    /// <summary>A slab of a running fight, settled.</summary>
    private FallingPlatform StartedPlatform()
    {
        var platform = Platforms()[0];
        platform.gameObject.SetActive(true);
        // Two steps let the slab settle, so that a test reading its position next gets the place
        // it must come back to.
        pad.World.RunSteps(2);
        return platform;
    }

    /// <summary>The drop set loose over the pad, as if the pad were the bowl's floor.</summary>
    private BoulderDrop DropOverThePad()
    {
        var drop = Drop();
        // The centre is set before the drop is activated, so its first drop already judges the
        // animal by the pad.
        drop.floorCentre = pad.Position;
        drop.gameObject.SetActive(true);
        return drop;
    }

    [Fact]
    public void TheSlabsAndTheBoulderDropComeWithTheFightAndGoWhenItEndsAFallenSlabBackInPlace()
    {
        var arena = Dune();
        var platforms = Platforms();
        Assert.Equal(DuneBowlHazardBuilder.Platforms, platforms.Length);
        Assert.All(platforms, p => Assert.False(p.gameObject.activeSelf));
        Assert.False(Drop().gameObject.activeSelf);

        // The fight is switched on by hand, without the introduction: the arena is marked active
        // first, then its bosses and hazards are brought in.
        arena.isActive = true;
        arena.ActivateAllBosses();
        Assert.All(platforms, p => Assert.True(p.gameObject.activeSelf));
        Assert.True(Drop().gameObject.activeSelf);
        pad.World.RunSteps(2);
        var start = platforms[0].transform.Position;
        platforms[0].StartShaking();
        pad.World.RunSeconds(FallingPlatform.FallDelay + 1f);
        Assert.True(platforms[0].hasFallen);

        // The slab is down at this point, and no step runs before the checks, so ending the fight
        // must itself put it back, kinematic and solid again.
        arena.DeactivateSpawner();
        Assert.All(platforms, p => Assert.False(p.gameObject.activeSelf));
        Assert.False(Drop().gameObject.activeSelf);
        Assert.False(platforms[0].hasFallen);
        Assert.Equal(start, platforms[0].transform.Position);
        Assert.True(platforms[0].myRigidbody!.isKinematic);
        Assert.True(platforms[0].myCollider!.enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASlabStoodOnRocksAndFallsUnlessTheAnimalStepsOffInTime(bool stepsOff)
    {
        var platform = StartedPlatform();
        var top = platform.transform.Position;
        // Set just above the slab, so the following steps bring the animal into contact and start
        // the shaking.
        pad.PlaceAt(top + new Vector3(0f, 0.6f, 0f));
        pad.World.RunSteps(3);
        Assert.True(platform.isShaking);
        if (stepsOff)
        {
            // The slab drawn out from under the animal: it is off it.
            platform.transform.Position = top + new Vector3(20f, 0f, 0f);
            pad.World.RunSteps(3);
            Assert.False(platform.isShaking);
        }

        // Only 0.2 s past the delay: a slab still shaking has just fallen, and one left in time
        // would have fallen by now had its timer gone on.
        pad.World.RunSeconds(FallingPlatform.FallDelay + 0.2f);
        Assert.Equal(!stepsOff, platform.hasFallen);
        // An untouched slab is solid and kinematic, a fallen one neither, so with stepsOff false
        // the three checks expect true, false, false.
        Assert.Equal(stepsOff, platform.myCollider!.enabled);
        Assert.Equal(stepsOff, platform.myRigidbody!.isKinematic);
    }

    [Fact]
    public void AFallenSlabComesBackInItsPlaceAndCanFallAgain()
    {
        var platform = StartedPlatform();
        var start = platform.transform.Position;
        platform.StartShaking();
        pad.World.RunSeconds(FallingPlatform.FallDelay + 1f);
        Assert.True(platform.hasFallen);
        Assert.NotEqual(start, platform.transform.Position);

        // One second of the fall has already passed, so this wait ends about a second after the
        // slab is due back.
        pad.World.RunSeconds(FallingPlatform.RepositionDelay);
        Assert.False(platform.hasFallen);
        Assert.Equal(start, platform.transform.Position);
        Assert.True(platform.myCollider!.enabled);
        // A second full round shows that the return also reset the shaking and the fall timer, not
        // only the position.
        platform.StartShaking();
        Assert.True(platform.isShaking);
        pad.World.RunSeconds(FallingPlatform.FallDelay + 0.2f);
        Assert.True(platform.hasFallen);
    }

    [Fact]
    public void ABoulderDroppedOverTheAnimalCrushesItAndBurstsIntoTheRockBurst()
    {
        // Far more health than one crush takes, so the animal survives and the exact loss can be
        // read.
        M.maxHealth = M.curHealth = 10_000;
        var burst = M.destroyedRockParticles!;
        int bursts = burst.PlayCount;
        var drop = DropOverThePad();
        // The first drop, then its fall from the drop height (about 2.3 s).
        pad.World.RunSeconds(BoulderDrop.FirstDrop + 2.6f);

        // The exact difference also shows that the boulder struck once and not on several steps of
        // contact.
        Assert.Equal(10_000 - FallingBoulder.CrushDamage, M.curHealth);
        Assert.All(drop.boulders, b => Assert.False(b.gameObject.activeSelf));
        Assert.Equal(bursts + 1, burst.PlayCount);
        Assert.InRange(Vector3.Distance(burst.transform.Position, pad.Position), 0f, 3f);
    }

    [Fact]
    public void ABoulderThatMissesBurstsOnTheGroundAndHurtsNothing()
    {
        M.maxHealth = M.curHealth = 10_000;
        var burst = M.destroyedRockParticles!;
        int bursts = burst.PlayCount;
        var boulder = Drop().boulders[0];
        Drop().gameObject.SetActive(true);
        // Fifteen units to the side, at the usual drop height, so the fall lasts as long as a real
        // one, about 2.3 s, but ends on bare ground.
        var beside = pad.Position + new Vector3(15f, BoulderDrop.DropHeight, 0f);
        boulder.transform.Position = beside;
        boulder.gameObject.SetActive(true);
        pad.World.RunSeconds(2.6f);

        Assert.False(boulder.gameObject.activeSelf);
        Assert.Equal(10_000, M.curHealth);
        Assert.Equal(bursts + 1, burst.PlayCount);
        Assert.InRange(burst.transform.Position.Y, PlayerPad.GroundY - 0.5f, PlayerPad.GroundY + 0.5f);
    }

    [Fact]
    public void NoBoulderFallsWhileTheAnimalIsOffTheBowlsFloorNorAfterTheFight()
    {
        var drop = DropOverThePad();
        // The animal is now 5 units outside the floor's radius, so the time of the first drop must
        // pass without a boulder.
        drop.floorCentre = pad.Position + new Vector3(ArenaTable.FloorRadius + 5f, 0f, 0f);
        pad.World.RunSeconds(BoulderDrop.FirstDrop + 0.1f);
        Assert.All(drop.boulders, b => Assert.False(b.gameObject.activeSelf));

        drop.floorCentre = pad.Position;
        // With the animal back on the floor, one period is enough for a drop, and the boulder is
        // still in the air when the drop is switched off below.
        pad.World.RunSeconds(BoulderDrop.DropPeriod);
        Assert.Contains(drop.boulders, b => b.gameObject.activeSelf);
        drop.gameObject.SetActive(false);
        Assert.All(drop.boulders, b => Assert.False(b.gameObject.activeSelf));
    }
}
