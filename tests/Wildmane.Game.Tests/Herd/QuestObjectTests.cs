/*
 * Accepts quests through QuestHerd and watches the objects they put into the scene. One test takes
 * the ground away and gives it back to see placing resume; the others use the Catch quest's
 * QuestAnimal, fetched by Runaway. They move or turn the animal directly and then run physics
 * steps, because touch, steering and the check for the world's edge take effect as the world runs.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The objects quests place: never lost when no open ground is found at once, and the runaway that flees once touched.</summary>
public sealed class QuestObjectTests
{
    [Theory]
    [InlineData(QuestType.Collect, 4)]
    [InlineData(QuestType.Catch, 1)]
    public void NoOpenGroundDelaysTheQuestsObjectsInsteadOfLosingThem(QuestType type, int count)
    {
        // ToList is needed: the query filters by tag, so run again after the tags are cleared it
        // would find nothing to restore.
        var herd = new QuestHerd();
        // No open ground anywhere: the terrain and the few solid things tagged as ground (the geysers' ledges and platforms).
        var grounds = herd.World.Scene.Objects.Where(o => o.CompareTag(TerrainBuilder.GroundTag)).ToList();
        foreach (var ground in grounds) ground.tag = "Untagged";
        herd.Accept(type);
        herd.World.RunSeconds(1f);
        Assert.Empty(herd.Placed());

        foreach (var ground in grounds) ground.tag = TerrainBuilder.GroundTag;
        // The quest is not accepted a second time, so the objects that appear now come from the
        // placing that was still waiting.
        herd.World.RunSeconds(1f);
        Assert.Equal(count, herd.Placed().Count);
        Assert.All(herd.Placed(), placed => Assert.True(placed.myMapSprite!.enabled));
    }

    [Fact]
    public void TheRunawayStandsUntilThePlayerTouchesItThenRunsAtFiveToSixAndAHalfAlongThePlayersHeading()
    {
        var herd = new QuestHerd();
        var animal = Runaway(herd);
        var start = animal.transform.Position;
        herd.World.RunSeconds(1f);
        Assert.False(animal.isRunning);
        Assert.Equal(start, animal.transform.Position);

        var player = herd.Manager.curPlayer.transform;
        // Putting the animal on the player's own position makes the two touch in the next physics
        // steps.
        animal.transform.Position = player.Position;
        herd.World.RunSteps(2);
        Assert.True(animal.isRunning);
        Assert.InRange(MathF.Abs(Angles.DeltaAngle(player.EulerAngles.Y, animal.targetRotation)), 0f, 20f);

        // Faces the heading at once so the run is straight; a curve would make the distance
        // between start and end shorter than the path run.
        animal.transform.Rotation = Angles.Yaw(animal.targetRotation);
        var from = Flat(animal.transform.Position);
        herd.World.RunSeconds(1f);
        float speed = Vector2.Distance(from, Flat(animal.transform.Position));
        // The distance covered in one second equals the speed, with 0.1 of tolerance on either
        // side of 5 to 6.5.
        Assert.InRange(speed, 4.9f, 6.6f);
    }

    /// <summary>
    /// The first two cases cross 0 degrees: from 350 to 10 the short way is +20, not -340, and from
    /// 10 to 350 it is -20. The third crosses 180 with +30.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f)]
    [InlineData(10f, 350f)]
    [InlineData(170f, 200f)]
    public void TheRunawayTurnsTheShortWayToItsHeading(float yaw, float heading)
    {
        var herd = new QuestHerd();
        var animal = Runaway(herd);
        animal.Run();
        animal.transform.Rotation = Angles.Yaw(yaw);
        animal.targetRotation = heading;
        float before = MathF.Abs(Angles.DeltaAngle(yaw, heading));
        herd.World.RunSeconds(0.5f);
        float turned = Angles.DeltaAngle(yaw, animal.transform.EulerAngles.Y);
        // The sign shows the direction of the turn; the next check shows that it also brought the
        // animal nearer to its heading.
        Assert.Equal(MathF.Sign(Angles.DeltaAngle(yaw, heading)), MathF.Sign(turned));
        Assert.True(MathF.Abs(Angles.DeltaAngle(animal.transform.EulerAngles.Y, heading)) < before);
    }

    [Theory]
    [InlineData(990f, 0f, false)] // driven into the strip along the east wall: gone
    [InlineData(-400f, -991f, false)]
    [InlineData(970f, 0f, true)] // short of the strip: still there
    public void ARunawayDrivenToTheEdgeOfTheWorldGetsAway(float x, float z, bool stays)
    {
        var herd = new QuestHerd();
        var animal = Runaway(herd);
        var terrain = herd.World.Scene.Services.Get<TerrainSet>();
        var at = new Vector3(x, 0f, z);
        // Sets the animal on the terrain's surface at that point, so that height plays no part in
        // whether it stays.
        animal.transform.Position = at with { Y = terrain.SampleHeight(at) };
        herd.World.RunSteps(3);
        Assert.Equal(stays, animal.gameObject.Present());
    }

    private static QuestAnimal Runaway(QuestHerd herd)
    {
        // The animal is there as soon as the quest is accepted, so no time has to run before it is
        // fetched.
        herd.Accept(QuestType.Catch);
        return Assert.IsType<QuestAnimal>(Assert.Single(herd.Placed()));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
