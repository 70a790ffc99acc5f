using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The point cinematic: the camera sweeps round a spot of the world, looking at it, while the HUD is cut away and the
// played animal waits.
public sealed partial class SimManager
{
    /// <summary>What the camera looks at during a point cinematic.</summary>
    public Vector3 tempCamFocalPoint;

    public void CameraCinematicsOnPoint(Vector3 point, float tweenTime, float heightAddition)
    {
        var path = new PointCinematicPath(point, heightAddition);
        tempCamFocalPoint = point;
        var cam = mainCamera.transform;
        TweenManager.For(scene).FloatValue(cam, 0f, 1f, tweenTime, u =>
        {
            cam.Position = path.At(u);
            FocusCamera(point);
        });
        Player.PauseMovement(tweenTime);
        if (playerCameraScript is not null) playerCameraScript.enabled = false;
        StartCinematicCut(tweenTime);
        CancelInvoke(nameof(FinishCameraTween));
        Invoke(nameof(FinishCameraTween), tweenTime);
    }

    /// <summary>The main camera turns to the cinematic's focal point (the argument is not used).</summary>
    public void FocusCamera(Vector3 lookObject)
    {
        var cam = mainCamera.transform;
        var sight = tempCamFocalPoint - cam.Position;
        if (sight.LengthSquared() > 1e-6f) cam.Rotation = Angles.LookRotation(sight);
    }
}
