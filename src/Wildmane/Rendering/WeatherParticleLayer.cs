using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Rendering;
using Mesh = Wildmane.Engine.Rendering.Mesh;

namespace Wildmane.Rendering;

/// <summary>
/// Weather effects drawn all around the camera: rain as thin streaks falling fast along the effect's slant,
/// snow as flakes drifting down and swaying, storm clouds as low dark masses. Each effect keeps a fixed pool
/// of particles that wrap around the camera, so nothing is made per frame; the shown share eases in as the
/// effect plays and out after it stops.
/// </summary>
internal sealed class WeatherParticleLayer
{
    // Particles nearer the camera than this are left out: right at the lens they would fill the view.
    private const float NearestSquared = 2.5f * 2.5f;

    // Seconds the fall takes to come in or die away.
    private const float EaseSeconds = 2.5f;

    private static readonly Kind Rain = new(1800, 14f, 10f, 20f, new Vector3(0.02f, 0.6f, 0.02f), 0f);
    private static readonly Kind Snow = new(1100, 14f, 10f, 1.6f, new Vector3(0.06f), 0.7f);
    private static readonly Kind Clouds = new(28, 320f, 30f, 0f, new Vector3(70f, 14f, 50f), 0f);

    private readonly Mesh streak = Primitives.Box(Vector3.One, "Rain Streak");
    private readonly Mesh flake = Primitives.Sphere(0.5f, 4, 2, "Snow Flake");
    private readonly Mesh cloud = Primitives.Sphere(0.5f, 8, 5, "Storm Cloud");
    private readonly List<Fall> falls = [];
    private readonly Random random = new();

    public void Clear() => falls.Clear();

    /// <summary>Takes a weather effect found in the scene; the same effect twice is kept once.</summary>
    public void Track(ParticleEffect effect)
    {
        foreach (var fall in falls)
        {
            if (ReferenceEquals(fall.Effect, effect)) return;
        }

        falls.Add(new Fall(effect, KindOf(effect.shape), random));
    }

    public void Collect(float dt, float time, in DrawView view, InstanceBatches into)
    {
        for (int i = falls.Count - 1; i >= 0; i--)
        {
            var fall = falls[i];
            if (fall.Effect.IsDestroyed)
            {
                falls.RemoveAt(i);
                continue;
            }

            bool on = fall.Effect.isActiveAndEnabled && fall.Effect.isPlaying;
            fall.Shown = Math.Clamp(fall.Shown + (on ? dt : -dt) / EaseSeconds, 0f, 1f);
            if (fall.Shown <= 0f) continue;
            var mesh = fall.Effect.shape switch
            {
                ParticleShape.Rain => streak,
                ParticleShape.Snow => flake,
                _ => cloud,
            };
            fall.Step(dt, time, view.Position);
            fall.Add(mesh, view, into);
        }
    }

    private static Kind KindOf(ParticleShape shape) => shape switch
    {
        ParticleShape.Rain => Rain,
        ParticleShape.Snow => Snow,
        _ => Clouds,
    };

    /// <summary>How one kind of weather falls: pool size, reach around the camera, height band, speed, size and sway.</summary>
    private sealed record Kind(int Count, float Reach, float Height, float Speed, Vector3 Size, float Sway);

    private sealed class Fall
    {
        private readonly Vector3[] positions;
        private readonly float[] phases;
        private readonly Kind kind;

        public Fall(ParticleEffect effect, Kind kind, Random random)
        {
            Effect = effect;
            this.kind = kind;
            positions = new Vector3[kind.Count];
            phases = new float[kind.Count];
            for (int i = 0; i < kind.Count; i++)
            {
                positions[i] = new Vector3(Spread(random, kind.Reach), Spread(random, kind.Height), Spread(random, kind.Reach));
                phases[i] = (float)random.NextDouble() * MathF.Tau;
            }
        }

        public ParticleEffect Effect { get; }
        public float Shown { get; set; }

        // Particles keep their place in the world; those that leave the box round the camera come in at its other side.
        public void Step(float dt, float time, Vector3 camera)
        {
            var fallVelocity = Vector3.Transform(-Vector3.UnitY, Effect.transform.Rotation) * kind.Speed;
            var drift = kind.Speed <= 0f ? new Vector3(3f, 0f, 1.5f) : Vector3.Zero;
            for (int i = 0; i < positions.Length; i++)
            {
                var p = positions[i] + (fallVelocity + drift) * dt;
                if (kind.Sway > 0f)
                {
                    float phase = phases[i] + time * 1.3f;
                    p += new Vector3(MathF.Sin(phase), 0f, MathF.Cos(phase * 0.8f)) * (kind.Sway * dt);
                }

                var away = p - camera;
                positions[i] = camera + new Vector3(Wrap(away.X, kind.Reach), Wrap(away.Y, kind.Height), Wrap(away.Z, kind.Reach));
            }
        }

        public void Add(Mesh mesh, in DrawView view, InstanceBatches into)
        {
            // Denser falls show more of the pool; the effect's rate and multiplier say how dense.
            float density = Math.Clamp(Effect.emissionRate * Effect.rateMultiplier / 1000f, 0.05f, 1f);
            int shown = (int)(positions.Length * density * Shown);
            // Clouds ride high over the camera.
            var lift = kind.Speed <= 0f ? new Vector3(0f, 70f, 0f) : Vector3.Zero;
            var turn = Matrix4x4.CreateFromQuaternion(Effect.transform.Rotation);
            var color = Effect.color;
            bool seeThrough = color.a < 1f;
            var half = kind.Size * 0.5f;
            float clear = kind.Reach * (1f - Math.Clamp(Effect.radiusThickness, 0f, 1f));
            float clearSquared = clear * clear;
            for (int i = 0; i < shown; i++)
            {
                var at = positions[i] + lift;
                if (Vector3.DistanceSquared(at, view.Position) < NearestSquared) continue;
                var across = at - view.Position;
                if ((across.X * across.X) + (across.Z * across.Z) < clearSquared) continue;
                if (!view.Frustum.Intersects(new BoundingBox(at - half, at + half))) continue;
                float grow = kind.Speed <= 0f ? 0.6f + 0.4f * MathF.Sin(phases[i]) : 1f;
                var world = Matrix4x4.CreateScale(kind.Size * grow) * turn * Matrix4x4.CreateTranslation(at);
                into.Add(mesh, world, color, seeThrough);
            }
        }

        private static float Spread(Random random, float reach) => ((float)random.NextDouble() * 2f - 1f) * reach;

        private static float Wrap(float v, float reach)
        {
            float span = reach * 2f;
            if (v < -reach) return v + span * MathF.Ceiling((-reach - v) / span);
            if (v > reach) return v - span * MathF.Ceiling((v - reach) / span);
            return v;
        }
    }
}
