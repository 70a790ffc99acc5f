using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Relations;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Scenes;

/// <summary>
/// Builds the played animal: an upright rigid body with its body capsule, the animation and sound bank, the
/// ground ray point, the model holders with one built and posed body per kind, the water probes, the detectors
/// of the mouth and the calls, and the water effects. The simulation manager shows the saved kind on it at start.
/// </summary>
public static class PlayerBuilder
{
    private const float MouthRadius = 0.5f;

    /// <summary>The bite reaches this far down from the top of the mouth.</summary>
    private const float MouthHeight = 2.2f;

    /// <summary>The top of the bite's reach above the head, for animals standing taller than the mouth.</summary>
    private const float MouthRise = 0.8f;

    /// <summary>The bite lunges this far ahead of the head, so that it reaches an attacker standing at its striking distance.</summary>
    private const float MouthLunge = 0.3f;
    private const float SwipeRadius = 0.6f;
    private const float ReachRadius = 0.8f;
    private const float RoarRadius = 8f;

    private static readonly Color WaterSpray = new(0.85f, 0.93f, 1f, 0.55f);
    private static readonly Color Dust = new(0.8f, 0.72f, 0.6f, 0.35f);
    private static readonly Color StealthMist = new(0.55f, 0.6f, 0.7f, 0.5f);
    private static readonly Color MarkingColor = new(0.95f, 0.9f, 0.45f, 0.8f);
    private static readonly Vector3 ChargeCameraSpot = new(3.5f, 2f, 3f);

    public static GameObject Build(Scene scene, Camera camera)
    {
        GameObject? built = null;
        scene.Construct(() => built = BuildPlayer(scene, camera));
        return built!;
    }

    private static GameObject BuildPlayer(Scene scene, Camera camera)
    {
        var first = AnimalKindTable.Kinds[0];
        var root = new GameObject(scene, "Player") { tag = "Player", layer = Layers.Player };
        var body = root.AddComponent<Rigidbody>();
        body.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        body.mass = first.mass;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.direction = 2;
        root.AddComponent<AudioSource>();
        var push = root.AddComponent<ConstantForce>();

        var kindAnimations = Enumerable.Range(0, AnimalKindTable.Kinds.Count).Select(PlayerAnimations.For).ToArray();
        var animator = root.AddComponent<Animator>();
        animator.controller = kindAnimations[0];
        var clips = scene.Services.Find<AudioClipLibrary>();
        var sounds = SoundBankSetup.Add(root, first.animalName, first.stepSizeIndex, first.canFly, clips);
        sounds.myAnimator = animator;
        sounds.swimSoundClip = clips?.Get(SoundNames.Stream);

        var rayPoint = Child(root, "Ray Position");
        var modelHolder = Child(root, "Model Holder");
        var dinoHolder = Child(modelHolder, "Dino Holder");
        var models = AnimalKindTable.Kinds.Select((kind, k) => KindModel(dinoHolder, kind, k)).ToArray();
        var bodies = models.Select((model, k) => KindBody(scene, model, k)).ToArray();
        var head = Child(root, "Head Reach");

        var player = root.AddComponent<PlayerController>();
        player.rayPosition = rayPoint.transform;
        player.modelHolder = modelHolder.transform;
        player.dinoHolder = dinoHolder.transform;
        player.myAnimator = animator;
        player.animalAnimators = kindAnimations;
        player.animalTransforms = models;
        player.animalBodies = bodies;
        for (int k = 0; k < bodies.Length; k++)
        {
            player.animalsBendableBones[k] = [.. bodies[k].bendableBones];
            player.animalsDragBendableBones[k] = [.. bodies[k].bendableBones];
        }

        player.animalSounds = sounds;
        // Flyers in the air and divers hover: their vertical speed fades once the fly buttons are let go.
        player.CanGroundAgain();
        player.swimSoundClip = sounds.swimSoundClip;
        player.kindFlapSounds = [clips?.Get(SoundNames.WingFlap)];
        if (clips is not null) player.kindVoiceBanks = [.. AnimalKindTable.Kinds.Select(k => VoiceBanks.For(k.animalName, clips))];
        player.splashSoundClip = sounds.splashSoundClip;
        player.bodyCollider = capsule;
        player.extraGravityForce = push;
        player.camTransform = camera.transform;
        player.playerCamera = camera;
        player.myCamController = camera.GetComponent<PlayerCameraRig>();
        // The pounce's close-up turns the camera toward the prey while the rig is off.
        player.camLookScript = camera.gameObject.AddComponent<TweenLookAt>();
        player.camLookScript.enabled = false;
        player.headReach = head.transform;
        // A charge hit is watched from ahead and to the side of the body.
        var panSpot = Child(root, "Camera Pan Spot");
        panSpot.transform.LocalPosition = ChargeCameraSpot;
        player.cameraPanSpot = panSpot.transform;
        player.swimCollider = Probe(root, "Swim Probe", "Untagged", player);
        player.submergedCollider = Probe(root, "Submerged Probe", "SubmergedCollider", player);
        player.mouthCollider = Mouth(head);
        player.swipeCollider = Detector(head, "Swipe", "Untagged", SwipeRadius, enabled: false);
        player.swipeCollider.gameObject.AddComponent<PlayerSwipeDetector>().playerScript = player;
        player.roarCollider = Detector(root, "Roar", "RoarDetector", RoarRadius, enabled: false);
        player.eatCollider = Detector(head, "Eat Reach", "EatDetector", ReachRadius, enabled: true);
        Detector(head, "Drink Reach", "DrinkDetector", ReachRadius, enabled: true);
        Detector(head, "Dig Reach", "DigCollider", ReachRadius, enabled: true);
        Detector(root, "Build Reach", "MateDetector", 2f * ReachRadius, enabled: true);

        player.splashParticles = Effect(root, "Splash", active: false);
        player.runWaterParticles = Effect(root, "Run Water Splashes", active: false);
        player.startFastSwimParticle = Effect(root, "Fast Swim Burst", active: true);
        player.wakeParticles = Effect(root, "Wake", active: true);
        player.leaveWaterParticles = Effect(root, "Leave Water", active: true);
        player.dustParticles = DustEffect(root);
        player.peeParticleEffect = Effect(root, "Marking", active: false);
        player.peeParticleEffect.color = MarkingColor;
        player.peeCollider = Detector(root, "Marking Spot", "Untagged", ReachRadius, enabled: false);
        player.peeSoundClip = sounds.swimSoundClip;
        var wind = Child(root, "Wind").AddComponent<AudioSource>();
        wind.clip = clips?.Get(SoundNames.Whoosh);
        wind.loop = true;
        player.wooshSoundSource = wind;
        player.abilitySoundSource = Child(root, "Ability Sound").AddComponent<AudioSource>();
        player.stealthSound = clips?.Get(SoundNames.Rustle);
        player.stealthParticles = Effect(root, "Stealth", active: false);
        player.stealthParticles.color = StealthMist;

        root.AddComponent<RelationshipMember>();
        return root;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(parent.scene, name) { layer = parent.layer };
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    /// <summary>The object the kind's body is built under; only the shown kind's is active.</summary>
    private static Transform KindModel(GameObject holder, PlayableAnimal kind, int index)
    {
        var model = Child(holder, kind.animalName + " Model");
        model.SetActive(index == 0);
        return model.transform;
    }

    /// <summary>The kind's built body, posed from the animation, its feet planted on the slope; the controller itself bends its spine.</summary>
    private static AnimalBody KindBody(Scene scene, Transform model, int kind)
    {
        string name = AnimalKindTable.Kinds[kind].animalName;
        var look = new BodySpec(BodyPlanTable.Kinds[kind], new Material($"{name} Coat", Color.White), new Material($"{name} Mane", Color.White));
        var body = AnimalBodyBuilder.Build(scene, model, look);
        var poser = model.gameObject.AddComponent<BodyPoser>();
        poser.body = body;
        poser.bendEnabled = false;
        model.gameObject.AddComponent<QuadrupedIK>();
        return body;
    }

    private static SphereCollider Probe(GameObject root, string name, string tag, PlayerController player)
    {
        var probe = Child(root, name);
        probe.tag = tag;
        probe.layer = Layers.Trigger;
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        probe.AddComponent<SwimDetection>().myPlayer = player;
        return sphere;
    }

    /// <summary>
    /// The bite's reach: from above the head down to the ground in front, so that small animals (a hare, a coyote)
    /// can be bitten as well as tall ones.
    /// </summary>
    private static Collider Mouth(GameObject head)
    {
        var capsule = DetectorObject(head, "Mouth", "BiteDetector").AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.radius = MouthRadius;
        capsule.height = MouthHeight;
        capsule.center = new Vector3(0f, MouthRise - MouthHeight / 2f, MouthLunge);
        capsule.enabled = false;
        return capsule;
    }

    private static SphereCollider Detector(GameObject parent, string name, string tag, float radius, bool enabled)
    {
        var sphere = DetectorObject(parent, name, tag).AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = radius;
        sphere.enabled = enabled;
        return sphere;
    }

    /// <summary>A trigger child whose contacts are routed by its tag.</summary>
    private static GameObject DetectorObject(GameObject parent, string name, string tag)
    {
        var detector = Child(parent, name);
        detector.tag = tag;
        detector.layer = Layers.Trigger;
        detector.AddComponent<PlayerAttackDetectScript>().playerScript = parent.GetComponentInParent<PlayerController>();
        return detector;
    }

    /// <summary>Water thrown up from the feet: small pale drops that arc up, fall back and fade.</summary>
    private static ParticleEffect Effect(GameObject root, string name, bool active)
    {
        var holder = Child(root, name);
        var effect = holder.AddComponent<ParticleEffect>();
        effect.color = WaterSpray;
        effect.size = 0.09f;
        effect.speed = 1.2f;
        effect.lift = 2.6f;
        effect.gravity = 9f;
        effect.lifetime = 0.6f;
        holder.SetActive(active);
        return effect;
    }

    /// <summary>Dust kicked up by running feet: a few soft puffs that drift up slowly and fade.</summary>
    private static ParticleEffect DustEffect(GameObject root)
    {
        var effect = Child(root, "Dust").AddComponent<ParticleEffect>();
        effect.color = Dust;
        effect.size = 0.3f;
        effect.speed = 0.35f;
        effect.lift = 0.3f;
        effect.gravity = -0.15f;
        effect.lifetime = 1.1f;
        effect.emissionRate = 16f;
        effect.burstCount = 0;
        effect.shapeRadius = 0.4f;
        return effect;
    }
}
