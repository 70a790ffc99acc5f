using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game;

/// <summary>
/// The played animal. It shows one animal kind at a time, reads the movement stick every frame, turns the body
/// toward the wanted heading, keeps ground contact with a downward ray, drives the animation (whose motion
/// carries the body on the ground), moves the body through its rigid body while airborne, swimming or flying,
/// bends the spine after every frame and advances the hold-action bars every physics step. Each topic of its
/// operations lives in a file of its own.
/// </summary>
public sealed partial class PlayerController : Behaviour, IAnimatorMoveHandler
{
    public Transform myTransform = null!;
    public Rigidbody myRigidbody = null!;
    public AudioSource myAudio = null!;

    /// <summary>Origin of the ground ray; mates follow this point.</summary>
    public Transform rayPosition = null!;

    /// <summary>The animation of the shown kind; its controller is swapped on every kind switch.</summary>
    public Animator myAnimator = null!;

    /// <summary>Parent of the model: tilted on tar, levelled otherwise.</summary>
    public Transform modelHolder = null!;

    /// <summary>Inner parent of the model: sunk into tar, raised by a jump, else at local zero.</summary>
    public Transform dinoHolder = null!;

    public CapsuleCollider bodyCollider = null!;

    /// <summary>The extra downward push of the kinds that keep to the ground.</summary>
    public ConstantForce extraGravityForce = null!;

    public Collider? mouthCollider, swipeCollider, roarCollider;
    public SphereCollider swimCollider = null!, submergedCollider = null!;
    public SphereCollider? eatCollider;

    /// <summary>The sound bank of the shown body: step volume and motion states.</summary>
    public AnimalSoundsScript animalSounds = null!;

    /// <summary>The sound bank's voice for each kind, by kind index; fliers flap with the wing sounds.</summary>
    public AnimalSoundsScript.AnimalAgeSounds[] kindVoiceBanks = [];
    public AudioClip?[] kindFlapSounds = [];

    public AudioClip? swimSoundClip, splashSoundClip;

    /// <summary>The camera whose yaw the stick's heading is measured from.</summary>
    public Transform camTransform = null!;

    public Camera? playerCamera;
    public ParticleEffect? runWaterParticles, startFastSwimParticle, splashParticles, wakeParticles, leaveWaterParticles;

    /// <summary>Kicked up while the animal runs on dry ground.</summary>
    public ParticleEffect? dustParticles;
    public AudioSource? wooshSoundSource;

    /// <summary>The playable kinds by kind index, and the model object of each (scene).</summary>
    public IReadOnlyList<PlayableAnimal> myPlayableAnimals = AnimalKindTable.Kinds;
    public Transform?[] animalTransforms = new Transform?[AnimalKindTable.Kinds.Count];

    /// <summary>Spine bones of each kind bent while turning (head first) and while dragging prey; at most five used.</summary>
    public BendableBones[][] animalsBendableBones = EmptyBoneLists();
    public BendableBones[][] animalsDragBendableBones = EmptyBoneLists();

    public PlayableAnimal animal = AnimalKindTable.Kinds[0];
    public int curAnimalIndex;
    public int curAgeIndex;
    public int genderIndex;
    public int curColorIndex;
    public int curColorManeIndex;
    public int curLevel = 1;

    /// <summary>Base speed of the age, raised by skills.</summary>
    public float dogSpeed = 1f;

    /// <summary>Forward and sideways stick amounts of this frame, -4..4.</summary>
    public float forceAmount, rotateAmount;

    /// <summary>Speed factor of the physics step.</summary>
    public float forceMultiplier = 1f;

    public bool canAct = true;
    public bool canMove = true;
    public bool isWalking;
    public bool isRunning;

    /// <summary>Gate of the frame loop and of all actions: false while dead or asleep.</summary>
    public bool isAlive = true;

    /// <summary>Killed and not yet revived (asleep is not alive either, but not dead).</summary>
    public bool isDead;

    public bool cameraIsLocked = true;
    public bool isPOV;
    public bool isGrounded = true;
    public int groundLayers = Layers.PlayerGround;
    public string curGroundTag = "Ground";

    /// <summary>The last five smoothed heading offsets, newest first.</summary>
    public readonly float[] prevAngles = new float[5];

    /// <summary>Smoothed heading offset from the camera's yaw, in degrees; <see cref="tempAngle"/> is this frame's unsmoothed one.</summary>
    public float curAngle, tempAngle;

    public Ray ray;
    public RaycastHit hit;
    public float rayLength = 1f;

    /// <summary>Bend per spine bone, newest first: the turn travels down the spine a frame per bone.</summary>
    public readonly float[] perBoneChange = new float[5];

    /// <summary>Wind velocity, added while idle, on ice and in free movement.</summary>
    public Vector3 gustForces;

    /// <summary>When set the ground ray is skipped; nothing sets it.</summary>
    public bool isClimbing;

    /// <summary>Smoothed stick magnitude 0..2 that sets the speed.</summary>
    public float tempForce;

    /// <summary>The camera rig is being turned by touch (the rig writes it).</summary>
    public bool isTouchRotating;

    public bool isFlying;
    public bool isLaying;
    public bool isChalleningMate;
    public bool lockedOnEnemy;
    public Transform? curTarget;
    public bool carryingPrey, isDragging, isRiding;
    public bool isCarryingObject;

    /// <summary>The tag of the object carried in the mouth, if any.</summary>
    public string? curCarryObjectTag;
    public bool isBurning, isFreezing;

    /// <summary>The dodge window is open: stick flicks are reported as dodges.</summary>
    public bool enemyIsAttacking;

    /// <summary>
    /// The stick's output this frame, in its knob units (a full push is 40 long), written by the on-screen
    /// joystick (which also reads the movement keys).
    /// </summary>
    public Vector2 moveInput;

    private static BendableBones[][] EmptyBoneLists() => [.. AnimalKindTable.Kinds.Select(_ => Array.Empty<BendableBones>())];

    /// <summary>The age record of the shown kind.</summary>
    public AgeLevel Age => animal.ageLevels[curAgeIndex];

    /// <summary>The model object of the shown kind.</summary>
    public Transform? AnimalModel => animalTransforms[curAnimalIndex];

    public string AnimalKindName => animal.animalName;

    protected override void Awake()
    {
        myTransform = transform;
        myRigidbody = GetComponent<Rigidbody>()!;
        myAudio = GetComponent<AudioSource>()!;
    }

    protected override void Start()
    {
        FreeCamera();
        isLaying = true;
        myAnimator.SetBool("isLying", true);
        myAnimator.SetBool("isStanding", false);
        myAnimator.Play("Lying");
        SetCameraHeight(0.4f);
        LerpGrounderTo(LyingGrounderOffset);
    }

    public float GetCurrentPlayerSpeed() => isRunning ? tempForce : tempForce * 0.5f;
    public bool GetIsWalking() => isWalking;
    public bool GetAnimalIsAlive() => isAlive;
    public bool GetCanFly() => animal.canFly;
    public bool GetIsHanger() => animal.canHang;
    public bool GetIsEggLayer() => animal.doesLayEggs;
    public bool GetIsCarnivore() => animal.isCarnivore;
    public bool GetIsPlantEater() => animal.eatsPlants;
    public bool GetIsFruitEater() => animal.eatsFruit;
    public bool GetIsNutEater() => animal.eatsNuts;
    public bool GetCanKnockThingsDown() => animal.canKnockThingsDown;
    public int GetAnimalTreatIndex() => animal.treatIndex;
    public IReadOnlyList<bool> GetAnimalDenList() => animal.denIndexes;
    public float GetHealthMod() => animal.healthMod;
    public string GetAnimalName() => animal.animalName;
    public string GetAnimalName(int animIndex) => myPlayableAnimals[animIndex].animalName;
    public float GetAnimalCameraHeight() => Age.cameraOffsetY;

    /// <summary>The first bendable bone of the shown kind: its head.</summary>
    public Transform? GetHeadTransform() => animalsBendableBones[curAnimalIndex] is [var head, ..] ? head.boneTransform : null;

    public void SetGustForces(Vector3 newGustForce) => gustForces = newGustForce * 6f;
    public void SetIsTouchRotating(bool isRotating) => isTouchRotating = isRotating;

    /// <summary>Stick angle measured from its up direction toward its right, in degrees; 0 or less comes back as 360 more.</summary>
    public static float ConvertTo360(float yPos, float xPos)
    {
        float angle = MathF.Atan2(yPos, xPos) * 57.295776f;
        return angle <= 0f ? angle + 360f : angle;
    }

    /// <summary>Arms the timer afresh: a pending one of that name is dropped first.</summary>
    private void RestartTimer(string operation, float delay)
    {
        CancelInvoke(operation);
        Invoke(operation, delay);
    }

    /// <summary>The shortest way round from one angle toward another, by the fraction t.</summary>
    private static float LerpAngle(float from, float to, float t) => from + Angles.DeltaAngle(from, to) * Math.Clamp(t, 0f, 1f);
}
