using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using static Wildmane.Game.Scenes.TemplateParts;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The bosses' shot (a glowing ball that bursts into a blast where it strikes), the blast itself, the cold boss's ice
/// spike, and the lagoon's
/// tentacle monster: a ring of tentacles round a head, one of them the striking tentacle.
/// </summary>
public static class HazardTemplates
{
    public const float ShotRadius = 0.5f;
    public const float BlastRadius = 4f;
    public const float MonsterRadius = 2f;
    public const float MonsterHeight = 6f;
    private const int Tentacles = 6;
    private const float SpikeLength = 1.6f;
    private const float SpikeReach = 0.5f;

    private static readonly Color ShotGlow = new(2.6f, 0.5f, 1.6f);
    private static readonly Color IceGlow = new(0.7f, 0.9f, 1.3f);
    private static readonly Color Skin = new(0.28f, 0.38f, 0.24f);
    private static readonly Color Belly = new(0.55f, 0.6f, 0.35f);

    /// <summary>A boss's shot, bursting into the given blast where it hits the played animal.</summary>
    public static Template EnemyProjectile(Template blast)
    {
        var ball = Primitives.Sphere(ShotRadius, 10, 8, "Shot");
        var glow = new Material("Shot", ShotGlow);
        return new Template("Enemy Projectile", scene =>
        {
            var shot = new GameObject(scene, "Enemy Projectile") { layer = Layers.Trigger };
            Part(shot, ball, glow, Vector3.Zero);
            TriggerSphere(shot, ShotRadius);
            // A moving body, so that the rim's skins (bodiless volumes) feel it pass.
            var body = shot.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = false;
            shot.AddComponent<EnemyProjectileScript>().explosionTemplate = blast;
            return shot;
        });
    }

    /// <summary>A thin spike of ice pointing along its forward axis.</summary>
    public static Template IceSpike()
    {
        var spike = Primitives.Frustum(0.25f, 0.02f, SpikeLength, 8, "Ice Spike");
        var ice = new Material("Ice Spike", IceGlow);
        return new Template("Ice Spike", scene =>
        {
            var obj = new GameObject(scene, "Ice Spike") { layer = Layers.Trigger };
            Part(obj, spike, ice, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One);
            TriggerSphere(obj, SpikeReach);
            obj.AddComponent<IceSpikeProjecticle>();
            return obj;
        });
    }

    public static Template Explosion() => new("Explosion", scene =>
    {
        var blast = new GameObject(scene, "Explosion") { layer = Layers.Trigger };
        var script = blast.AddComponent<ExplosionScript>();
        script.myCollider = TriggerSphere(blast, BlastRadius);
        script.myCollider.enabled = false;
        script.myAudio = blast.AddComponent<AudioSource>();
        // Every shot that lands leaves one; long after its blast it puts itself away for the next.
        blast.AddComponent<PutAwayLater>();
        return blast;
    });

    public static Template TentacleMonster()
    {
        var head = Primitives.Sphere(MonsterRadius, 14, 10, "Tentacle Head");
        var arm = Primitives.Frustum(0.45f, 0.12f, MonsterHeight, 8, "Tentacle");
        var skin = new Material("Tentacle Skin", Skin);
        var belly = new Material("Tentacle Belly", Belly);
        return new Template("Tentacle Monster", scene =>
        {
            var monster = new GameObject(scene, "Tentacle Monster") { tag = WildTags.TentacleMonster, layer = Layers.Wild };
            Part(monster, head, skin, new Vector3(0f, 0.6f, 0f), Quaternion.Identity, new Vector3(1f, 0.7f, 1f));
            for (int i = 0; i < Tentacles; i++)
            {
                float a = i * MathF.Tau / Tentacles;
                var lean = Quaternion.CreateFromYawPitchRoll(a, 0.35f, 0f);
                var foot = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (MonsterRadius * 1.2f);
                Part(monster, arm, i % 2 == 0 ? skin : belly, foot + Vector3.Transform(new Vector3(0f, MonsterHeight * 0.5f, 0f), lean), lean, Vector3.One);
            }

            var body = monster.AddComponent<CapsuleCollider>();
            body.radius = MonsterRadius;
            body.height = MonsterHeight;
            body.center = new Vector3(0f, MonsterHeight * 0.5f, 0f);
            body.isTrigger = true;
            body.enabled = false;

            var strike = new GameObject(scene, "Tentacle Strike", monster.transform) { layer = Layers.Trigger };
            // The tentacle comes down anywhere within its reach.
            var reach = TriggerSphere(strike, TentacleMonsterController.StrikeReach);
            reach.enabled = false;
            strike.AddComponent<TentacleMonsterAttackCheck>();

            var controller = monster.AddComponent<TentacleMonsterController>();
            controller.myCollider = body;
            controller.strikeCollider = reach;
            controller.myAudio = monster.AddComponent<AudioSource>();
            return monster;
        });
    }
}
