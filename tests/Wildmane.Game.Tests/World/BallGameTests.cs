/*
 * Runs the ball and goal in a started world and reads the outcome from the scene once physics has
 * moved them. Each test starts a world of its own, finds the ball by its tag and the goal by its
 * script, sets bodies in place with a position and a velocity, then steps the simulation. Both
 * lookups use Single, so a second ball or goal in the scene would fail these tests as surely as a
 * missing one.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes.World;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.World;

/// <summary>The ball and goal by the start: the ball lies ready, the animal shoves it, and a goal scores.</summary>
public sealed class BallGameTests
{
    private static GameObject Ball(WorldHost world) => world.Scene.FindAll<Rigidbody>().Single(b => b.gameObject.CompareTag(GoalScript.BallTag)).gameObject;

    private static GoalScript Goal(WorldHost world) => world.Scene.FindAll<GoalScript>().Single();

    /// <summary>
    /// Distance over the ground with the height dropped, so a goal and a ball whose origins sit at
    /// different heights still compare fairly.
    /// </summary>
    private static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void TheBallRestsAsleepOnTheGrassBetweenTheStartAndTheGoal()
    {
        var world = WorldHost.Started();
        world.RunSeconds(2f);
        var ball = Ball(world).transform.Position;
        var goal = Goal(world).transform.Position;
        var spawn = world.Manager.playerSpawnPoint.Position;
        Assert.Equal(new Vector2(100f, -300f), new Vector2(goal.X, goal.Z));
        Assert.InRange(Across(ball, goal), 8f, 12f);
        Assert.True(Across(ball, spawn) < Across(goal, spawn), "the ball lies on the spawn's side of the goal");
        // Measured from the ball's centre, so the range holds when it rests on the grass and fails
        // when it has sunk in or hangs in the air.
        Assert.InRange(ball.Y - WorldTerrain.Shared.HeightAt(ball.X, ball.Z), 0.2f, 0.5f);
        // At rest on the gentle slope it sleeps instead of creeping down it.
        Assert.True(Ball(world).GetComponent<Rigidbody>()!.IsSleeping());
    }

    [Fact]
    public void TheAnimalShovesTheBallAlong()
    {
        var pad = PlayerPad.Started();
        var ball = Ball(pad.World);
        // Three units ahead along Z and a little above the ground. The five steps that follow let
        // it drop before the animal sets off.
        ball.transform.Position = PlayerPad.Centre + new Vector3(0f, 0.4f, 3f);
        pad.World.RunSteps(5);
        pad.StandUpAndWalk();
        // Struck a little off its middle, it rolls off ahead and to a side.
        var start = ball.transform.Position;
        pad.World.RunUntil(() => ball.transform.Position.Z - start.Z > 2.5f, 10f, "the ball shoved ahead");
    }

    [Fact]
    public void ABallRollingIntoTheGoalScoresAndTheGoalCheersWhileTheAnimalRunningInScoresNothing()
    {
        var world = WorldHost.Started();
        world.RunSeconds(1f);
        var goal = Goal(world);
        // Three units out along the goal's forward and half a unit up, so a velocity against that
        // forward leads straight in.
        var mouth = goal.transform.Position + goal.transform.Forward * 3f + new Vector3(0f, 0.5f, 0f);
        int before = world.Manager.curExperience;
        world.Manager.curPlayer.transform.Position = mouth;
        world.Manager.Player.myRigidbody.velocity = -goal.transform.Forward * 4f;
        // At an unslowed 4 units a second the 3 units to the goal take 0.75 seconds, so a score by
        // the animal would have time to show.
        world.RunSeconds(1.5f);
        Assert.Equal(before, world.Manager.curExperience);
        Assert.False(goal.myAudio!.isPlaying);

        // Moves the animal 8 units out from the goal, so that the experience gained next can come
        // from the ball alone.
        world.Manager.curPlayer.transform.Position = mouth + goal.transform.Forward * 5f;
        var ball = Ball(world).GetComponent<Rigidbody>()!;
        ball.transform.Position = mouth;
        ball.velocity = -goal.transform.Forward * 4f;
        world.RunUntil(() => world.Manager.curExperience > before, 3f, "the goal scored");
        Assert.Equal(GoalScript.GoalExperience, world.Manager.curExperience - before);
        Assert.True(goal.myAudio.isPlaying);
    }
}
