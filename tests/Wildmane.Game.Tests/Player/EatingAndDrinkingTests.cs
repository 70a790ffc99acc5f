/*
 * Holds the F key through simulated input and checks that thirst or hunger refills and the animal
 * can move again afterwards. The drinking case uses the bare test pad with a water trigger, while
 * the eating cases use the full world. There PreyInReach puts a living coyote at the played
 * animal's head, and Kill turns it into a carcass. The prompt must therefore appear through the
 * death itself, with no one moving.
 */
using System.Numerics;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>Drinking at water and eating a kill: the prompts, the held key and the needs they refill.</summary>
public sealed class EatingAndDrinkingTests
{
    private const int Coyote = 1;

    /// <summary>
    /// Runs one more step after letting the key go, so the game has processed the release before
    /// the caller looks at the result.
    /// </summary>
    private static void HoldKey(PlayerPad pad, string key, float seconds)
    {
        pad.World.Host.Input.SetKey(key, true);
        pad.World.RunSeconds(seconds);
        pad.World.Host.Input.SetKey(key, false);
        pad.World.RunSteps(1);
    }

    [Fact]
    public void HoldingTheDrinkKeyAtWaterRefillsThirst()
    {
        var pad = PlayerPad.Started();
        pad.Box("River", Layers.Water, PlayerPad.Centre, new Vector3(20f, 1f, 20f), trigger: true);
        pad.World.RunSeconds(1f);
        Assert.True(pad.Manager.drinkButton!.activeSelf);
        float thirst = pad.Manager.thirstAmount;

        HoldKey(pad, "F", 4.5f);
        pad.World.RunSeconds(2f);
        Assert.True(pad.Manager.thirstAmount > thirst + 0.25f, $"thirst {thirst} -> {pad.Manager.thirstAmount}");
        Assert.False(pad.Player.isDrinking);
        Assert.True(pad.Player.canMove);
    }

    /// <summary>The world at its start, the played animal of the kind given standing, a wild coyote under its head.</summary>
    private static (WorldHost World, EnemyAggressiveScript Prey) PreyInReach(int kind)
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        if (kind != m.Player.curAnimalIndex) m.Player.SetDog(kind, 0, 0, 0, null, 0, null, 0);
        // The wild animals go back before one is requested, leaving the coyote placed below as the
        // one under test. The spread passes a copy, so the manager's own list may change while
        // they are returned.
        m.ReturnDinosaurs([.. m.allEnemiesList]);
        world.RunSteps(5);
        var prey = m.GetDinosaurs([Coyote], false).First().GetComponent<EnemyAggressiveScript>()!;
        prey.transform.Position = m.Player.headReach.Position;
        prey.myBehaviorController.ActivateAgressiveBehavior(true, null);
        world.RunSteps(3);
        return (world, prey);
    }

    private static void Kill(WorldHost world, EnemyAggressiveScript prey)
    {
        // The damage equals the health left, which makes this single bite exactly fatal.
        prey.Bitten(prey.curHealth, false, false, false, false, false, false, false, false, false, world.Manager.curPlayer);
        Assert.True(prey.dead);
        world.RunSteps(5);
    }

    [Fact]
    public void AKillInTheEatingReachCanBeEatenAndRefillsHunger()
    {
        var (world, prey) = PreyInReach(Coyote);
        var p = world.Manager.Player;
        // The coyote is already in reach but alive, so being close is not enough for the prompt.
        Assert.False(p.eatButton!.activeSelf);

        Kill(world, prey);
        Assert.True(p.eatButton.activeSelf);
        Assert.Same(prey.gameObject, p.curObjectToEat);

        // One full hold eats one level of meat. With 3 levels the carcass drops to 2 and stays on
        // offer; with 1 it drops to 0 and the button goes.
        int meat = prey.eatenLevel;
        float hunger = world.Manager.hungerAmount;
        world.Host.Input.SetKey("F", true);
        world.RunSeconds(4.5f);
        world.Host.Input.SetKey("F", false);
        world.RunSeconds(2f);
        Assert.Equal(meat - 1, prey.eatenLevel);
        Assert.True(world.Manager.hungerAmount > hunger + 0.25f, $"hunger {hunger} -> {world.Manager.hungerAmount}");
        Assert.True(p.canMove);
        // What meat is left is offered again.
        Assert.Equal(meat > 1, p.eatButton.activeSelf);
    }

    [Fact]
    public void APlantEaterIsOfferedNoCarcass()
    {
        // Same set-up with kind 0, so the diet is what withholds the prompt here, not the distance
        // or the state of the carcass.
        var (world, prey) = PreyInReach(0);
        Kill(world, prey);
        Assert.False(world.Manager.Player.eatButton!.activeSelf);
    }
}
