/*
 * Fits out arenas already laid out as ArenaSite records, adding the components of a boss fight and
 * wiring their references. The public Build first gives the shared manager its sounds, then passes
 * each site to the private overload, which puts a detector on the music sphere and a battle
 * manager on the battle sphere. That manager's fields are then filled with the paths, gate and
 * pillars the helpers return. Gate and pillars are built in their lowered pose under the arena's
 * centre. A site's spheres, spawn point and hazards must be ready before the call.
 */
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes.Wildlife;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Turns each built arena into a battle: the battle manager on its battle sphere, the music sphere's detector, the
/// boss, the camera's flight and the boss's entrance path, the gate sunk in the mouth and, in the Sunstone Ring, its
/// four pillars sunk in the floor.
/// </summary>
public static class BossArenaBuilder
{
    private const float CameraRadius = 32f;
    private const float CameraHeight = 14f;
    private const float EntranceLength = 10f;
    private const float GateHeight = ArenaTable.RimHeight + 2f;
    private const float GateDepth = 2f;
    private const float ObeliskRingRadius = 20f;
    private const float ObeliskHeight = 6f;
    /// <summary>
    /// Has to match the Index of the Sunstone Ring's entry in ArenaTable, because only the arena
    /// with this index gets pillars.
    /// </summary>
    private const int SunstoneRing = 0;
    private static readonly Color GateColor = Color.FromHex("5A534A");
    /// <summary>
    /// Sets both how many pillars are raised and which materials each one holds. The pillars stand
    /// 90 degrees apart, so a fifth colour would put pillar 4 at 360 degrees, on top of pillar 0.
    /// </summary>
    private static readonly string[] PillarColors = ["E8633A", "F2C14E", "6FC3DF", "B07FE0"];

    public static void Build(Scene scene, SimManager manager, IReadOnlyList<ArenaSite> arenas, Label nameLabel, AudioClipLibrary clips)
    {
        BuildFightSounds(manager, clips);
        manager.bossDefeatSound = clips.Get(SoundNames.Success);
        foreach (var site in arenas) Build(scene, site, nameLabel, clips);
    }

    private static void BuildFightSounds(SimManager manager, AudioClipLibrary clips)
    {
        var holder = new GameObject(manager.gameObject.scene, "Boss Fight Sounds", manager.transform);
        // The manager's array keeps this order, so a loop's place here is its index there.
        string[] loops = [SoundNames.Wind, SoundNames.Music(0), SoundNames.Music(3)];
        // The spread walks the query once, on the spot, so each name adds one source to the
        // holder; a query left lazy would add components again whenever it was walked.
        manager.bossFightSoundSources = [.. loops.Select(name =>
        {
            var source = holder.AddComponent<AudioSource>();
            source.clip = clips.Get(name);
            source.loop = true;
            return source;
        })];
    }

    private static void Build(Scene scene, ArenaSite site, Label nameLabel, AudioClipLibrary clips)
    {
        site.MusicSphere.AddComponent<BossMusicProximityDetector>();
        var battle = site.BattleSphere.AddComponent<BossBattleManager>();
        battle.myAudio = site.BattleSphere.AddComponent<AudioSource>();
        // Looked up, not added: the battle sphere must already carry its SphereCollider.
        battle.bossBattleTriggerCollider = site.BattleSphere.GetComponent<SphereCollider>();
        // A bare cast without a range check, so the values of ElementType have to follow the arena
        // indices 0 to 3.
        battle.myElement = (BossBattleManager.ElementType)site.Spec.Index;
        battle.bossTemplate = BossTemplates.For(site.Spec.Index, clips);
        battle.bossSpawnPoints = [site.BossSpawn];
        battle.myFightAudio = clips.Get(SoundNames.Music(3));
        battle.enemySpawnSound = clips.Get(SoundNames.Thunder);
        battle.bossNameLabel = nameLabel;
        battle.introTween = CameraFlight(scene, site);
        battle.bossEntranceTween = EntrancePath(scene, site);
        battle.bossGateScript = Gate(scene, site, clips);
        // Copies the list as it stands now; a hazard added to the site after this call does not
        // reach the battle.
        battle.fightHazards = [.. site.FightHazards];
        if (site.Spec.Index == SunstoneRing) battle.obelisks = [.. Enumerable.Range(0, PillarColors.Length).Select(i => Obelisk(scene, site, i, clips))];
    }

    /// <summary>From high over the mouth round a quarter of the rim, looking down on the floor.</summary>
    private static SplinePath CameraFlight(Scene scene, ArenaSite site)
    {
        var path = new GameObject(scene, "Intro Camera Path", site.Center).AddComponent<SplinePath>();
        float mouth = site.Spec.MouthYaw;
        foreach (float turn in (float[])[0f, 30f, 60f, 90f])
        {
            float a = (mouth + turn) * Angles.Deg2Rad;
            // Each 15 degrees of turn lowers the camera by 1, so the four anchors stand 14, 12, 10
            // and 8 above the centre. The radius of 32 keeps them inside the floor's 35.
            path.AddAnchor(site.Center.Position + new Vector3(MathF.Sin(a) * CameraRadius, CameraHeight - (turn / 15f), MathF.Cos(a) * CameraRadius));
        }

        return path;
    }

    /// <summary>From the spawn point straight in toward the middle.</summary>
    private static SplinePath EntrancePath(Scene scene, ArenaSite site)
    {
        var path = new GameObject(scene, "Boss Entrance Path", site.Center).AddComponent<SplinePath>();
        var from = site.BossSpawn.Position;
        path.AddAnchor(from);
        // The spawn point faces the centre, so going forward from it leads the boss inward and
        // needs no angle of its own.
        path.AddAnchor(from + (site.BossSpawn.Forward * EntranceLength));
        return path;
    }

    /// <summary>A wall across the mouth, sunk below the floor while open.</summary>
    private static RoomGateScript Gate(Scene scene, ArenaSite site, AudioClipLibrary clips)
    {
        var mouth = site.Spec.MouthDirection;
        // The wall's middle lies at 35 + 2 = 37 from the centre. Being 2 deep, it fills 36 to 38,
        // just past the edge of the floor.
        var at = site.Center.Position + new Vector3(mouth.X, 0f, mouth.Y) * (ArenaTable.FloorRadius + GateDepth);
        var holder = new GameObject(scene, "Gate", site.Center);
        holder.transform.SetPositionAndRotation(at, Angles.Yaw(site.Spec.MouthYaw));
        var gate = holder.AddComponent<RoomGateScript>();
        var source = holder.AddComponent<AudioSource>();
        source.clip = clips.Get(SoundNames.Crumble);
        // The extra 4 makes the wall 14 wide, reaching 2 past each side of the 10-wide mouth so
        // that no gap is left beside it.
        var size = new Vector3(ArenaTable.MouthWidth + 4f, GateHeight, GateDepth);
        var wall = new GameObject(scene, "Gate Wall", holder.transform) { tag = WildTags.Wall };
        // The collider rises from the wall's origin to 14, so at -15 its top lies 1 below the
        // holder. Collider and look are both tied to the wall, so moving that one transform moves
        // the whole gate.
        wall.transform.LocalPosition = new Vector3(0f, -GateHeight - 1f, 0f);
        wall.AddComponent<Rigidbody>().isKinematic = true;
        wall.AddComponent(new BoxCollider { size = size, center = new Vector3(0f, GateHeight * 0.5f, 0f) });
        var look = new GameObject(scene, "Gate Look", wall.transform);
        look.transform.LocalPosition = new Vector3(0f, GateHeight * 0.5f, 0f);
        // Not static, because the wall it hangs on changes place.
        MapObjects.AddRenderer(look, Primitives.Box(size, "Gate"), new Material("Gate", GateColor)).isStatic = false;
        gate.gateTransform = wall.transform;
        gate.spotToMove = Vector3.Zero;
        return gate;
    }

    /// <summary>A pillar of the ring, sunk below the floor until its fight raises it; sunk, its collider lies under the ground.</summary>
    private static ObeliskController Obelisk(Scene scene, ArenaSite site, int index, AudioClipLibrary clips)
    {
        // The 45 degrees keep the pillars off the line through the mouth. With the mouth at 315,
        // pillar 0 stands at 360, straight along +z, and the others at 90, 180 and 270 from there.
        float a = (site.Spec.MouthYaw + 45f + (index * 90f)) * Angles.Deg2Rad;
        var holder = new GameObject(scene, "Obelisk " + index, site.Center);
        holder.transform.Position = site.Center.Position + new Vector3(MathF.Sin(a) * ObeliskRingRadius, 0f, MathF.Cos(a) * ObeliskRingRadius);
        var controller = holder.AddComponent<ObeliskController>();
        var source = holder.AddComponent<AudioSource>();
        source.clip = clips.Get(SoundNames.Success);
        var pillar = new GameObject(scene, "Pillar", holder.transform) { tag = WildTags.Obelisk };
        // Lowered by its full height, which leaves its top level with the holder's origin.
        pillar.transform.LocalPosition = new Vector3(0f, -ObeliskHeight, 0f);
        pillar.AddComponent<Rigidbody>().isKinematic = true;
        pillar.AddComponent(new BoxCollider { size = new Vector3(1.6f, ObeliskHeight, 1.6f), center = new Vector3(0f, ObeliskHeight * 0.5f, 0f) });
        var look = new GameObject(scene, "Pillar Look", pillar.transform);
        look.transform.LocalPosition = new Vector3(0f, ObeliskHeight * 0.5f, 0f);
        // Each pillar gets its own set of materials in the order of PillarColors and starts out
        // showing the first, whatever its index.
        var materials = PillarColors.Select((hex, i) => new Material("Obelisk " + i, Color.FromHex(hex))).ToArray();
        var renderer = MapObjects.AddRenderer(look, Primitives.Box(new Vector3(1.6f, ObeliskHeight, 1.6f), "Obelisk"), materials[0]);
        renderer.isStatic = false;
        controller.myObelisk = pillar.transform;
        controller.myRenderer = renderer;
        controller.pillarIndexMaterials = materials;
        controller.myAudio = source;
        return controller;
    }
}
