using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game;

// What the simulation core sets on the played animal's body: kind, age, gender, looks, sizes, voice, level, stats.
public sealed partial class PlayerController
{
    /// <summary>The animation and the built body of each kind, by kind index (scene).</summary>
    public AnimatorController[] animalAnimators = [];
    public AnimalBody?[] animalBodies = new AnimalBody?[AnimalKindTable.Kinds.Count];

    /// <summary>The body of the shown kind.</summary>
    public AnimalBody? Body => animalBodies[curAnimalIndex];

    /// <summary>Subtracted from the tint, per gender.</summary>
    public Vector3[] genderColorDifference = [Vector3.Zero, Vector3.Zero];

    public float voicePitch = 1f;

    /// <summary>Leg-length factor of the body; it also sets the swimming depth and the lying pose.</summary>
    public float heightMultiplier = 1f;

    /// <summary>Where the ground contact sits under the body, lowered for long legs (the poser reads it).</summary>
    public Vector3 grounderLocalPosition;

    /// <summary>Where the mouth reaches: the bite, eating, drinking and digging detectors sit here.</summary>
    public Transform headReach = null!;

    public GameObject? levelUpParticleEffect;
    public int attackDamage = 3;
    public float attackDamageModifier = 1f, critChanceModifier = 1f, dodgeChanceModifier = 1f;

    /// <summary>The ground ray starts at the capsule's middle height and reaches past its ends on a steep slope.</summary>
    private const float GroundRayReach = 0.2f;

    /// <summary>The kinds that keep to the ground are pulled down this much harder than gravity alone, out of water.</summary>
    private static readonly Vector3 KeepGroundedPull = new(0f, -5f, 0f);

    /// <summary>The water probes are small spheres.</summary>
    private const float ProbeRadius = 0.15f;

    /// <summary>Shows the kind at the age and gender given, with its coat and mane.</summary>
    public void SetDog(int newAnimalIndex, int newAgeIndex, int newGenderIndex, int newColorIndex, Material? newTexture,
        int newColorManeIndex, Material? newManeTexture, int curPackIndex)
    {
        ReleasePhysicsObject();
        ReleasePrey();
        // Eating and drinking belong to the body that began them: the one taking its place starts free to move.
        StopEating();
        StopDrinking();
        // In first person the body shown so far comes back before it goes, and the new one is hidden.
        if (isPOV) ShowBody(true);
        for (int i = 0; i < animalTransforms.Length; i++) animalTransforms[i]?.gameObject.SetActive(i == newAnimalIndex);

        curAnimalIndex = newAnimalIndex;
        animal = myPlayableAnimals[newAnimalIndex];
        curAgeIndex = newAgeIndex;
        animalSounds.SetAgeIndex(newAgeIndex);
        UseKindSounds(newAnimalIndex);
        genderIndex = newGenderIndex;
        ShowKindAnimation();

        SetColor(newColorIndex, newTexture);
        SetManeColor(newColorManeIndex, newManeTexture);
        SetNormalMat();
        dogSpeed = BaseSpeed;
        SetCameraZoomRange(Age.camZoomMinMax);
        FitBodyToAge();

        if (newGenderIndex != 0) SetFemale(curPackIndex);
        else SetMale(curPackIndex);

        myRigidbody.mass = animal.mass;
        extraGravityForce.force = KeepGroundedPull * animal.mass;
        extraGravityForce.enabled = animal.keepGrounded && !isSwimming;
        myRigidbody.drag = animal.drag;
        StopRunning();
        if (isPOV) ShowBody(false);
        else SetCameraHeight(Age.cameraOffsetY);

        // Only a flyer in the air is weightless out of water.
        if (!isSwimming) myRigidbody.useGravity = !(animal.canFly && !isGrounded);
        jumpButton?.SetActive(animal.canJump);
        ShowFlightButtons();
    }

    /// <summary>The capsule, the water probes and the ground ray take the age's sizes.</summary>
    private void FitBodyToAge()
    {
        var age = Age;
        if (AnimalModel is { } model) model.LocalPosition = age.meshPosition;
        bodyCollider.height = age.colliderLength;
        bodyCollider.radius = age.colliderRadius;
        bodyCollider.center = new Vector3(0f, age.colliderRadius, 0f);
        swimCollider.radius = ProbeRadius;
        swimCollider.center = new Vector3(0f, age.swimColliderOffsetY, 0f);
        submergedCollider.radius = ProbeRadius;
        submergedCollider.center = new Vector3(0f, age.submergedColliderOffsetY, 0f);
        headReach.LocalPosition = new Vector3(0f, age.colliderRadius * 1.5f, age.colliderLength * 0.5f);
        rayPosition.LocalPosition = new Vector3(0f, age.colliderRadius, 0f);
        rayLength = age.colliderLength * 0.5f + GroundRayReach;
    }

    /// <summary>Swaps in the kind's animation, which starts from its defaults, and tells it how the body is now.</summary>
    private void ShowKindAnimation()
    {
        var kindAnimation = animalAnimators[curAnimalIndex];
        if (myAnimator.controller == kindAnimation) return;
        myAnimator.controller = kindAnimation;
        myAnimator.SetBool("isAlive", isAlive);
        myAnimator.SetBool("isGrounded", isGrounded);
        myAnimator.SetBool("isInWater", isInWater);
        myAnimator.SetBool("isSwimming", isSwimming);
        myAnimator.SetBool("isSubmerged", isSubmergedInWater);
        myAnimator.SetBool("isLying", isLaying);
        myAnimator.SetBool("isStanding", !isLaying);
        UpdateAnimatorVariables();
        if (isSwimming) myAnimator.Play("Swimming");
        else if (isLaying) myAnimator.Play("Lying");
    }

    /// <summary>The coat choice. The body keeps its own materials and takes the choice's colour and pattern, so tints never touch the colour table.</summary>
    public void SetColor(int newColorIndex, Material? newTexture)
    {
        if (newTexture is not null) Body?.SetCoatLook(newTexture);
        curColorIndex = newColorIndex;
    }

    /// <summary>The mane choice, taken as a colour like the coat's.</summary>
    public void SetManeColor(int newColorManeIndex, Material? newManeTexture)
    {
        if (newManeTexture is not null) Body?.SetManeColor(newManeTexture.color);
        curColorManeIndex = newColorManeIndex;
    }

    /// <summary>The heat view draws the coat in the heat material; the normal view brings back the body's own coat.</summary>
    public void SetHeatMat(Material heatMapMat) => Body?.ShowCoatAs(heatMapMat);

    public void SetNormalMat() => Body?.ShowCoatAs(null);

    public void SetMale(int curPackIndex)
    {
        SetModelScale(Age.maleScale);
        genderIndex = 0;
    }

    public void SetFemale(int curPackIndex)
    {
        SetModelScale(Age.femaleScale);
        genderIndex = 1;
    }

    private void SetModelScale(float scale) => Body?.SetModelScale(scale);

    public void SetTinting(Color newColor)
    {
        var d = genderColorDifference[genderIndex];
        Body?.SetTint(new Color(newColor.r - d.X, newColor.g - d.Y, newColor.b - d.Z, 1f));
    }

    public void SetFeatherTinting(Color newColor) => Body?.SetFeatherTint(newColor);

    public void SetFeatherState(bool featherOn) => Body?.ShowFeathers(featherOn);

    public void SetEarSize(float newSize) => Body?.SetEarSize(newSize);
    public void SetTailSize(float newSize) => Body?.SetTailSize(newSize);
    public void SetHeadSize(float newSize) => Body?.SetHeadSize(newSize);
    public void SetPawSize(float newSize) => Body?.SetPawSize(newSize);
    public void SetSnoutSize(float newSize) => Body?.SetSnoutSize(newSize);

    /// <summary>
    /// Longer legs, with the ground contact lowered under them. The built body lifts its own hips as its legs
    /// grow, so the model itself stays where it is (raising it too would float the feet off the ground).
    /// </summary>
    public void SetHeightSize(float newSize)
    {
        Body?.SetHeightSize(newSize);
        heightMultiplier = newSize;
        grounderLocalPosition = new Vector3(0f, (newSize - 1f) * -0.6f, 0f);
    }

    /// <summary>The voice: the age's own pitch shifted by the animal's.</summary>
    public void SetPitch(float newPitch)
    {
        voicePitch = newPitch;
        myAudio.pitch = Age.audioPitch - 1f + newPitch;
    }

    /// <summary>The level sets the speed, the camera's height and the body's size.</summary>
    public void SetStatsForLevel(int myLevel)
    {
        curLevel = myLevel;
        CalculateRunSpeed();
        SetCameraHeight(Age.cameraOffsetY * (myLevel / 225f + 1f));
        myTransform.LocalScale = new Vector3(Math.Clamp((myLevel - 1) / 175f + 1f, 1f, 1.3f));
    }

    public void UpdateStatBoosters(int stat1Level, int stat2Level, int stat3Level, int stat4Level)
    {
        attackDamageModifier = stat2Level / 200f + 1f;
        attackSpeedModifier = stat3Level / 200f + 1f;
        runSpeedModifier = stat3Level / 200f + 1f;
        critChanceModifier = stat4Level / 200f + 1f;
        dodgeChanceModifier = stat4Level / 10f + 1f;
        if (isEnraged) RaiseByRage();
        CalculateAttackDamage();
    }

    public void SetAttackDamageModifier(int stat2Level, float statDivider) => attackDamageModifier = stat2Level / statDivider + 1f;
    public void SetRunSpeedModifier(int stat3Level, float statDivider) => runSpeedModifier = stat3Level / statDivider + 1f;
    public void SetAttackSpeed(int stat3Level, float statDivider) => attackSpeedModifier = stat3Level / statDivider + 1f;
    public void SetCritChance(int stat4Level, float statDivider) => critChanceModifier = stat4Level / statDivider + 1f;

    public void CalculateAttackDamage() =>
        attackDamage = (int)(attackDamageModifier * 2.5f * animal.attackMod * ((curLevel - 1) / 5f + 1f));

    public void SetAbilityLevels(int level1, int level2, int level3)
    {
        ability1Level = level1;
        ability2Level = level2;
        ability3Level = level3;
    }

    public void LeveledUp()
    {
        if (canMove)
        {
            myAnimator.SetTrigger("roar");
            StopRunning();
        }

        levelUpParticleEffect?.SetActive(true);
        CalculateAttackDamage();
        Invoke(nameof(ShutOffLevelUpParticles), 5f);
    }

    public void ShutOffLevelUpParticles() => levelUpParticleEffect?.SetActive(false);

    /// <summary>A low-meter whimper.</summary>
    public void Whimper() => myAnimator.SetTrigger("whimper");

    /// <summary>The bank speaks with the kind's voice and steps with its size.</summary>
    private void UseKindSounds(int kind)
    {
        if (kind < kindVoiceBanks.Length) animalSounds.ageSounds = [kindVoiceBanks[kind]];
        animalSounds.myStepSizeIndex = animal.stepSizeIndex;
        animalSounds.flapSoundClips = animal.canFly ? kindFlapSounds : [];
    }
}
