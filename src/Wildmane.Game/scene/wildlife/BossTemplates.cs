using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;
using static Wildmane.Engine.Animation.AnimatorCondition;
using P = Wildmane.Game.BossAnimatorParameters;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>
/// The four bosses: a spirit's body on a kinematic capsule that its walk carries forward, with the fight's controller,
/// its voice and the point its floating panel follows.
/// </summary>
public static class BossTemplates
{
    private const float WalkSpeed = 4.5f;
    private const float ColliderRadius = 1.4f;
    private const float ColliderLength = 6f;

    /// <summary>The Hollow Peak's spirit, whose thrown attack is an ice spike.</summary>
    public const int ColdBoss = 3;

    /// <summary>The Drowned Temple's spirit, whose thrown attack is a lump of goo.</summary>
    public const int TempleBoss = 1;

    public static readonly IReadOnlyList<BossStats> Stats =
    [
        new("Sun Spirit", 1000f, 30f, "C9762E", "F2C14E"),
        new("Jungle Spirit", 1200f, 28f, "3F6B3A", "9BC46A"),
        new("Sand Spirit", 1400f, 32f, "B8975E", "6E5232"),
        new("Shadow Spirit", 1600f, 36f, "2B2838", "6B5FA8"),
    ];

    private static readonly AnimatorController Animation = BuildAnimation();

    public static Template For(int bossIndex, AudioClipLibrary clips) =>
        new("Boss " + Stats[bossIndex].Name, scene => Build(scene, bossIndex, clips));

    private static GameObject Build(Scene scene, int bossIndex, AudioClipLibrary clips)
    {
        var stats = Stats[bossIndex];
        var root = new GameObject(scene, stats.Name) { tag = WildTags.Boss, layer = Layers.Wild };
        root.AddComponent<Rigidbody>().isKinematic = true;
        var audio = root.AddComponent<AudioSource>();
        var animator = root.AddComponent<Animator>();
        animator.controller = Animation;
        var coat = new Material(stats.Name + " Coat", Color.FromHex(stats.Coat));
        var mane = new Material(stats.Name + " Mane", Color.FromHex(stats.Mane));
        var body = AnimalBodyBuilder.Build(scene, root.transform, new BodySpec(BodyPlanTable.Bosses[bossIndex], coat, mane));
        body.gameObject.AddComponent<BodyPoser>();
        float height = MathF.Max(ColliderRadius, body.legReach);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.direction = 2;
        capsule.radius = ColliderRadius;
        capsule.height = ColliderLength;
        capsule.center = new Vector3(0f, height, 0f);

        var look = root.AddComponent<SmoothLookAtHorizontal>();
        var boss = root.AddComponent<BossController>();
        boss.myAnimator = animator;
        boss.bossName = stats.Name;
        boss.bossIndex = bossIndex;
        boss.maxHealth = boss.curHealth = stats.Health;
        boss.attackDamage = boss.curAttackDamage = stats.Blow;
        boss.myAudio = audio;
        boss.bossFlashMat = coat;
        boss.bossHitSound = clips.Get(SoundNames.Impact);
        boss.howlSound = clips.Get(SoundNames.Roar);
        boss.headLook = look;
        boss.myDamageTextPosition = Point(scene, root, "Damage Text", new Vector3(0f, (height * 2f) + 1f, 0f));
        boss.throwObject = Point(scene, root, "Throw Point", new Vector3(0f, height * 1.5f, ColliderLength * 0.5f));
        // The thrown attack is a shot at the played animal from the throw point, bursting where it strikes.
        var launcher = boss.throwObject.gameObject.AddComponent<EnemyProjectileLauncher>();
        launcher.muzzleHeight = 0f;
        launcher.projectileDamage = (int)stats.Blow;
        boss.throwAttack = bossIndex switch
        {
            ColdBoss => ThrowIceSpike,
            TempleBoss => ThrowGoo,
            _ => thrower => { if (thrower.playerTransform is { } target) launcher.LaunchProjectile(target); },
        };
        return root;
    }

    /// <summary>The cold boss throws a spike of ice from the pool at the played animal instead of a shot.</summary>
    private static void ThrowIceSpike(BossController thrower)
    {
        if (thrower.playerTransform is not { } target || thrower.throwObject is not { } from) return;
        var spike = SimManager.instance.GetIceSpike();
        spike.transform.SetPositionAndRotation(from.Position, EnemyProjectileLauncher.Aim(from.Position, target.Position, from.Rotation));
    }

    /// <summary>The temple's boss lobs a lump of its arena's goo at where the played animal stands.</summary>
    private static void ThrowGoo(BossController thrower)
    {
        if (thrower.playerTransform is not { } target || thrower.throwObject is not { } from) return;
        thrower.myBattleManager?.FightHazard<GooMissilePool>()?.Throw(thrower, from.Position, target.Position);
    }

    private static Transform Point(Scene scene, GameObject root, string name, Vector3 localPosition)
    {
        var point = new GameObject(scene, name, root.transform).transform;
        point.LocalPosition = localPosition;
        return point;
    }

    /// <summary>Idle and walk by "isWalking"; the howl, the blows, the stun and the death as states of their own.</summary>
    private static AnimatorController BuildAnimation() => new("Boss Animation")
    {
        Parameters =
        [
            AnimatorParameter.Bool(P.IsWalking), AnimatorParameter.Trigger(P.Howl), AnimatorParameter.Int(P.AttackIndex),
            AnimatorParameter.Trigger(P.Attack), AnimatorParameter.Bool(P.IsStunned), AnimatorParameter.Trigger(P.Stun),
            AnimatorParameter.Trigger(P.AddRoar), AnimatorParameter.Trigger(P.Die),
        ],
        DefaultState = "Idle",
        States =
        [
            new("Idle") { Clip = "Fight Idle", Transitions = [To("Walk", IsTrue(P.IsWalking))] },
            new("Walk") { RootSpeed = WalkSpeed, Transitions = [To("Idle", IsFalse(P.IsWalking))] },
            OneShot("Roar", 1.5f),
            OneShot("Attack", 0.8f),
            new("Stunned") { Clip = "Sit", Transitions = [To("Roar", IsFalse(P.IsStunned))] },
            new("Death") { Loop = false, Length = 1.5f },
        ],
        AnyStateTransitions =
        [
            new("Death") { Conditions = [Triggered(P.Die)], Duration = 0.2f },
            new("Roar") { Conditions = [Triggered(P.Howl)], Duration = 0.2f },
            new("Attack") { Conditions = [Triggered(P.Attack)], Duration = 0.1f, CanTransitionToSelf = true },
            new("Stunned") { Conditions = [Triggered(P.Stun)], Duration = 0.2f },
        ],
    };

    private static AnimatorState OneShot(string name, float length) =>
        new(name) { Loop = false, Length = length, Transitions = [new("Idle") { ExitTime = 1f, Duration = 0.2f }] };

    private static AnimatorTransition To(string destination, params AnimatorCondition[] conditions) =>
        new(destination) { Conditions = conditions, Duration = 0.3f };
}

/// <summary>A boss's name, its health and blow before level scaling, and its coat and mane colours.</summary>
public sealed record BossStats(string Name, float Health, float Blow, string Coat, string Mane);
