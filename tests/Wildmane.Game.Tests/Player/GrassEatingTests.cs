/*
 * Puts a horse or a coyote with its head at a real tuft in the full world, then checks who is
 * offered the grass and what eating it does. AtGrass does the shared set-up and returns the world
 * and the tuft, so each test can follow that one object. Eating goes through the held F key, and a
 * finished meal moves the same tuft to a new place instead of removing it.
 */
using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game.Tests.Player;

/// <summary>Grazing: edible grass near the start is offered to plant eaters, eaten with the held key, and grows again elsewhere.</summary>
public sealed class GrassEatingTests
{
    private const int Horse = 0;
    private const int Coyote = 1;

    /// <summary>The world at its start with no wild animals, the played animal of the kind given with its head at the nearest edible tuft (not a travelling prop).</summary>
    private static (WorldHost World, GrassMover Tuft) AtGrass(int kind)
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        if (kind != m.Player.curAnimalIndex) m.Player.SetDog(kind, 0, 0, 0, null, 0, null, 0);
        m.ReturnDinosaurs([.. m.allEnemiesList]);
        var player = m.Player.transform;
        var tuft = world.Scene.FindAll<GrassMover>().Where(g => g.myMoverTag is null).MinBy(g => Vector3.Distance(g.transform.Position, player.Position))!;
        // Measured from the head, not the body, because the head has to reach the grass. If the
        // head is at X 4 and the tuft at X 10, the body moves by 6 and the head ends at 10. Height
        // is left alone, so the animal stays on its ground.
        var offset = tuft.transform.Position - m.Player.headReach.Position;
        player.Position += new Vector3(offset.X, 0f, offset.Z);
        m.Player.myRigidbody.velocity = Vector3.Zero;
        world.RunSteps(10);
        return (world, tuft);
    }

    [Theory]
    [InlineData(Horse, true)]
    [InlineData(Coyote, false)]
    public void EdibleGrassIsOfferedToPlantEatersOnly(int kind, bool offered)
    {
        var (world, tuft) = AtGrass(kind);
        var p = world.Manager.Player;
        Assert.Equal(offered, p.eatButton!.activeSelf);
        // The object offered is a child of the tuft, so its parent is compared. For the coyote it
        // is null, which makes the comparison false, as expected.
        Assert.Equal(offered, p.curObjectToEat?.transform.Parent == tuft.transform);
    }

    [Fact]
    public void HoldingTheEatKeyEatsTheTuftWhichGrowsAgainOnGroundElsewhere()
    {
        var (world, tuft) = AtGrass(Horse);
        var m = world.Manager;
        var before = tuft.transform.Position;
        float hunger = m.hungerAmount;
        int experience = m.curExperience;
        int level = m.curLevel;

        world.Host.Input.SetKey("F", true);
        world.RunSeconds(4.5f);
        world.Host.Input.SetKey("F", false);
        world.RunSeconds(2f);

        Assert.True(m.hungerAmount > hunger + 0.02f, $"hunger {hunger} -> {m.hungerAmount}");
        // Either sign of progress is accepted, because gaining a level may lower the experience
        // counter even though the meal paid its 100 points.
        Assert.True(m.curLevel > level || m.curExperience >= experience + 100, $"experience {experience} -> {m.curExperience}");
        Assert.True(m.Player.canMove);
        var after = tuft.transform.Position;
        // Distance is taken on the ground plane only, so a difference in terrain height cannot
        // pass for a move.
        Assert.True(Vector2.Distance(new(before.X, before.Z), new(after.X, after.Z)) > 20f, $"the tuft stayed near {before}: {after}");
        // Samples the terrain under the new place, so a tuft left at its old height, floating or
        // buried, fails.
        float ground = world.Scene.Services.Get<TerrainSet>().SampleHeight(after);
        Assert.Equal(ground, after.Y, 0.5f);
        Assert.False(m.Player.eatButton!.activeSelf);
    }
}
