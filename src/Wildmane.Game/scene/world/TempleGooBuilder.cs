using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Sound;
using static Wildmane.Game.Scenes.TemplateParts;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The drowned temple fight's goo: the pool of the lumps its boss lobs and of the slimes they leave, put away until
/// the fight. A lump is a glowing green ball; a slime a flat green pool with the dome of its coming blast.
/// </summary>
internal static class TempleGooBuilder
{
    public const float MissileRadius = 0.6f;
    public const float SlimeRadius = 2.5f;

    private static readonly Color GooGlow = new(0.5f, 1.6f, 0.3f);
    private static readonly Color SlimeGreen = new(0.32f, 0.72f, 0.16f, 0.75f);
    private static readonly Color BlastDome = new(0.55f, 1.2f, 0.3f, 0.3f);

    public static void Build(Scene scene, ArenaSite temple, AudioClipLibrary clips, Transform parent)
    {
        var obj = new GameObject(scene, "Goo", parent);
        var pool = obj.AddComponent<GooMissilePool>();
        pool.missileTemplate = Missile();
        pool.slimeTemplate = Slime(clips);
        obj.SetActive(false);
        temple.FightHazards.Add(obj);
    }

    private static Template Missile()
    {
        var ball = Primitives.Sphere(MissileRadius, 10, 8, "Goo Missile");
        var glow = new Material("Goo Missile", GooGlow);
        return new Template("Goo Missile", scene =>
        {
            var lump = new GameObject(scene, "Goo Missile") { layer = Layers.Trigger };
            Part(lump, ball, glow, Vector3.Zero);
            TriggerSphere(lump, MissileRadius);
            // A moving body, so that resting "Ground" colliders feel it come down.
            var body = lump.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = false;
            lump.AddComponent<GooMissleController>();
            return lump;
        });
    }

    private static Template Slime(AudioClipLibrary clips)
    {
        var disc = Primitives.Cylinder(SlimeRadius, 0.15f, 20, "Slime");
        var green = new Material("Slime", SlimeGreen) { transparent = true };
        var dome = Primitives.Sphere(SlimeController.BlastReach, 16, 10, "Slime Blast");
        var domeLook = new Material("Slime Blast", BlastDome) { transparent = true };
        var swelling = clips.Get(SoundNames.Hiss);
        var bursting = clips.Get(SoundNames.Splash);
        return new Template("Slime", scene =>
        {
            var obj = new GameObject(scene, "Slime") { layer = Layers.Trigger };
            var slime = obj.AddComponent<SlimeController>();
            slime.body = Part(obj, disc, green, new Vector3(0f, 0.08f, 0f));
            slime.explodeParticles = Part(obj, dome, domeLook, Vector3.Zero);
            slime.blastParticles = obj.AddComponent<ParticleEffect>();
            (slime.blastParticles.color, slime.blastParticles.size, slime.blastParticles.speed) = (SlimeGreen, 0.35f, 6f);
            (slime.blastParticles.lift, slime.blastParticles.gravity, slime.blastParticles.lifetime) = (4f, 9.8f, 1f);
            (slime.blastParticles.burstCount, slime.blastParticles.shapeRadius) = (40, SlimeRadius);
            slime.myAudio = obj.AddComponent<AudioSource>();
            slime.expandingSound = swelling;
            slime.explodeSound = bursting;
            // A low box over the pool: the animal's feet in it are in the slime.
            obj.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(2f * SlimeRadius, 1.5f, 2f * SlimeRadius), center = new Vector3(0f, 0.75f, 0f) });
            return obj;
        });
    }
}
