using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The puffs the feet kick up, one per zone and ground layer: the grass layers scatter the zone's own grass,
/// the others their ground's colour. Each waits unplayed until a footstep places and plays it. The prints and
/// splashes, which last longer, are the sound manager's.
/// </summary>
internal static class FootDebrisBuilder
{
    /// <summary>By ground layer; grass layers are left out (null) and take the zone's grass.</summary>
    private static readonly Color?[] GroundColours =
    [
        null, Color.FromHex("B0A050"), Color.FromHex("7A5A3C"), Color.FromHex("D8C490"),
        Color.FromHex("8A8680"), Color.FromHex("F0F4F8"), Color.FromHex("5A4A2A"), Color.FromHex("4A3A28"),
    ];

    public static void Build(Scene scene, SimManager manager)
    {
        var root = new GameObject(scene, "Foot Debris").transform;
        manager.biomeDebrisParticleSystems = [.. ZonePalette.Grass.Select((grass, zone) => new SimManager.DebrisParticles
        {
            textureParticleSystems = [.. GroundColours.Select((colour, layer) => Puff(scene, root, "Zone " + zone + " Layer " + layer, colour ?? grass))],
        })];
    }

    private static ParticleEffect Puff(Scene scene, Transform root, string name, Color colour)
    {
        var effect = new GameObject(scene, name, root).AddComponent<ParticleEffect>();
        effect.color = colour;
        effect.size = 0.07f;
        effect.lifetime = 0.5f;
        effect.burstCount = 5;
        effect.speed = 0.9f;
        effect.gravity = 4f;
        return effect;
    }
}
