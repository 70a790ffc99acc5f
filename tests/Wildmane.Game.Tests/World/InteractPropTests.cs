/*
 * Plays the animal's dealings with props through the same route as the game: a prop is brought
 * under the head, physics reports the reach touching it, a prompt appears, and F is held until the
 * action is done. Started clears the wild animals and lets the travelling props settle,
 * BringToHead makes the contact, and HoldF acts on it, in that order. Results are read from the
 * manager's counts, the prop itself and, for broken rocks, a second world started from the same
 * store.
 */
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game.Tests.World;

/// <summary>The props the played animal eats, digs, shakes, breaks and picks up, and how they travel with it.</summary>
public sealed class InteractPropTests
{
    /// <summary>
    /// Animal kinds as SetDog takes them; the diet and the power to knock things down depend on
    /// them.
    /// </summary>
    private const int Horse = 0;
    private const int Coyote = 1;
    private const int Bear = 3;

    /// <summary>The world a few seconds after its start with no wild animals, the played animal of the kind given.</summary>
    private static WorldHost Started(int kind, MemoryPreferenceStore? store = null)
    {
        var world = WorldHost.Started(store);
        var m = world.Manager;
        // Skipped when the started animal is already of the wanted kind.
        if (kind != m.Player.curAnimalIndex) m.Player.SetDog(kind, 0, 0, 0, null, 0, null, 0);
        m.ReturnDinosaurs([.. m.allEnemiesList]);
        // Gives the travelling props time for their first placement, which would otherwise still
        // be moving them during a test.
        world.RunSeconds(3f);
        return world;
    }

    /// <summary>
    /// The nearest object of the tag is moved under the animal's head, into its reaches. A travelling prop is
    /// taken only once it stands near the animal, so that no first placement still under way moves it off again.
    /// </summary>
    private static GameObject BringToHead(WorldHost world, string tag)
    {
        var head = world.Manager.Player.headReach.Position;
        // Goes by colliders because only an object with one can touch the reach. Props without a
        // GrassMover pass the next filter at any distance, and the nearest of what is left is
        // taken.
        var prop = world.Scene.FindAll<Collider>().Select(c => c.gameObject).Where(o => o.CompareTag(tag) && o.activeInHierarchy)
            .Where(o => o.GetComponent<GrassMover>() is null || Vector3.Distance(o.transform.Position, head) < world.Manager.faunaMoveRadius)
            .MinBy(o => Vector3.Distance(o.transform.Position, head))!;
        // Slightly below the head, so it lies within the reaches; stopping the animal afterwards
        // keeps it from drifting away from the prop.
        prop.transform.Position = head - new Vector3(0f, 0.3f, 0f);
        world.Manager.Player.myRigidbody.velocity = Vector3.Zero;
        world.RunSteps(5);
        return prop;
    }

    /// <summary>
    /// Holds the key for the given time. The two steps after the release let the game see the key
    /// up before anything is checked.
    /// </summary>
    private static void HoldF(WorldHost world, float seconds)
    {
        world.Host.Input.SetKey("F", true);
        world.RunSeconds(seconds);
        world.Host.Input.SetKey("F", false);
        world.RunSteps(2);
    }

    private static int Treats(SimManager m) => m.treatCounts.Sum();

    /// <summary>
    /// Movers without a tag are left out, so the count covers only those that carry one.
    /// </summary>
    private static IEnumerable<GrassMover> Travelling(WorldHost world) => world.Scene.FindAll<GrassMover>().Where(g => g.myMoverTag is not null);

    private static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void TravellingPropsStandAroundTheAnimalOnTheirGroundAndFollowItFarAway()
    {
        var world = Started(Horse);
        var m = world.Manager;
        world.RunSeconds(3f);
        var props = Travelling(world).ToList();
        Assert.Equal(172, props.Count);
        AssertAround(world, props, m.curPlayer.transform.Position);

        var far = new Vector3(150f, 0f, -330f);
        // The height is sampled from the terrain at the new place, since one carried over from the
        // old place could put the animal under the ground or high above it.
        m.curPlayer.transform.Position = far with { Y = world.Scene.Services.Get<TerrainSet>().SampleHeight(far) + 0.5f };
        world.RunSeconds(20f);
        AssertAround(world, props, m.curPlayer.transform.Position);
    }

    private static void AssertAround(WorldHost world, List<GrassMover> props, Vector3 player)
    {
        var m = world.Manager;
        // One still looking for its ground waits deep under its last place.
        var placed = props.Where(p => Across(p.transform.Position, player) <= m.faunaMoveRadius && MathF.Abs(p.transform.Position.Y - player.Y) < 20f).ToList();
        // Allows a tenth to be still searching: of 172 props, 0.9 gives 154.8, so at least 155
        // must be placed.
        Assert.True(placed.Count >= props.Count * 0.9f, $"{placed.Count} of {props.Count} props around {player}");
        foreach (var p in placed.Where(p => !p.isWaterSpawner))
        {
            // Asks each mover itself whether it accepts the zone and the ground texture it ended
            // up on, so the check follows its own placing rule.
            Assert.True(p.AcceptsGround(m.curZoneIndex, m.GetTerrainTextureIndex(p.transform.Position)), $"{p.gameObject.name} on layer {m.GetTerrainTextureIndex(p.transform.Position)}");
        }
    }

    [Theory]
    [InlineData(Horse, PropTags.Fruit, true)]
    [InlineData(Horse, PropTags.Nut, false)]
    [InlineData(Horse, PropTags.Crop, true)]
    [InlineData(Horse, PropTags.Egg, false)]
    [InlineData(Coyote, PropTags.Fruit, true)]
    [InlineData(Coyote, PropTags.Crop, false)]
    [InlineData(Coyote, PropTags.Egg, true)]
    [InlineData(Bear, PropTags.Nut, true)]
    [InlineData(Coyote, PropTags.Snack, true)]
    public void TheEatingReachOffersFoodByDiet(int kind, string tag, bool offered)
    {
        var world = Started(kind);
        // Eggs have to be put out first, while the other foods are already standing in the world.
        if (tag == PropTags.Egg) ShowEggNearby(world);
        var food = BringToHead(world, tag);
        Assert.Equal(offered, world.Manager.Player.eatButton!.activeSelf);
        // Checks both ways: food outside the diet must not become the object to eat, just as food
        // within it must.
        Assert.Equal(offered, world.Manager.Player.curObjectToEat == food);
    }

    /// <summary>An egg by a group of egg layers, as a spawner shows it.</summary>
    private static void ShowEggNearby(WorldHost world)
    {
        // Takes a spawner that has egg shells at all, as the first one found may have none.
        var spawner = world.Scene.FindAll<ProximityEnemySpawner>().First(s => s.eggs.Shells > 0);
        var egg = spawner.eggs.Shell(0).Instantiate(world.Scene, world.Manager.Player.headReach.Position, Quaternion.Identity);
        egg.transform.LocalScale = new Vector3(3f);
        world.RunSteps(1);
    }

    [Fact]
    public void EatingFruitFeedsAndTheFruitGrowsAgainElsewhere()
    {
        var world = Started(Horse);
        var fruit = BringToHead(world, PropTags.Fruit);
        // Vector3 is a value type, so this keeps the old place when the fruit moves.
        var at = fruit.transform.Position;
        float hunger = world.Manager.hungerAmount;
        // Long enough to finish the meal; the 2 seconds after it give the fruit time to be placed
        // elsewhere.
        HoldF(world, 4.5f);
        world.RunSeconds(2f);
        Assert.True(world.Manager.hungerAmount > hunger + 0.02f, $"hunger {hunger} -> {world.Manager.hungerAmount}");
        // More than 10 units away over the ground, so a nudge by the animal doesn't pass for a new
        // placement.
        Assert.True(Across(fruit.transform.Position, at) > 10f, "the fruit stayed where it was eaten");
        Assert.False(world.Manager.Player.eatButton!.activeSelf);
    }

    [Fact]
    public void AnEggGivesOneTreatAndIsGone()
    {
        var world = Started(Coyote);
        ShowEggNearby(world);
        var egg = BringToHead(world, PropTags.Egg);
        // Read after the egg is in reach but before F is held, so that only the eating is counted.
        int treats = Treats(world.Manager);
        HoldF(world, 4.5f);
        Assert.Equal(treats + 1, Treats(world.Manager));
        Assert.False(egg.activeSelf);
    }

    [Fact]
    public void AnEatenCropCountsItsIndexGivesATreatOfTheLaterKindsAndHides()
    {
        var world = Started(Horse);
        var crop = BringToHead(world, PropTags.Crop).GetComponent<CropScript>()!;
        var m = world.Manager;
        // A copy, because the array itself would show the new counts later and the comparison
        // would prove nothing.
        int[] before = [.. m.treatCounts];
        HoldF(world, 4.5f);
        Assert.True(crop.eaten);
        Assert.False(crop.myCollider!.enabled);
        Assert.All(crop.myRenderers, r => Assert.False(r.enabled));
        // With slot 0 unchanged and the sum up by one, the treat must have gone to slot 1 or a
        // later one.
        Assert.Equal(before[0], m.treatCounts[0]);
        Assert.Equal(before.Sum() + 1, m.treatCounts.Sum());
    }

    [Theory]
    [InlineData(PropTags.DigSpot)]
    [InlineData(PropTags.FlipRock)]
    public void DiggingASpotOrFlippingARockLetsItsCrittersOut(string tag)
    {
        var world = Started(Horse);
        var spot = BringToHead(world, tag).GetComponent<GrassMover>()!;
        var p = world.Manager.Player;
        Assert.True(p.digButton!.activeSelf);
        Assert.Equal("Hold to Dig [F]", p.digLabel!.text);
        // The critters' spawner is switched off until the digging is done, so what is found below
        // was let out by the hold.
        Assert.False(spot.critterSpawner!.gameObject.activeSelf);

        HoldF(world, 2.5f);
        Assert.True(spot.critterSpawner.isActive);
        Assert.NotEmpty(spot.critterSpawner.myDinos);
        Assert.False(p.digButton.activeSelf);
        // The animal must have its movement back once the digging is over.
        Assert.True(p.canMove);
        if (tag == PropTags.FlipRock)
        {
            world.RunSeconds(1f);
            // The local position is measured from the rock's parent, so the length tells how far
            // it has rolled from the spot.
            Assert.True(spot.myRock!.LocalPosition.Length() > 0.5f, "the rock did not roll off");
        }
    }

    /// <summary>The dig prompt shown at one spot after another, as a running animal passes them, makes no text.</summary>
    [Fact]
    public void TheDigPromptShownAgainMakesNoGarbage()
    {
        var world = WorldHost.Started();
        var p = world.Manager.Player;
        var spot = new GameObject(world.Scene, "Spot");
        // Shows each word once before measuring, so that whatever is made on first use is already
        // there.
        p.ShowDigAction(spot, PlayerController.ShakeWord);
        p.ShowDigAction(spot, PlayerController.DigWord);

        // Counts only this thread's allocations, so work on other threads can't upset the demand
        // for exactly zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        p.ShowDigAction(spot, PlayerController.ShakeWord);
        p.ShowDigAction(spot, PlayerController.DigWord);
        // Read before the asserts, which may allocate memory of their own.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("Hold to Dig [F]", p.digLabel!.text);
    }

    [Fact]
    public void ShakingABushDropsFruitOncePerPlacement()
    {
        var world = Started(Horse);
        var bush = BringToHead(world, PropTags.ShakeSpot);
        Assert.Equal("Hold to Shake [F]", world.Manager.Player.digLabel!.text);
        var fruit = world.Scene.FindAll<FruitManager>().Single();
        HoldF(world, 2.5f);
        // The fruit objects are reused, so the dropped ones are those switched on.
        int dropped = fruit.fruitObjects.Count(f => f.activeSelf);
        Assert.InRange(dropped, 1, 3);
        Assert.All(fruit.fruitObjects, f => Assert.True(Across(f.transform.Position, bush.transform.Position) < 2f));
        // With this off, shaking the same bush again drops nothing until it is placed anew.
        Assert.False(bush.GetComponent<GrassMover>()!.canSpawnFruit);
    }

    [Theory]
    [InlineData(Bear, true)]
    [InlineData(Horse, false)]
    public void AKindThatKnocksThingsDownShakesTheHiveOutOfItsTree(int kind, bool knocks)
    {
        var world = Started(kind);
        var tree = world.Scene.FindAll<GrassMover>().First(g => g.beehive is not null);
        // Set by hand, so the test doesn't depend on whether this tree was given a hive when it
        // was placed.
        tree.hasBeehive = true;
        var reach = tree.transform.Find("Beehive Reach")!;
        // The hive's height above the foot of the tree, taken before the move so that it holds
        // wherever the tree ends up.
        float hung = tree.beehive!.Position.Y - tree.transform.Position.Y;
        // Shifts the whole tree by the gap between its hive reach and the head, so the reach, not
        // the trunk, ends 0.3 below the head. With the reach 3 units up the tree, the foot comes
        // to 3.3 below the head.
        tree.transform.Position += world.Manager.Player.headReach.Position - reach.Position - new Vector3(0f, 0.3f, 0f);
        world.RunSteps(5);
        Assert.Equal(knocks, world.Manager.Player.digButton!.activeSelf);

        HoldF(world, 2.5f);
        world.RunSeconds(1f);
        Assert.Equal(!knocks, tree.hasBeehive);
        // A hive knocked down lies level with the foot of the tree, at 0; one left alone keeps its
        // old height.
        Assert.Equal(knocks ? 0f : hung, tree.beehive.Position.Y - tree.transform.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(PropTags.Wood, 2)]
    [InlineData(PropTags.Stone, 3)]
    public void WoodAndStoneAreTakenOnContact(string tag, int material)
    {
        var world = Started(Horse);
        var m = world.Manager;
        // Read before the prop is brought over, because touching it is already enough to take it.
        int had = m.collectableMaterialAmounts[material];
        var prop = BringToHead(world, tag);
        world.RunSeconds(1f);
        Assert.Equal(had + 1, m.collectableMaterialAmounts[material]);
        // It waits where it is until the placement finds its ground ahead.
        world.RunUntil(() => Across(prop.transform.Position, m.curPlayer.transform.Position) > 5f, 60f, "the pick-up placed again");
        // Checked again after the prop has moved on, so a pick-up counted twice for one contact
        // would be caught.
        Assert.Equal(had + 1, m.collectableMaterialAmounts[material]);
    }

    [Fact]
    public void VinesStayUnbrokenWithoutThePowerAndStayBrokenAfterARestartWithIt()
    {
        // Kept outside the world so that the second start below can read what the first one saved.
        var store = new MemoryPreferenceStore();
        var world = Started(Horse, store);
        var rock = BringToHead(world, PropTags.BreakableRock);
        Assert.True(world.Manager.Player.rockSmashButton!.activeSelf);
        HoldF(world, 2.5f);
        // Held for the full time without the power, the rock must stand, and a tooltip names what
        // is lacking.
        Assert.True(rock.activeSelf);
        Assert.Equal("LOCKED: Vine Slash", GUIManager.instance!.tooltipTitleText?.text);

        // The prompt comes back only when the reach meets the rock anew.
        store.SetInt(world.Keys.OfSlot("BossPowers", 1), 1);
        // Takes the rock out of reach for a few steps, so the contact ends and the next one counts
        // as new.
        rock.transform.Position += new Vector3(20f, 0f, 0f);
        world.RunSteps(3);
        BringToHead(world, PropTags.BreakableRock);
        // Taken just before the hold, so the later count shows one burst and no repeats.
        int bursts = world.Manager.destroyedRockParticles!.PlayCount;
        HoldF(world, 2.5f);
        Assert.False(rock.activeSelf);
        // Shards fly from the boulder's middle, once, and the stone's fall sounds there.
        var middle = rock.GetComponent<BreakableRock>()!.destroyEffectsPosition!.Position;
        Assert.Equal(bursts + 1, world.Manager.destroyedRockParticles.PlayCount);
        Assert.Equal(middle, world.Manager.destroyedRockParticles.transform.Position);
        // Looks for a source that is playing this clip at this very point, so the sound can't be
        // passed by one played elsewhere.
        Assert.Contains(world.Scene.FindAll<AudioSource>(), s => s.isPlaying && s.clip == world.Manager.destroyedRockSound && s.transform.Position == middle);

        // A second start from the same store stands in for a restart of the game.
        var again = WorldHost.Started(store);
        again.RunSteps(2);
        var index = rock.GetComponent<BreakableRock>()!.myIndex;
        // The new world has its own objects, so the rock is matched by its index. Inactive ones
        // must be included, as a broken rock is switched off and would otherwise not be found.
        Assert.False(again.Scene.FindAll<BreakableRock>(includeInactive: true).Single(r => r.myIndex == index).gameObject.activeSelf);
    }
}
