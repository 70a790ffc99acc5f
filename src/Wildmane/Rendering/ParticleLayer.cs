using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Mesh = Wildmane.Engine.Rendering.Mesh;

namespace Wildmane.Rendering;

/// <summary>
/// The live particles of the scene's particle effects: a burst for every play, a stream while looping, each
/// particle flying out of the effect's sphere (thrown up by its lift, bent by its gravity) and shrinking away
/// over its lifetime; a see-through colour fades out as well, so spray and dust thin away instead of popping.
/// They are drawn as small instanced beads tinted by the effect's colour, and not at all where under a pixel across.
/// Weather effects go to their own layer.
/// </summary>
internal sealed class ParticleLayer
{
    /// <summary>Above this many live particles new ones are not made, so that effects cannot sink the frame rate.</summary>
    private const int MaxParticles = 3000;

    /// <summary>Round enough to read as a drop or a puff, not a chip of stone.</summary>
    private readonly Mesh bead = Engine.Rendering.Primitives.Sphere(0.5f, 6, 4, "Particle");

    /// <summary>
    /// A particle a few pixels across or less (most of the dust of a crowd), with under a quarter of the bead's triangles:
    /// the software renderer pays for each triangle, however small.
    /// </summary>
    private readonly Mesh speck = Engine.Rendering.Primitives.Sphere(0.5f, 4, 2, "Particle speck");
    private readonly Dictionary<ParticleEffect, Emitter> emitters = new(ReferenceEqualityComparer.Instance);
    private readonly List<ParticleEffect> gone = [];
    private readonly Random random = new();
    private readonly WeatherParticleLayer weather = new();
    private int live;

    public void Clear()
    {
        emitters.Clear();
        weather.Clear();
        live = 0;
    }

    /// <summary>Steps every particle by the scene's frame time (real time for effects that ignore slow motion) and adds the ones in view to the batches.</summary>
    public void Collect(Scene scene, RenderRegistry registry, in DrawView view, InstanceBatches into)
    {
        Track(registry);
        float dt = scene.Time.deltaTime;
        live = 0;
        foreach (var (effect, emitter) in emitters)
        {
            float step = effect.useUnscaledTime ? scene.Time.unscaledDeltaTime : dt;
            Emit(effect, emitter, step);
            emitter.Step(step, effect.gravity);
            live += emitter.Particles.Count;
            if (emitter.Particles.Count == 0 && (effect.IsDestroyed || !effect.isActiveAndEnabled)) gone.Add(effect);
            foreach (var p in emitter.Particles)
            {
                float left = 1f - p.Age / p.Lifetime;
                if (!view.Frustum.Intersects(new(p.Position - new Vector3(p.Size), p.Position + new Vector3(p.Size)))) continue;
                float size = p.Size * MathF.Sqrt(left);
                float distance = Vector3.Distance(view.Position, p.Position);
                if (distance > PropSize.VanishDistanceOfRadius(size * 0.5f)) continue;
                var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position);
                var mesh = distance > PropSize.SpeckDistanceOfRadius(size * 0.5f) ? speck : bead;
                bool seeThrough = p.Color.a < 1f;
                into.Add(mesh, world, seeThrough ? p.Color.WithAlpha(p.Color.a * left) : p.Color, seeThrough);
            }
        }

        foreach (var effect in gone) emitters.Remove(effect);
        gone.Clear();
        weather.Collect(dt, scene.Time.time, view, into);
    }

    /// <summary>Gives every listed effect an emitter; an emitter outlives its effect's listing until its particles are gone.</summary>
    private void Track(RenderRegistry registry)
    {
        foreach (var effect in registry.Effects)
        {
            if (effect.shape != ParticleShape.Burst)
            {
                weather.Track(effect);
                continue;
            }

            // A play made before the first frame that draws the effect still bursts.
            if (!emitters.ContainsKey(effect)) emitters[effect] = new Emitter();
        }
    }

    private void Emit(ParticleEffect effect, Emitter emitter, float dt)
    {
        if (effect.IsDestroyed || !effect.isActiveAndEnabled) return;
        if (effect.PlayCount != emitter.Plays)
        {
            emitter.Plays = effect.PlayCount;
            for (int i = 0; i < effect.burstCount; i++) Spawn(effect, emitter);
        }

        if (!effect.isPlaying || !effect.isLooping) return;
        emitter.Owed += effect.emissionRate * dt;
        for (; emitter.Owed >= 1f; emitter.Owed -= 1f) Spawn(effect, emitter);
    }

    private void Spawn(ParticleEffect effect, Emitter emitter)
    {
        if (live >= MaxParticles || effect.lifetime <= 0f) return;
        live++;
        var direction = RandomDirection();
        var start = effect.transform.Position + RandomDirection() * (effect.shapeRadius * MathF.Cbrt((float)random.NextDouble()));
        var velocity = direction * effect.speed + new Vector3(0f, effect.lift, 0f);
        emitter.Particles.Add(new Particle(start, velocity, effect.lifetime, effect.size, effect.color));
    }

    private Vector3 RandomDirection()
    {
        // Uniform on the sphere: height uniform in −1..1, angle uniform around.
        float y = (float)random.NextDouble() * 2f - 1f;
        float angle = (float)random.NextDouble() * MathF.Tau;
        float r = MathF.Sqrt(1f - y * y);
        return new Vector3(r * MathF.Cos(angle), y, r * MathF.Sin(angle));
    }

    private sealed class Emitter
    {
        public int Plays { get; set; }
        public float Owed { get; set; }
        public List<Particle> Particles { get; } = [];

        public void Step(float dt, float gravity)
        {
            for (int i = Particles.Count - 1; i >= 0; i--)
            {
                var p = Particles[i];
                p.Age += dt;
                p.Velocity -= new Vector3(0f, gravity * dt, 0f);
                p.Position += p.Velocity * dt;
                if (p.Age >= p.Lifetime) Particles.RemoveAt(i);
                else Particles[i] = p;
            }
        }
    }

    /// <summary>A value, so a stream of particles makes no garbage.</summary>
    private struct Particle(Vector3 position, Vector3 velocity, float lifetime, float size, Color color)
    {
        public Vector3 Position = position;
        public Vector3 Velocity = velocity;
        public readonly float Lifetime = lifetime;
        public readonly float Size = size;
        public readonly Color Color = color;
        public float Age;
    }
}
