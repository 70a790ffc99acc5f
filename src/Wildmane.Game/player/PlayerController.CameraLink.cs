using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// What the played animal asks of the camera rig: its height over the body, the water line, free flight, the
// zoom range, and the free or locked follow.
public sealed partial class PlayerController
{
    public PlayerCameraRig? myCamController;

    /// <summary>The camera is left behind to watch a fall; the rig takes over again at revival.</summary>
    public bool cameraWatchesFall;

    private void SetCameraHeight(float height) => myCamController?.SetYOffset(height);

    private void SetCameraWaterState(bool inWater, float waterHeight) => myCamController?.SetWaterState(inWater, waterHeight);

    private void SetCameraGrounded(bool grounded) => myCamController?.SetGrounded(grounded);

    private void SetCameraFreeFlight(bool on) => myCamController?.SetFreeFlight(on);

    /// <summary>The age's zoom range; the rig settles halfway through it.</summary>
    private void SetCameraZoomRange(Vector2 minMax)
    {
        if (myCamController is null) return;
        myCamController.minDistance = minMax.X;
        myCamController.maxDistance = minMax.Y;
        myCamController._wanted_distance = (minMax.X + minMax.Y) * 0.5f;
    }

    /// <summary>The rig stops placing the camera while it watches a fall, and takes over again.</summary>
    private void SetCameraWatchingFall(bool watching)
    {
        cameraWatchesFall = watching;
        if (myCamController is not null) myCamController.enabled = !watching;
    }

    /// <summary>The camera follows the animal freely.</summary>
    public void FreeCamera() => FollowWithCamera(locked: false);

    /// <summary>The camera stays behind the animal.</summary>
    public void LockCamera() => FollowWithCamera(locked: true);

    private void FollowWithCamera(bool locked)
    {
        camTransform.SetParent(null);
        cameraIsLocked = locked;
        isPOV = false;
        if (myCamController is not null)
        {
            myCamController.enabled = true;
            myCamController.SetPOV(false);
        }

        myRigidbody.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }
}
