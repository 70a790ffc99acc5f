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
/// linked to its loop neighbours; the one checkpoint (a glowing column with a flag, and its trigger); its burst; the
/// start lights; and the race's sounds.
/// </summary>
public static class RaceTrackBuilder
{
    public const float CheckpointRadius = 3f;
    private const float BeaconHeight = 8f;

    /// <summary>[0] the final checkpoint, [1] every other one.</summary>
    public static readonly Color[] CheckpointColors = [new(1f, 0.82f, 0.2f, 0.45f), new(0.25f, 0.7f, 1f, 0.4f)];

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
        RaceMarkerTemplate.Create("Race Checkpoint Flag", glow).Instantiate(scene, Vector3.Zero, Quaternion.Identity, checkpoint.transform);
        race.checkpointCollider = checkpoint.transform;
        race.checkpointMaterial = glow;
        race.checkpointColors = CheckpointColors;
        race.checkpointParticles = Burst(scene, parent);
        checkpoint.SetActive(false);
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
