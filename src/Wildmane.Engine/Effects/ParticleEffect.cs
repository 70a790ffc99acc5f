using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Effects;

/// <summary>
/// A particle effect at its object's position: bursts or a looping stream of simple particles. A see-through
/// colour fades as the particles age; an opaque one only shrinks.
/// The game only plays, stops and tunes it; the program draws the live particles. It lists itself in the
/// scene's <see cref="RenderRegistry"/> while enabled, so the program never searches the scene for effects.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private RenderRegistry? registry;

    public Color color { get; set; } = Color.White;
    public float size { get; set; } = 0.2f;

    public ParticleShape shape { get; set; } = ParticleShape.Burst;

    /// <summary>Multiplies the emission rate (weather effects: how dense the fall is).</summary>
    public float rateMultiplier { get; set; } = 1f;

    /// <summary>Particles per second while looping.</summary>
    public float emissionRate { get; set; } = 20f;

    /// <summary>How many particles one play emits at once.</summary>
    public int burstCount { get; set; } = 12;

    public float lifetime { get; set; } = 1f;
    public float speed { get; set; } = 2f;

    /// <summary>Upward speed added to every particle's start, so a burst can throw up an arc.</summary>
    public float lift { get; set; }

    /// <summary>Pulls particles down (m/s²); negative lets them drift up.</summary>
    public float gravity { get; set; }

    /// <summary>Radius of the sphere particles start in.</summary>
    public float shapeRadius { get; set; } = 0.3f;

    /// <summary>
    /// Weather falls: the share of the fall's reach round the camera, measured in from its rim, that particles
    /// show in; 1 fills it all, 0 leaves only the rim, so nothing falls close by (under a roof).
    /// </summary>
    public float radiusThickness { get; set; } = 1f;

    /// <summary>Steps its particles by real time, so they keep moving while the game's clock is slowed.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>Which drawing layer its particles belong to, and their order within it.</summary>
    public string sortingLayerName { get; set; } = "Default";

    public int sortingOrder { get; set; }

    public bool isPlaying { get; private set; }
    public bool isLooping { get; private set; }

    /// <summary>Counts plays, so the program knows to emit a new burst.</summary>
    public int PlayCount { get; private set; }

    public void Play(bool looping = false)
    {
        isPlaying = true;
        isLooping = looping;
        PlayCount++;
    }

    public void Stop()
    {
        isPlaying = false;
        isLooping = false;
    }

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Of(scene);
        registry.Add(this);
    }

    protected internal override void OnDisable() => registry?.Remove(this);
}
