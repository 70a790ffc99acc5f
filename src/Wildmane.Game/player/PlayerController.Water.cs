using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Water: wading while the animal stands in a water volume, swimming while the swim probe is in one, diving while
// the submersion probe is. Volumes may overlap, so each state holds while any volume still holds the feet or probe.
// The body hears the contacts of every detector too, and a reach dips into water from the bank: of the volumes
// touched, only one holding the feet puts the animal in water.
public sealed partial class PlayerController
{
    private const float FallingIntoWater = -0.1f;

    /// <summary>The feet are tested against the water as a small ball resting at the bottom of the body.</summary>
    private const float FeetRadius = 0.15f;

    public bool isInWater, isSwimming, isSubmergedInWater;

    /// <summary>Surface height of the water volume the body is in.</summary>
    public float curWaterHeight;

    public GameObject? drinkButton;

    /// <summary>The water volumes touching the played animal's colliders.</summary>
    private readonly VolumeTouches waterVolumes = new();

    /// <summary>The newest touched volume that holds the feet, or none.</summary>
    private Collider? standingWater;

    private int swimProbeVolumes, submergedProbeVolumes;

    private static bool IsWater(Collider volume) => volume.tag is "Water" or "River";

    /// <summary>Every collider of the animal reports the volume, so a volume counts until its last touch ends.</summary>
    private void TouchWaterVolume(Collider volume)
    {
        waterVolumes.Touch(volume);
        StepWading();
    }

    private void LeaveWaterVolume(Collider volume)
    {
        waterVolumes.Leave(volume);
        StepWading();
    }

    /// <summary>After each contact change and every physics step while water is touched: wading follows the feet.</summary>
    private void StepWading()
    {
        var holding = VolumeAtFeet();
        if (holding == standingWater) return;
        standingWater = holding;
        if (holding is null)
        {
            if (isInWater) ExitWater();
        }
        else if (isInWater)
        {
            curWaterHeight = WaterSurface.Of(holding);
        }
        else
        {
            EnterWaterVolume(holding);
        }
    }

    private Collider? VolumeAtFeet()
    {
        var feet = myTransform.Position + new Vector3(0f, FeetRadius, 0f);
        for (int i = waterVolumes.Count - 1; i >= 0; i--)
        {
            if (WaterSurface.Holds(waterVolumes[i], feet, FeetRadius)) return waterVolumes[i];
        }

        return null;
    }

    private void EnterWaterVolume(Collider volume)
    {
        isInWater = true;
        animalSounds.SetWaterState(true);
        AudioManager.instance?.StartWaterAmbience();
        curWaterHeight = WaterSurface.Of(volume);
        SetCameraWaterState(true, curWaterHeight);
        AudioSource.PlayClipAtPoint(scene, splashSoundClip, myTransform.Position);
        myAnimator.SetBool("isInWater", true);
        Log.Write("is in water true");

        var v = myRigidbody.velocity;
        if (v.Y < FallingIntoWater) PlayerSurfaceSplash();
        if (isRunning) ShowRunWaterSplashes();
        myRigidbody.velocity = v / 3f;
    }

    /// <summary>The feet out of the last volume: wading ends, and so does swimming, with gravity back; on dry ground there is nothing to drink.</summary>
    private void ExitWater()
    {
        bool wasSwimming = isSwimming;
        isSwimming = false;
        isInWater = false;
        SimManager.instance.ShowDrinkButton(false);
        animalSounds.SetWaterState(false);
        AudioManager.instance?.StopWaterAmbience();
        SetCameraWaterState(false, 0f);
        DeactivateMovementSplash();
        leaveWaterParticles?.Play();
        myAnimator.SetBool("isInWater", false);
        Log.Write("is in water false");
        if (wasSwimming) StopSwimming();
    }

    /// <summary>The swim probe reached the surface of a water volume.</summary>
    public void EnterWater()
    {
        swimProbeVolumes++;
        if (!animal.canSwim || isSwimming) return;

        if (isRunning) StopRunning();
        SetCameraGrounded(false);
        SimManager.instance.ShowDrinkButton(false);

        isSwimming = true;
        isGrounded = false;
        ToggleGrounder(false);
        HideRunButton();
        myAnimator.SetBool("isInWater", true);
        jumpButton?.SetActive(false);
        myAnimator.SetBool("isSwimming", true);
        myAnimator.CrossFade("Swimming", 0.3f);
        modelHolder.LocalRotation = Quaternion.Identity;

        AudioSource.PlayClipAtPoint(scene, splashSoundClip, myTransform.Position);
        myRigidbody.useGravity = false;
        // Without its weight the swimmer must not be pulled under by the push that keeps walkers on the ground.
        extraGravityForce.enabled = false;
        myRigidbody.velocity = myRigidbody.velocity with { Y = 0f };
        PlayerSurfaceSplash();
        wakeParticles?.Play(true);
        myAudio.clip = swimSoundClip;
        myAudio.loop = true;
        myAudio.Play();
        animalSounds.SetSwimmingState(true);
        // A diver goes down and comes up with the fly buttons.
        ShowFlightButtons();
    }

    /// <summary>The swim probe left a water volume; swimming ends once it is out of all of them.</summary>
    public void LeaveWater()
    {
        swimProbeVolumes = Math.Max(0, swimProbeVolumes - 1);
        if (swimProbeVolumes == 0) StopSwimming();
    }

    private void StopSwimming()
    {
        isSwimming = false;
        if (animal.canWalk && !animal.canSwimUnderwater)
        {
            myRigidbody.useGravity = !(animal.canFly && !isGrounded);
            jumpButton?.SetActive(true);
            DeactivateMovementSplash();
            if (isInWater) SimManager.instance.ShowDrinkButton(true);
        }
        else if (animal.canSwim)
        {
            StopRunning();
            SetCameraFreeFlight(false);
            myRigidbody.useGravity = true;
            isFlyingUp = false;
        }

        // Both kinds are back on their legs, whatever swam.
        extraGravityForce.enabled = animal.keepGrounded;
        ToggleGrounder(true);
        myAnimator.SetBool("isSwimming", false);
        myAnimator.SetBool("isInWater", false);
        animalSounds.SetSwimmingState(false);
        if (myAudio.clip == swimSoundClip) myAudio.Stop();
        wakeParticles?.Stop();
        if (!animal.canFly)
        {
            flyUpButton?.SetActive(false);
            flyDownButton?.SetActive(false);
        }
    }

    /// <summary>The submersion probe went under (true) or came up (false) in a water volume.</summary>
    public void Submerged(bool isSubmerged)
    {
        submergedProbeVolumes = isSubmerged ? submergedProbeVolumes + 1 : Math.Max(0, submergedProbeVolumes - 1);
        bool under = submergedProbeVolumes > 0;
        if (under == isSubmergedInWater) return;

        SimManager.instance.SetAnimalUnderwater(under);
        isSubmergedInWater = under;
        myAnimator.SetBool("isSubmerged", under);
        if (animal.canSwimUnderwater && under && isRunning) myRigidbody.drag = DiveDrag;
        else if (animal.canSwimUnderwater && !under) myRigidbody.drag = 0f;
        if (animal.canFly && !isGrounded)
        {
            if (under) wooshSoundSource?.Stop();
            else if (isRunning) wooshSoundSource?.Play();
        }
    }

    public void ToggleGrounder(bool isOn) => grounderEnabled = isOn;
}
