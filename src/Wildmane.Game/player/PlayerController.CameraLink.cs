using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;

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
    private void SetCameraZoomRange(Vector2 minMax) => myCamController?.SetZoomRange(minMax.X, minMax.Y);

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

    /// <summary>First person: the camera looks out of the animal's eyes, turning with it, and the body is hidden.</summary>
    public void POVCamera()
    {
        LockCamera();
        if (myCamController is not null)
        {
            myCamController.LockCamera();
            myCamController.SetPOV(true);
        }

        isPOV = true;
        Prefs.SetInt(SaveKeys.Device("CameraStyle"), 2);
        ShowBody(false);
    }

    /// <summary>After a cinematic the camera returns to the eyes when first person was chosen.</summary>
    public void FinishedCameraTween()
    {
        if (isPOV) POVCamera();
    }

    /// <summary>The view button: free orbit, then locked behind the animal, then first person, then free again.</summary>
    public void NextCameraMode()
    {
        if (isPOV)
        {
            FreeCamera();
            myCamController?.FreeCamera();
        }
        else if (cameraIsLocked)
        {
            POVCamera();
        }
        else
        {
            LockCamera();
            myCamController?.LockCamera();
        }
    }

    /// <summary>Where the first-person camera sits: the shown body's eyes.</summary>
    public Vector3 EyePosition => Body?.eyePoint.Position ?? headReach.Position;

    private void FollowWithCamera(bool locked)
    {
        if (isPOV) ShowBody(true);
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

    private void ShowBody(bool show)
    {
        if (Body is null) return;
        foreach (var renderer in Body.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.enabled = show;
    }
}
