using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;
using Wildmane.Game.Scenes.Sound;
using static Wildmane.Game.EnemyBehaviorController;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>
/// The template of a wild species: a body built from its plan on a kinematic capsule moved by its animation, the
/// hub with its idle, evasive and fight behaviours (only the hand-out switches one on), and the points the fight
/// and its observers use.
/// </summary>
public static class WildTemplates
{
    /// <summary>The wild forms of the playable kinds wear the first eight of their kind's coats.</summary>
    private const int KindCoats = 8;

    /// <summary>Within this distance an animal notices who comes near; its alert meter rises within 15.</summary>
    private const float PerimeterRadius = 12f;

    /// <summary>The air slows a flier's climbs and dives, as it does the played fliers'.</summary>
    private const float FlierDrag = 1.5f;

    public static Template For(WildSpecies species, EnemyType family, int index)
    {
        var coats = CoatsOf(species, family, index);
        var mane = new Material(species.Name + " Mane", Color.FromHex(CoatColorTable.ManeColors[species.ManeColor]));
        var plan = PlanOf(family, index);
        var controller = WildAnimations.For(species);
        return new Template("Wild " + species.Name, scene => Build(scene, species, family, index, plan, coats, mane, controller));
    }

    private static GameObject Build(Scene scene, WildSpecies species, EnemyType family, int index, BodyPlan plan,
        Material[] coats, Material mane, AnimatorController controller)
    {
        var root = new GameObject(scene, "Wild " + species.Name)
        {
            tag = family == EnemyType.fish ? WildTags.Fish : WildTags.Enemy,
            layer = Layers.Wild,
        };
        var sounds = SoundBankSetup.Add(root, species.Name, StepSize(species), species.Flies, scene.Services.Find<AudioClipLibrary>());
        var body = root.AddComponent<Rigidbody>();
        // Under physics (thrown into the air, or a flier) it stays upright.
        body.constraints = RigidbodyConstraints.FreezeRotation;
        body.isKinematic = !species.Flies;
        if (species.Flies) body.drag = FlierDrag;
        var animator = root.AddComponent<Animator>();
        animator.controller = controller;
        sounds.myAnimator = animator;

        var bodies = BuildBodies(scene, root.transform, species, plan, coats, mane);
        var shown = bodies[0];
        float height = Math.Max(species.ColliderRadius, shown.legReach);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.direction = 2;
        capsule.radius = species.ColliderRadius;
        capsule.height = species.ColliderLength;
        capsule.center = new Vector3(0f, height, 0f);

        var idle = root.AddComponent<EnemyIdleBehavior>();
        idle.enabled = false;
        idle.canSwim = species.Swims;
        idle.canFly = species.Flies;
        sounds.myIdleBehavior = idle;
        root.AddComponent<EnemyEvasiveBehavior>().enabled = false;
        var fight = root.AddComponent<EnemyAggressiveScript>();
        fight.enabled = false;
        root.AddComponent<SmoothLookAtHorizontal>().enabled = false;
        var hub = root.AddComponent<EnemyBehaviorController>();

        hub.myBehavior = species.Temperament;
        hub.enemyIndex = index;
        hub.myEnemyType = family;
        hub.myAnimator = animator;
        hub.myBody = shown;
        hub.genderBodies = species.HasGenders ? bodies : [];
        hub.animationBody = shown.transform;
        hub.myMaterials = coats;
        hub.myManeMatIndex = species.ManeColor;
        hub.collectableMaterialIndex = species.Material;
        hub.mainCollider = capsule;
        hub.rayLayerMask = Layers.CharacterRays;
        hub.swimDepth = species.SwimDepth;
        hub.avoidanceRayTransform = Point(scene, root, "Avoidance Ray", new Vector3(0f, height, species.ColliderLength * 0.5f));

        fight.enemyName = species.Name;
        fight.maxHealth = species.Health;
        fight.attackDamage = species.Attack;
        fight.myExperience = species.Experience;
        fight.maxEatLevel = species.EatLevel;
        fight.eatenLevel = species.EatLevel;
        fight.oneHitWonder = species.OneHit;
        fight.canRide = species.CanRide;
        fight.rideTransform = species.CanRide ? shown.body : null;
        // Just over the back and head: higher, the panel leaves the screen whenever the camera is close.
        fight.myDamageTextPosition = Point(scene, root, "Damage Text", new Vector3(0f, height * 1.5f + 0.4f, 0f));
        fight.pounceTargets = [shown.body, shown.head.transform];
        AddPerimeter(scene, root, hub, height);
        // A tap on the animal opens its panel of herd commands.
        if (family != EnemyType.fish)
        {
            foreach (var drawn in bodies) MateTemplates.TouchArea(drawn, "Touch Area", TouchManager.TouchColliderTag, Layers.Touch);
        }

        if (family == EnemyType.forestAnimal)
        {
            AddBonding(scene, root, hub, species, height);
            foreach (var drawn in bodies) MateTemplates.TouchArea(drawn, "Body Area", TouchManager.EnemyBodyTag, Layers.Clean);
        }
        return root;
    }

    /// <summary>One body, or a male and a female (shown by the activation's choice of sex) for species that differ.</summary>
    private static AnimalBody[] BuildBodies(Scene scene, Transform root, WildSpecies species, BodyPlan plan, Material[] coats, Material mane)
    {
        var male = PosedBody(scene, root, new BodySpec(plan, coats[0], mane));
        if (!species.HasGenders) return [male];
        var female = PosedBody(scene, root, new BodySpec(plan, coats[0], mane) { Male = false });
        female.gameObject.SetActive(false);
        return [male, female];
    }

    /// <summary>A body posed after every frame from the animal's animation.</summary>
    private static AnimalBody PosedBody(Scene scene, Transform root, BodySpec spec)
    {
        var body = AnimalBodyBuilder.Build(scene, root, spec);
        body.gameObject.AddComponent<BodyPoser>();
        return body;
    }

    /// <summary>The trigger around the animal through which it notices who comes near; untagged, so no detector takes it for the animal.</summary>
    private static void AddPerimeter(Scene scene, GameObject root, EnemyBehaviorController hub, float height)
    {
        var perimeter = new GameObject(scene, "Perimeter", root.transform) { layer = Layers.Senses };
        perimeter.transform.LocalPosition = new Vector3(0f, height, 0f);
        var sphere = perimeter.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = PerimeterRadius;
        perimeter.AddComponent<PerimeterDetectionScript>().myBehaviorController = hub;
    }

    /// <summary>What a forest animal needs to be asked to join: its offer, its race runner, a dirt coat and a camera spot for close-ups.</summary>
    private static void AddBonding(Scene scene, GameObject root, EnemyBehaviorController hub, WildSpecies species, float height)
    {
        root.AddComponent<EnemyBondScript>().bondTypeDescriptions = BondDescriptionTable.Descriptions;
        var runner = root.AddComponent<RaceScript>();
        runner.enabled = false;
        runner.normalSpeed = species.Gait.Run;
        runner.myBehaviorController = hub;
        runner.myAnimator = hub.myAnimator;
        hub.newRaceSript = runner;
        hub.dirtyMaterial = new Material(species.Name + " Dirt", Color.FromHex(BondDescriptionTable.DirtColor)) { transparent = true };
        hub.myCameraSpot = Point(scene, root, "Camera Spot", new Vector3(species.ColliderLength, height + 1f, species.ColliderLength + 2f));
    }

    private static Transform Point(Scene scene, GameObject root, string name, Vector3 localPosition)
    {
        var point = new GameObject(scene, name, root.transform).transform;
        point.LocalPosition = localPosition;
        return point;
    }

    private static BodyPlan PlanOf(EnemyType family, int index) => family switch
    {
        EnemyType.fish => BodyPlanTable.Fish[index],
        EnemyType.critter => BodyPlanTable.Critters[index],
        _ => BodyPlanTable.Species[index],
    };

    /// <summary>The species' coats, shared by all its animals.</summary>
    private static Material[] CoatsOf(WildSpecies species, EnemyType family, int index)
    {
        if (family == EnemyType.forestAnimal && index < AnimalKindTable.Kinds.Count)
        {
            return [.. CoatColorTable.CoatsOf(index).Take(KindCoats).Select((c, i) => CoatPattern.Coat($"{species.Name} Coat {i}", c, BodyPlanTable.Kinds[index]))];
        }

        return [.. species.Coats.Select((hex, i) => new Material($"{species.Name} Coat {i}", Color.FromHex(hex)))];
    }

    /// <summary>The size class of its steps and footprints, by the girth of its body.</summary>
    private static int StepSize(WildSpecies species) => species.ColliderRadius switch
    {
        < 0.3f => 0,
        < 0.6f => 1,
        _ => 2,
    };
}
