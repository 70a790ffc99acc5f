using Wildmane.Engine.Audio;

namespace Wildmane.Game;

/// <summary>
/// The rig's modes: free orbit (the start) and locked behind the animal, each with first person, free
/// flight, orbit mode for the menus, lock-on framing and hunting; and the eased look-point height.
/// </summary>
public sealed partial class PlayerCameraRig
{
    /// <summary>Free flight looks a little above the heading, so the flyer climbs a touch with a level camera.</summary>
    private const float FlightPitchOffset = 12f;

    private const float PitchAfterFlight = 15f;
    private const float LockOnPitch = 2f;
    private const float LockOnSideOffset = 0.2f;
    private const float LockOnYawOffset = 15f;

    /// <summary>The free orbit pulls behind the animal at this fraction of the locked pull.</summary>
    private const float FreeFollowShare = 1f / 20f;

    private const int HeightSteps = 120;
    private const float HeightStepShare = 0.02f;

    private int heightStepsLeft;

    public AudioClip? volumeUpSoundClip, volumeDownSoundClip;

    /// <summary>The animal stood still (or the rig orbited) since the last locked step.</summary>
    public bool passiveCamera;

    /// <summary>Orbit mode for the menus: a slow spin, no obstacle pull-in.</summary>
    public bool isOrbiting;

    public bool isFreeFlight;
    public bool isHunting;
    public bool isGrounded;

    /// <summary>Locked behind the animal (true) or free orbit (false).</summary>
    public bool lockedCamera = true;

    public bool isLockedOnEnemy;

    /// <summary>First person: the camera hangs at the animal's eyes and the rig does not place it.</summary>
    public bool isPOV;

    public void SetOrbitMode(bool isInOrbit)
    {
        isOrbiting = isInOrbit;
        if (!isInOrbit && myPlayer.Present()) SetYOffset(myPlayer.GetAnimalCameraHeight());
    }

    /// <summary>The camera eases to the new height, a share of the way each frame for a fixed count of frames, the first now.</summary>
    public void SetYOffset(float newOffset)
    {
        curYOffset = newOffset;
        heightStepsLeft = HeightSteps;
        StepHeight();
    }

    public void SetFreeFlight(bool isTrue)
    {
        isFreeFlight = isTrue;
        if (!lockedCamera && Exists(target)) originRotation.X = target.EulerAngles.Y;
        if (!isTrue) originRotation.Y = PitchAfterFlight;
    }

    public void SetHuntingMode(bool isTrue) => isHunting = isTrue;

    public void SetGrounded(bool isOnGround) => isGrounded = isOnGround;

    public void SetPOV(bool isOn) => isPOV = isOn;

    public void LockCamera()
    {
        lockedCamera = true;
        Prefs.SetInt(SaveKeys.Device("CameraStyle"), 0);
        PlayConfirmation(volumeUpSoundClip);
    }

    public void FreeCamera()
    {
        lockedCamera = false;
        Prefs.SetInt(SaveKeys.Device("CameraStyle"), 1);
        PlayConfirmation(volumeDownSoundClip);
        isPOV = false;
    }

    public void SetIsLockedOn(bool isLockedOn)
    {
        allowRotation = !isLockedOn;
        isLockedOnEnemy = isLockedOn;
        if (isLockedOn)
        {
            originRotation.Y = LockOnPitch;
            targetOffset.X = LockOnSideOffset;
        }
        else
        {
            targetOffset.X = 0f;
        }
    }

    /// <summary>The mode buttons' confirmation, as an interface sound so it is heard wherever the animal is.</summary>
    private static void PlayConfirmation(AudioClip? clip) => SimManager.instance?.PlayInterfaceSound(clip);

    // Counted down frame by frame rather than run as a routine, so a change of pose makes no garbage.
    private void StepHeight()
    {
        if (heightStepsLeft <= 0) return;
        heightStepsLeft--;
        targetOffset.Y = Lerp(targetOffset.Y, curYOffset, HeightStepShare);
    }

    private void ModeStep(Transform followed, bool touchRotating)
    {
        bool walks = TargetWalks;
        if ((lockedCamera && (allowRotation || !isHunting)) || isFreeFlight)
        {
            if (touchRotating && walks)
            {
                ClampRotation();
                return;
            }

            if (isFreeFlight)
            {
                followed.Rotation = Angles.FromEuler(originRotation.Y - FlightPitchOffset, originRotation.X, 0f);
            }
            else if (isOrbiting)
            {
                passiveCamera = true;
            }
            else if (walks || TargetFlies)
            {
                if (passiveCamera) originRotation.X = target!.EulerAngles.Y;
                // The animal turns to the camera's yaw and stays upright.
                followed.Rotation = Angles.FromEuler(0f, originRotation.X, 0f);
                passiveCamera = false;
            }
            else
            {
                passiveCamera = true;
            }

            if (stayBehindTarget && !isOrbiting && (walks || TargetFlies))
            {
                originRotation.X = LerpAngle(originRotation.X, followed.EulerAngles.Y, returnSmoothing);
                ClampRotation();
            }

            return;
        }

        if (stayBehindTarget) originRotation.X = LerpAngle(originRotation.X, followed.EulerAngles.Y, returnSmoothing * FreeFollowShare);
        if (isLockedOnEnemy) originRotation.X = LerpAngle(originRotation.X, followed.EulerAngles.Y, returnSmoothing) - LockOnYawOffset;
        ClampRotation();
    }
}
