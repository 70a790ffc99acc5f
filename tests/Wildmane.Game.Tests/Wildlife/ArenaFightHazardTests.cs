/*
 * Starts and ends arena fights in a running world, moves hazards or the played animal to bring
 * them together, and reads health, burning and active states. A fight is started by setting
 * isActive and then calling ActivateAllBosses, and ended by DeactivateSpawner; the same pair
 * starts the next fight. Hazards belong to their arena and are reused between fights, so several
 * tests check that a later fight finds them restored. Positions are compared on the ground plane
 * where height does not matter.
 */
using System.Numerics;
using Wildmane.Game.Scenes.World;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>
/// The hazards the arenas' fights set loose: the dune bowl's sand tornadoes, the sun arena's light beam and the cold
/// peak's shadow portals.
/// </summary>
public sealed class ArenaFightHazardTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private SimManager M => pad.Manager;

    private BossBattleManager Arena(int index) =>
        pad.World.Scene.FindAll<BossBattleManager>().Single(b => (int)b.myElement == index);

    /// <summary>
    /// A hazard without a tornado component yields null, which OfType drops.
    /// </summary>
    private TornadoScript[] DuneTornadoes() => [.. Arena(ArenaHazardBuilder.DuneArena).fightHazards.Select(h => h.GetComponent<TornadoScript>()).OfType<TornadoScript>()];

    /// <summary>A dune tornado let loose and brought to the pad, held still.</summary>
    private TornadoScript TornadoOnPad(Vector3 offset)
    {
        var tornado = DuneTornadoes()[0];
        tornado.gameObject.SetActive(true);
        // With no speed it stays at the given offset, so the contact lasts as long as the test
        // wants. No fight is started for it.
        tornado.projectileSpeed = 0f;
        tornado.transform.Position = pad.Position + offset;
        return tornado;
    }

    [Fact]
    public void TheDuneBowlsTornadoesWaitForItsFightCrossItsFloorAndGoWhenItEnds()
    {
        var arena = Arena(ArenaHazardBuilder.DuneArena);
        var tornadoes = DuneTornadoes();
        Assert.Equal(ArenaHazardBuilder.SandTornadoes, tornadoes.Length);
        Assert.All(tornadoes, t => Assert.False(t.gameObject.activeSelf));
        // The starting places are noted before the fight, as the reference for both the travel and
        // the return in the next fight.
        var starts = tornadoes.Select(t => t.transform.Position).ToArray();

        arena.isActive = true;
        arena.ActivateAllBosses();
        pad.World.RunSeconds(1f);
        for (int k = 0; k < tornadoes.Length; k++)
        {
            Assert.True(tornadoes[k].gameObject.activeSelf);
            // About a second's travel at its speed, toward the middle.
            Assert.InRange(Vector3.Distance(starts[k], tornadoes[k].transform.Position), 4f, 8f);
            Assert.True(Flat(tornadoes[k].transform.Position, arena.transform.Position) < Flat(starts[k], arena.transform.Position));
        }

        arena.DeactivateSpawner();
        Assert.All(tornadoes, t => Assert.False(t.gameObject.activeSelf));

        // The next fight's tornadoes set out again from where they first stood.
        arena.isActive = true;
        arena.ActivateAllBosses();
        // No step has run since the start, so the positions must match exactly.
        for (int k = 0; k < tornadoes.Length; k++) Assert.Equal(starts[k], tornadoes[k].transform.Position);
    }

    [Fact]
    public void APlayerInATornadoIsHurtEveryFifthOfASecondUntilItLeaves()
    {
        // The health is set high enough to outlast the hits, so each one shows in the total.
        M.maxHealth = M.curHealth = 1000;
        var tornado = TornadoOnPad(Vector3.Zero);
        pad.World.RunSteps(2);
        int entered = M.curHealth;
        pad.World.RunSeconds(1f);
        // One second at a hit per 0.2 s makes 5 hits; one more or less is allowed for where the
        // second falls between hits.
        Assert.InRange(entered - M.curHealth, 4 * tornado.projectileDamage, 6 * tornado.projectileDamage);

        tornado.transform.Position = pad.Position + new Vector3(0f, 0f, 30f);
        // A few steps let the physics notice the separation before the health is noted.
        pad.World.RunSteps(3);
        int left = M.curHealth;
        pad.World.RunSeconds(1f);
        Assert.Equal(left, M.curHealth);
    }

    [Fact]
    public void ATornadoCalmsAfterItsTimeAndGoesAFewSecondsLater()
    {
        M.maxHealth = M.curHealth = 100000;
        var tornado = TornadoOnPad(Vector3.Zero);
        // The extra tenth of a second puts the reading just past the end of the harmful time, so a
        // last hit is not counted against the calm.
        pad.World.RunSeconds(TornadoScript.EffectSeconds + 0.1f);
        int calmed = M.curHealth;
        pad.World.RunSeconds(1f);
        Assert.Equal(calmed, M.curHealth);
        // A calmed tornado does no harm but is still there, so activity alone does not tell
        // whether it hurts.
        Assert.True(tornado.gameObject.activeSelf);
        pad.World.RunSeconds(TornadoScript.FadeSeconds);
        Assert.False(tornado.gameObject.activeSelf);
    }

    [Fact]
    public void AtTheRimATornadoTurnsBackTowardWhereItSetOut()
    {
        var arena = Arena(ArenaHazardBuilder.DuneArena);
        arena.isActive = true;
        arena.ActivateAllBosses();
        var tornado = DuneTornadoes()[0];
        // Across the floor and on to the far rim, then back over the middle.
        pad.World.RunSeconds(12f);
        Assert.True(tornado.gameObject.activeSelf);
        // The 5 units beyond the floor's radius leave room for the turn at the rim; a tornado that
        // went straight on would end up outside.
        Assert.InRange(Flat(tornado.transform.Position, arena.transform.Position), 0f, ArenaTable.FloorRadius + 5f);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void TheSunArenasBeamComesWithItsFightDriftsAfterTheAnimalAndBurnsItInside()
    {
        var arena = Arena(ArenaHazardBuilder.SunArena);
        // Assert.Single also returns the arena's one hazard.
        var beam = Assert.Single(arena.fightHazards);
        Assert.False(beam.activeSelf);
        arena.isActive = true;
        arena.ActivateAllBosses();
        Assert.True(beam.activeSelf);

        // Brought near, it closes on the animal and burns it; away from it, the burning ends.
        beam.transform.Position = pad.Position + new Vector3(0f, 0f, 6f);
        // The gap starts at 6 units on the ground; only its shrinking is checked, so the beam's
        // drift speed may change freely.
        float gap = Flat(beam.transform.Position, pad.Position);
        pad.World.RunSeconds(1f);
        Assert.True(Flat(beam.transform.Position, pad.Position) < gap);
        pad.World.RunSeconds(4f);
        Assert.True(pad.Player.isBurning);
        arena.DeactivateSpawner();
        Assert.False(beam.activeSelf);
        // Ending the fight hides the beam while the animal is still burning, so the burn must be
        // stopped then too and not only when the animal walks out.
        Assert.False(pad.Player.isBurning);
    }

    [Fact]
    public void ThePeaksPortalsOpenWithItsFightAndOnePassedThroughCloses()
    {
        var arena = Arena(ArenaHazardBuilder.PeakArena);
        var portals = arena.fightHazards;
        Assert.Equal(ArenaHazardBuilder.Portals, portals.Length);
        Assert.All(portals, p => Assert.False(p.activeSelf));
        arena.isActive = true;
        arena.ActivateAllBosses();
        Assert.All(portals, p => Assert.True(p.activeSelf));

        var through = portals[0].transform.Position;
        // The height puts the animal half a unit above the portal's lowest point, inside its
        // circle.
        pad.PlaceAt(through with { Y = through.Y - ArenaHazardBuilder.PortalRadius + 0.5f });
        pad.World.RunSteps(3);
        // The portal is read only after the animal has been moved 15 units away, so the test
        // covers the whole passage, entering and leaving.
        pad.PlaceAt(through + new Vector3(0f, 0f, 15f));
        pad.World.RunSteps(3);
        Assert.False(portals[0].activeSelf);
        // The passage closes that portal alone; the others stay open.
        Assert.True(portals[1].activeSelf);

        // The next fight opens them all again.
        arena.DeactivateSpawner();
        arena.isActive = true;
        arena.ActivateAllBosses();
        Assert.All(portals, p => Assert.True(p.activeSelf));
    }
}
