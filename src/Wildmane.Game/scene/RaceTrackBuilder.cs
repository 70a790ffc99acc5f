using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Hud;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The world's race graph and the race manager that runs courses over it: a node at every waypoint of the map,
/// linked to its loop neighbours; the one checkpoint (a glowing column with white bands and a flag, and its trigger);
/// its burst; the start lights; and the race's sounds.
/// </summary>
public static class RaceTrackBuilder
{
    public const float CheckpointRadius = 3f;
    private const float BeaconHeight = 12f;

    /// <summary>The solid bands round the column: so thin a wall costs next to nothing, yet they catch the eye from afar.</summary>
    private const float BandHeight = 0.5f;
    /// <summary>Heights of the bands above the waypoint; the column stands from a metre below it, for slopes.</summary>
    private static readonly float[] BandHeights = [0.5f, 4.5f, BeaconHeight - 1.6f];
    private static readonly Color BandColor = new(1.3f, 1.3f, 1.25f);

    /// <summary>
    /// [0] the final checkpoint, [1] every other one. Brighter than white light would make them, so the column's shaded
    /// side still glows, and solid enough to stand out against grass and sky while the course behind shows through.
    /// </summary>
    public static readonly Color[] CheckpointColors = [new(1.5f, 1.15f, 0.2f, 0.7f), new(0.3f, 0.95f, 1.6f, 0.65f)];

    public static RaceManager Build(Scene scene, SimManager manager, WorldMap map, Transform canvas, AudioClipLibrary clips)
    {
        var root = new GameObject(scene, "Race Manager");
        var race = root.AddComponent<RaceManager>();
        race.myAudio = root.AddComponent<AudioSource>();
        race.myAudio.clip = clips.Get(SoundNames.RaceRun);
        race.myAudio.loop = true;
        race.allRaceWaypoints = BuildGraph(scene, map.Waypoints, root.transform);
        BuildCheckpoint(scene, race, root.transform);
        race.raceStartSounds = [clips.Get(SoundNames.RaceLight), clips.Get(SoundNames.RaceLight), clips.Get(SoundNames.RaceGo)];
        race.checkpointReachedSound = clips.Get(SoundNames.RaceCheckpoint);
        RacePanelBuilder.Build(canvas, race);
        manager.myRaceManager = race;
        manager.raceSoundWinLose = [clips.Get(SoundNames.Success), clips.Get(SoundNames.RaceLost)];
        return race;
    }

    /// <summary>A node per map waypoint, in the map's order, each linked to the waypoints before and after it in its loop.</summary>
    public static RaceWaypoint[] BuildGraph(Scene scene, IReadOnlyList<World.RaceWaypoint> points, Transform parent)
    {
        var group = new GameObject(scene, "Race Waypoints", parent);
        var nodes = new RaceWaypoint[points.Count];
        for (int i = 0; i < nodes.Length; i++)
        {
            var node = new GameObject(scene, "Race Waypoint " + i, group.transform);
            node.transform.Position = points[i].Position;
            nodes[i] = node.AddComponent<RaceWaypoint>();
        }

        for (int i = 0; i < nodes.Length; i++) nodes[i].connectedWaypoints = [nodes[points[i].Previous], nodes[points[i].Next]];
        return nodes;
    }

    private static void BuildCheckpoint(Scene scene, RaceManager race, Transform parent)
    {
        var checkpoint = new GameObject(scene, "Race Checkpoint", parent) { tag = "Race Checkpoint", layer = Layers.Trigger };
        var trigger = checkpoint.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = CheckpointRadius;
        var glow = new Material("Race Checkpoint", CheckpointColors[1]) { transparent = true };
        var beacon = new GameObject(scene, "Beacon", checkpoint.transform);
        beacon.transform.LocalPosition = new Vector3(0f, (BeaconHeight * 0.5f) - 1f, 0f);
        var renderer = beacon.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Cylinder(CheckpointRadius, BeaconHeight, 24, "Race Checkpoint Beacon");
        renderer.sharedMaterial = glow;
        var band = Primitives.Cylinder(CheckpointRadius * 1.02f, BandHeight, 24, "Race Checkpoint Band");
        var white = new Material("Race Checkpoint Band", BandColor);
        foreach (float height in BandHeights) Band(scene, checkpoint.transform, band, white, height);
        RaceMarkerTemplate.Create("Race Checkpoint Flag", glow).Instantiate(scene, Vector3.Zero, Quaternion.Identity, checkpoint.transform);
        race.checkpointCollider = checkpoint.transform;
        race.checkpointMaterial = glow;
        race.checkpointColors = CheckpointColors;
        race.checkpointParticles = Burst(scene, parent);
        checkpoint.SetActive(false);
    }

    private static void Band(Scene scene, Transform checkpoint, Mesh mesh, Material material, float height)
    {
        var band = new GameObject(scene, "Band", checkpoint);
        band.transform.LocalPosition = new Vector3(0f, height, 0f);
        var renderer = band.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }

    private static ParticleEffect Burst(Scene scene, Transform parent)
    {
        var effect = new GameObject(scene, "Race Checkpoint Burst", parent).AddComponent<ParticleEffect>();
        effect.color = new Color(1f, 0.9f, 0.4f, 0.9f);
        effect.size = 0.25f;
        effect.burstCount = 40;
        effect.lifetime = 1.2f;
        effect.speed = 4f;
        effect.lift = 3f;
        effect.gravity = 4f;
        effect.shapeRadius = 1f;
        return effect;
    }
}
