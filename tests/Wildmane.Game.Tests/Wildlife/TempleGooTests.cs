/*
 * Checks the goo hazard of the temple arena through a started world with a played animal on a pad.
 * One test runs the real fight: the boss throws a lump, the lump leaves a slime, and ending the
 * fight clears both slime and burn. The others skip the fight, switch the goo pool on by hand and
 * spread a single slime at a chosen offset. Time moves only when a test runs steps or seconds, so
 * the checks follow the slime's own phase constants.
 */
using System.Numerics;
using Wildmane.Game.Scenes.World;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The drowned temple fight's goo: the lumps its boss lobs and the burning, bursting slimes they leave.</summary>
public sealed class TempleGooTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private SimManager M => pad.Manager;

    /// <summary>
    /// Single throws unless exactly one arena carries the temple's element number, so a missing or
    /// doubled arena fails here first.
    /// </summary>
    private BossBattleManager Temple() =>
        pad.World.Scene.FindAll<BossBattleManager>().Single(b => (int)b.myElement == ArenaHazardBuilder.TempleArena);

    /// <summary>The goo of a running fight.</summary>
    private GooMissilePool Goo()
    {
        // The hazard stays switched off until a fight starts, so it is switched on by hand here,
        // without a boss or the fight's start delay.
        var goo = Temple().FightHazard<GooMissilePool>()!;
        goo.gameObject.SetActive(true);
        return goo;
    }

    private SlimeController SlimeAt(Vector3 offset)
    {
        var goo = Goo();
        goo.Spread(pad.Position + offset, Quaternion.Identity, null);
        // Finds the slime by its being the only active one, so a test can call this once: a second
        // live slime would make Single throw.
        return goo.slimes.Select(s => s.GetComponent<SlimeController>()!).Single(s => s.gameObject.activeSelf);
    }

    [Fact]
    public void TheTemplesBossLobsGooThatSpreadsWhereTheAnimalStoodAndAllOfItGoesWithTheFight()
    {
        // Health far above the normal amount keeps the played animal alive through the fight's
        // start, the lump and the burning.
        M.maxHealth = M.curHealth = 100_000;
        var arena = Temple();
        var goo = arena.FightHazard<GooMissilePool>()!;
        Assert.False(goo.gameObject.activeSelf);
        arena.ActivateSpawner();
        pad.World.RunUntil(() => arena.fightRunning, 20f, "the temple fight's start");
        Assert.True(goo.gameObject.activeSelf);

        var boss = arena.myBoss![0];
        boss.transform.Position = pad.Position + new Vector3(0f, 0f, 15f);
        pad.PlaceAt(PlayerPad.Centre);
        // Taken after the move to the centre and before the throw, because the slime is expected
        // within 1.5 of this point.
        var stood = pad.Position;
        boss.throwAttack!(boss);
        var lump = Assert.Single(goo.missiles);
        Assert.True(lump.activeSelf);
        pad.World.RunSeconds(GooMissleController.FlightSeconds + 0.3f);
        Assert.False(lump.activeSelf);
        var slime = Assert.Single(goo.slimes);
        Assert.True(slime.activeSelf);
        Assert.InRange(Vector3.Distance(slime.transform.Position, stood), 0f, 1.5f);
        Assert.True(pad.Player.isBurning);

        arena.DeactivateSpawner();
        Assert.False(goo.gameObject.activeSelf);
        Assert.False(slime.activeSelf);
        Assert.False(pad.Player.isBurning);
        // The next fight starts with no slime left from the last.
        arena.isActive = true;
        arena.ActivateAllBosses();
        Assert.False(slime.activeSelf);
    }

    [Fact]
    public void AnAnimalInTheSlimeBurnsUntilItStepsOut()
    {
        SlimeAt(Vector3.Zero);
        pad.World.RunSteps(3);
        Assert.True(pad.Player.isBurning);
        pad.PlaceAt(pad.Position + new Vector3(0f, 0f, 10f));
        pad.World.RunSteps(3);
        Assert.False(pad.Player.isBurning);
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(7f, false)]
    public void ASlimeSwellsThenBurstsOnAnAnimalWithinItsReachAndIsPutAway(float distance, bool hit)
    {
        M.maxHealth = M.curHealth = 1000;
        var slime = SlimeAt(new Vector3(distance, 0f, 0f));
        // Runs just past the lying phase. The extra 0.1 s carries over, so the two waits below
        // also end just after the burst and the clearing.
        pad.World.RunSeconds(SlimeController.LieSeconds + 0.1f);
        Assert.True(slime.explodeParticles!.activeSelf);
        Assert.True(slime.body!.activeSelf);
        Assert.Equal(1000, M.curHealth);

        pad.World.RunSeconds(SlimeController.SwellSeconds);
        Assert.False(slime.body.activeSelf);
        Assert.Equal(hit ? 1000 - M.GetHealthByPercentage(SlimeController.BlastShare) : 1000, M.curHealth);
        pad.World.RunSeconds(SlimeController.ClearSeconds);
        Assert.False(slime.gameObject.activeSelf);
    }
}
