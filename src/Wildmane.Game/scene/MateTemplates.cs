using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Relations;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Bodies;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Game.Scenes.Wildlife;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The mate template of each animal kind: an upright body with its capsule, the animator, the hub with its
/// three behaviours, and its relationship member.
/// </summary>
public static class MateTemplates
{
    /// <summary>Capsule radius and length along the body, by kind.</summary>
    private static readonly (float Radius, float Length)[] Colliders =
    [
        (0.45f, 2.0f), (0.30f, 1.0f), (0.35f, 2.6f), (0.55f, 1.8f), (0.45f, 2.0f),
        (0.30f, 1.2f), (0.30f, 0.6f), (0.35f, 1.2f), (0.30f, 0.8f), (0.40f, 1.3f),
    ];

    private const float SwimProbeRadius = 0.15f;

    /// <summary>The mouth's reach round the head, a little ahead of it.</summary>
    private const float MouthRadius = 0.3f;
    private const float MouthLunge = 0.2f;

    /// <summary>A mate's running speed in a race (m/s).</summary>
    public const float RacingPace = 7f;

    public static Template[] ForAllKinds() =>
        [.. Enumerable.Range(0, AnimalKindTable.Kinds.Count).Select(ForKind)];

    public static Template ForKind(int kind) => new($"Mate {AnimalKindTable.Kinds[kind].animalName}", scene =>
    {
        var animal = AnimalKindTable.Kinds[kind];
        var (radius, length) = Colliders[kind];
        var mate = new GameObject(scene, $"Mate {animal.animalName}") { tag = "Mate", layer = Layers.Herd };

        var body = mate.AddComponent<Rigidbody>();
        body.mass = animal.mass;
        body.drag = animal.drag;
        // Frozen against tipping, the physics carries it as an upright character: swept, sliding, on the ground.
        body.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var capsule = mate.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = length;
        capsule.direction = 2;
        capsule.center = new Vector3(0f, radius, 0f);

        var model = new GameObject(scene, "Model", mate.transform) { layer = Layers.Herd };
        var animator = model.AddComponent<Animator>();
        animator.controller = MateAnimations.Controller;
        animator.applyRootMotion = false;
        // Each mate has its own coat and mane until its slot's materials are handed over.
        var look = new BodySpec(BodyPlanTable.Kinds[kind], new Material($"{animal.animalName} Coat", Color.White), new Material($"{animal.animalName} Mane", Color.White));
        var drawn = AnimalBodyBuilder.Build(scene, model.transform, look);
        model.AddComponent<BodyPoser>().body = drawn;
        var sounds = SoundBankSetup.Add(model, animal.animalName, animal.stepSizeIndex, animal.canFly, scene.Services.Find<AudioClipLibrary>());
        sounds.myAnimator = animator;
        // Only the herd plants its feet: the wild crowd is too many to be worth it at its distances.
        model.AddComponent<QuadrupedIK>();

        var idle = mate.AddComponent<MateIdleBehavior>();
        idle.canFly = animal.canFly;
        idle.enabled = false;
        mate.AddComponent<MateFollowBehavior>().enabled = false;
        mate.AddComponent<MateAggressiveScript>().enabled = false;
        var hub = mate.AddComponent<MateBehaviorController>();
        sounds.myMateBehaviorController = hub;
        hub.myBody = drawn;
        hub.avoidanceRayLength = (length * 0.5f) + 1.5f;
        hub.avoidanceRayHeight = radius * 1.5f;
        AddRacer(mate, hub);
        mate.AddComponent<RelationshipMember>();
        if (animal.canSwim) AddSwimProbe(mate, hub);
        AddMouth(mate.transform, drawn.head.transform, hub);
        var panelAnchor = new GameObject(scene, "Panel Anchor", mate.transform);
        panelAnchor.transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        hub.panelFollowTarget = panelAnchor.transform;
        AddTouchAreas(drawn);
        hub.dirtyMaterial = new Material(animal.animalName + " Dirt", Color.FromHex(BondDescriptionTable.DirtColor)) { transparent = true };
        var cameraSpot = new GameObject(scene, "Camera Spot", mate.transform);
        cameraSpot.transform.LocalPosition = new Vector3(length, radius + 1.2f, length + 2f);
        hub.myCameraSpot = cameraSpot.transform;
        QuestGiverTable.Attach(mate, animal);
        return mate;
    });

    /// <summary>The racer every mate carries, off until a race starts, at the herd's racing pace.</summary>
    private static void AddRacer(GameObject mate, MateBehaviorController hub)
    {
        var racer = mate.AddComponent<RaceScript>();
        racer.enabled = false;
        racer.normalSpeed = RacingPace;
        racer.myBehaviorController = hub;
        racer.myAnimator = hub.myAnimator;
        hub.myRaceScript = racer;
    }

    /// <summary>
    /// The mate's mouth, where the head stands at rest: a fish it touches is eaten. It is carried by the body, not the
    /// head, as the bent neck's bones give the head a scale that wavers in the last digits, and each change would
    /// build the sphere anew.
    /// </summary>
    private static void AddMouth(Transform mate, Transform head, MateBehaviorController hub)
    {
        var mouth = new GameObject(mate.gameObject.scene, "Mouth", mate) { tag = PlayerAttackDetectScript.MateBiteTag, layer = Layers.MateMouth };
        mouth.transform.LocalPosition = mate.InverseTransformPoint(head.Position);
        var sphere = mouth.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = MouthRadius;
        sphere.center = new Vector3(0f, 0f, MouthLunge);
        mouth.AddComponent<PlayerAttackDetectScript>().mateScript = hub;
    }

    /// <summary>
    /// Sets the mates' mouths apart from every layer but the wild one: meeting the herd's own senses, zones and props
    /// as well, each mouth would add pairs to every trigger pass for nothing.
    /// </summary>
    public static void MouthsMeetOnlyTheWild(PhysicsWorld physics)
    {
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            if (layer != Layers.Wild) physics.IgnoreLayerCollision(Layers.MateMouth, layer);
        }
    }

    /// <summary>
    /// The areas the pointer's rays find on the drawn body, growing with it: a tap on the touch area opens the
    /// mate's actions, a rub over the body area cleans it.
    /// </summary>
    private static void AddTouchAreas(AnimalBody body)
    {
        TouchArea(body, "Touch Area", TouchManager.TouchColliderTag, Layers.Touch);
        TouchArea(body, "Body Area", TouchManager.MateBodyTag, Layers.Clean);
    }

    /// <summary>
    /// A trigger capsule along a drawn body, from the ground to its back and from tail to head, on a layer only the
    /// pointer's rays read; it moves with the character's own body.
    /// </summary>
    public static void TouchArea(AnimalBody body, string name, string tag, int layer)
    {
        var area = new GameObject(body.scene, name, body.transform) { tag = tag, layer = layer };
        float radius = (body.legReach + body.bodyDepth) * 0.5f;
        var capsule = area.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.radius = radius;
        capsule.height = Math.Max(body.bodyLength + (body.bodyDepth * 2f), radius * 2f);
        capsule.direction = 2;
        capsule.center = new Vector3(0f, radius, 0f);
    }

    /// <summary>
    /// The sphere at the feet that tells the mate it reached a water surface; the swimming mate floats with its
    /// feet there, so the sphere stays in the water until the mate climbs out. Kinds that cannot swim wade.
    /// </summary>
    private static void AddSwimProbe(GameObject mate, MateBehaviorController hub)
    {
        var probe = new GameObject(mate.scene, "Swim Probe", mate.transform) { layer = Layers.Trigger };
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = SwimProbeRadius;
        probe.AddComponent<SwimDetection>().myMate = hub;
    }
}
