/*
 * Checks what a mate leaves behind after a meal, a dropped catch, a death and a revival. The meal
 * and drop tests build a FoalHerd, whose wild animals can be placed and tapped; the revival tests
 * build a plain HerdWorld. Each test acts on a mate or the manager, runs the simulated clock where
 * the result takes time, then reads the flags on the mate and the manager's per-slot arrays. State
 * is built anew inside each test, so they can run in any order.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>A shared meal stays the player's, dropping nothing is harmless, and a released slot has nobody to revive.</summary>
public sealed class MateMendTests
{
    private const float WalkAndChew = 5.5f;

    public enum Meal { WorldFood, Carcass, CarcassMarkedAsTreat }

    [Theory]
    [InlineData(Meal.WorldFood)]
    [InlineData(Meal.Carcass)]
    [InlineData(Meal.CarcassMarkedAsTreat)]
    public void AMateSharingAMealLeavesTheFoodForThePlayersOwnEating(Meal meal)
    {
        var herd = new FoalHerd();
        var mate = herd.Mate(4);
        GameObject food;
        // WorldFood is a bare object tagged Snack, while both carcass cases place an animal of
        // kind 0 at the same distance of 3.
        if (meal == Meal.WorldFood)
        {
            food = new GameObject(herd.World.Scene, "Snack") { tag = "Snack" };
            food.transform.Position = herd.Wild.PointAhead(3f);
        }
        else
        {
            food = herd.Wild.Place(0, 3f).gameObject;
        }

        // The destroy flag is true for CarcassMarkedAsTreat alone, so that case shows a carcass
        // outlasts the meal even when the caller asks for it to be destroyed.
        mate.EatTreat(food, destroyTreat: meal == Meal.CarcassMarkedAsTreat);
        herd.World.RunSeconds(WalkAndChew);

        Assert.True(food.Present());
        Assert.True(food.activeSelf);
        Assert.True(mate.canAct);
        Assert.True(mate.isFollowing);
    }

    [Fact]
    public void DroppingPreyThatNobodyCarriesChangesNothing()
    {
        var herd = new FoalHerd();
        var foal = herd.Mate(FoalHerd.Foal);
        var animal = herd.Wild.Place(0, 3f);

        // The drop is tried with no target, then with a tapped mate, then with a tapped wild
        // animal, and last on a mate directly, as each takes a different way in.
        herd.Manager.touchTarget = null;
        herd.Manager.MateDropPrey();
        herd.Tap(foal);
        herd.Manager.MateDropPrey();
        herd.Tap(animal);
        herd.Manager.MateDropPrey();
        herd.Mate(4).ReleasePrey();

        Assert.False(foal.isGrabbed);
        Assert.True(foal.canAct);
        Assert.False(animal.isGrabbed);
        Assert.False(herd.Mate(4).carryingPrey);
    }

    [Fact]
    public void AFallenMateRunsOffAndComesBackAtFullHealthWithItsCoat()
    {
        var herd = new HerdWorld();
        var m = herd.World.Manager;
        var mate = herd.Mate(HerdWorld.Follower);
        // Read before the kill, because the check after the revival compares the coat with this
        // value at full alpha.
        var tint = mate.tint;
        m.MateKilled(HerdWorld.Follower);
        Assert.False(mate.canAct);
        Assert.False(mate.myIdleBehavior!.following);
        // The fallen mate loses canAct at once but its object goes inactive later, so the clock
        // must run before the revival has anything to bring back.
        herd.World.RunSeconds(8.1f);
        Assert.False(mate.gameObject.activeSelf);

        m.ReactivateMate(HerdWorld.Follower);
        Assert.True(mate.gameObject.activeSelf);
        Assert.True(mate.canAct);
        Assert.True(mate.isFollowing);
        Assert.True(mate.myIdleBehavior.enabled && mate.myIdleBehavior.following);
        Assert.True(m.mateAliveStatus[HerdWorld.Follower]);
        Assert.Equal(m.mateMaxHealth[HerdWorld.Follower], m.mateCurrentHealth[HerdWorld.Follower]);
        Assert.Equal(tint with { a = 1f }, mate.tint);
    }

    [Theory]
    [InlineData(HerdWorld.Follower)]
    [InlineData(1)] // never held a mate
    [InlineData(-1)]
    [InlineData(9)]
    public void RevivingASlotWithNobodyInItDoesNothing(int slot)
    {
        var herd = new HerdWorld();
        var m = herd.World.Manager;
        // Only the Follower case has to empty its slot first. The others go in as they are, with
        // -1 and 9 trying indexes beyond the slots.
        if (slot == HerdWorld.Follower)
        {
            m.MateKilled(slot);
            // Released from the herd while down: the object goes and the slot is emptied.
            herd.World.Scene.Destroy(m.mateAnimals[slot]);
            m.mateAnimals[slot] = null;
        }

        // The arrays are cloned because the manager changes its own in place; holding the same
        // reference would compare each array with itself.
        var alive = (bool[])m.mateAliveStatus.Clone();
        var health = (int[])m.mateCurrentHealth.Clone();
        m.ReactivateMate(slot);
        herd.World.RunSteps(1);
        Assert.Equal(alive, m.mateAliveStatus);
        Assert.Equal(health, m.mateCurrentHealth);
    }
}
