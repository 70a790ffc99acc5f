/*
 * Checks the cinematic sweep in two ways: the path's positions as plain arithmetic, and a whole
 * sweep in a running world. The second test looks once during the sweep and once after it, because
 * the HUD, the camera rig and the player's movement must be switched off and then given back.
 */
using System.Numerics;

namespace Wildmane.Game.Tests.Camera;

/// <summary>The camera's sweep round a point of the world, with the HUD cut away and the played animal waiting.</summary>
public sealed class PointCinematicTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, 10f)]
    [InlineData(0.5f, 2.5f, 5f, -2.5f)]
    [InlineData(1f, -10f, 5f, 0f)]
    public void ThePathBendsFromInFrontRoundToTheSide(float u, float x, float y, float z)
    {
        // The path is curved: a straight line between its ends would pass (-5, 5, 5) halfway, not
        // (2.5, 5, -2.5).
        var at = new PointCinematicPath(Vector3.Zero, 5f).At(u);
        Assert.Equal(x, at.X, 4);
        Assert.Equal(y, at.Y, 4);
        Assert.Equal(z, at.Z, 4);
    }

    [Fact]
    public void TheCameraCirclesLookingAtThePointAndEverythingComesBackAtTheEnd()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        var point = m.curPlayer.transform.Position + new Vector3(20f, 0f, 0f);
        m.CameraCinematicsOnPoint(point, 2f, 5f);
        // Halfway through the two-second sweep.
        world.RunSeconds(1f);

        var cam = m.mainCamera.transform;
        Assert.False(m.allGUIObjects!.activeSelf);
        Assert.False(m.playerCameraScript!.enabled);
        Assert.False(m.Player.canMove);
        Assert.Equal(point.Y + 5f, cam.Position.Y, 2);
        Assert.True(Vector3.Dot(cam.Forward, Vector3.Normalize(point - cam.Position)) > 0.999f);
        Assert.All(m.cinematicCutSprites, bar => Assert.False(bar.IsReversed));

        // Brings the total to 2.2 seconds, just past the end of the sweep.
        world.RunSeconds(1.2f);
        Assert.True(m.allGUIObjects.activeSelf);
        Assert.True(m.playerCameraScript.enabled);
        Assert.True(m.Player.canMove);
        Assert.All(m.cinematicCutSprites, bar => Assert.True(bar.IsReversed));
    }
}
