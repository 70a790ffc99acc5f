/*
 * Assembles the playable world in a fixed order and ties its parts together through one
 * SimManager. BuildSteps is a lazy iterator: the caller's enumeration drives it, and each yield
 * hands back a progress share before the next stage runs. Objects made early, such as the map,
 * camera, sky and player, are passed on to later builders, so moving a call can leave a later one
 * without its input. The private helpers make the camera and sky, turn den sites into the
 * manager's records, hand out sound clips and connect the HUD buttons to the player.
 */
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Relations;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Sky;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes.Hud;
using Wildmane.Game.Scenes.Wildlife;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Scenes;

/// <summary>Builds the world scene: the simulation manager first, then the world, the played animal and its herd's templates.</summary>
public static class WorldScene
{
    public const int BuildIndex = 1;
    public const string Name = "World";

    /// <summary>
    /// Builds the world a stage a frame, yielding the share built so far. Three stages and the hand-over make the
    /// load take five frames from the loading scene's start, whatever the machine: scripted runs count on that.
    /// </summary>
    public static IEnumerable<float> BuildSteps(Scene scene)
    {
        // The canvas comes first so touches are routed before any game component reads them in a frame;
        // the manager next, so that its start runs before everything that reads its instance.
        var canvas = UiCanvas.Create(scene);
        var manager = new GameObject(scene, "SimManager").AddComponent<SimManager>();
        // The interface and the zone music get a source each, so that changing the clip or volume
        // of one leaves the other alone. The GUI manager shares the interface source further down.
        manager.interfaceAudio = manager.gameObject.AddComponent<AudioSource>();
        manager.zoneMusicSource = manager.gameObject.AddComponent<AudioSource>();
        manager.formationController = manager.gameObject.AddComponent<FormationController>();

        // Registered before the map is built, so that whatever is built from here on can find the
        // settings among the scene's services. The AudioClipLibrary is only fetched in this
        // method, so it must have been registered by the time the second stage runs.
        scene.Services.Set(new RenderSettings());
        var map = WorldMapBuilder.Build(scene);
        // Nothing below runs until the caller asks for the next value. Four requests finish the
        // build: the first three return 0.5, 0.8 and 0.9, and the fourth runs the HUD stage and
        // ends the sequence. A caller that stops at 0.9 has a world without buttons, joystick or
        // boss arenas.
        yield return 0.5f;
        MapColliders.Add(map);
        FireAndGeyserBuilder.Build(scene, WorldTerrain.Shared, map.Root.transform);
        ArenaHazardBuilder.Build(scene, map.Arenas, map.Root.transform, scene.Services.Get<AudioClipLibrary>());
        manager.iceSpikeTemplate = HazardTemplates.IceSpike();
        TentacleMonsterBuilder.Build(scene, map.Root.transform);
        var relations = new GameObject(scene, "Relationships").AddComponent<RelationshipDatabase>();
        relations.AddFactions(SimManager.NaturalSlotCount);
        DeedTable.DefineAll(relations);

        var camera = BuildCamera(scene);
        var sky = BuildSky(scene, camera);
        SoundManagerBuilder.Build(scene, manager, sky);
        var player = PlayerBuilder.Build(scene, camera);
        var playerController = player.GetComponent<PlayerController>()!;
        // Added after the player, so that the camera is placed after the body has bent each frame.
        var cameraRig = CameraRigBuilder.Build(camera.gameObject, playerController);
        // The rig is built from the player controller, so the link back can only be closed once
        // both exist.
        playerController.myCamController = cameraRig;
        WeatherBuilder.Build(scene, manager, map, sky, cameraRig);
        var gui = new GameObject(scene, "GUIManager").AddComponent<GUIManager>();
        gui.myTimeController = sky.Clock;
        gui.audioSource = manager.interfaceAudio;

        // These references wait until the camera, sky, player and rig exist. Builders called above
        // that receive the manager can't count on them while they run; the builders below can.
        manager.myRelationManager = relations;
        manager.gameDirLight = sky.Sun;
        manager.mySkyController = sky;
        manager.myTimeController = sky.Clock;
        manager.mainCamera = camera;
        manager.playerCameraScript = cameraRig;
        cameraRig.simManager = manager;
        // Copies the reference held at this moment, so the look script must already be in place on
        // the controller; replacing it there later would not reach the manager.
        manager.cameraTweenLookScript = playerController.camLookScript;
        manager.curPlayer = player;
        TrackingArrowBuilder.Build(scene, manager, playerController);
        ScentTrailBuilder.Build(scene, manager);
        TouchGamesBuilder.Build(scene, manager, camera);
        manager.playerSpawnPoint = map.SpawnPoint;
        manager.denList = [.. map.Dens.Select(ToDenInfo)];
        manager.terrainMaterials = [.. map.Materials.Terrain];
        manager.zone0SnowLeafMats = [.. map.Materials.Zone0SnowLeaves];
        manager.summerfoliageMats = [.. map.Materials.Leaves];
        manager.highQualityWaterMat = map.Materials.Water;
        manager.lowQualityWaterMat = map.Materials.WaterLow;
        // A snapshot of the renderers drawn with the map's high-quality water, inactive ones
        // included. Water added to the scene after this line is not in the list, so a builder that
        // makes some has to run earlier.
        manager.waterRenderers = [.. scene.FindAll<MeshRenderer>(includeInactive: true).Where(r => r.sharedMaterial == map.Materials.Water)];
        WildlifeBuilder.Build(scene, manager);
        yield return 0.8f;
        TravellingPropBuilder.Build(scene, manager, map.SpawnPoint.Position, map.Materials.Grass);
        FootDebrisBuilder.Build(scene, manager);
        FieldObjectBuilder.Build(scene);
        BallGameBuilder.Build(scene, map.SpawnPoint.Position);
        WorldPropEffectsBuilder.Build(scene, manager, map, camera, scene.Services.Get<AudioClipLibrary>());
        LootChestBuilder.Build(scene, manager, map.Arenas);
        manager.mateTemplates = MateTemplates.ForAllKinds();
        manager.previewTemplates = KindPreviewTemplates.ForAllKinds();
        manager.previewSpawnPos = KindPreviewTemplates.SpawnPoint(camera);
        MateTemplates.MouthsMeetOnlyTheWild(PhysicsWorld.Of(scene));
        BirthStage.Build(manager, camera);
        RaceTrackBuilder.Build(scene, manager, map, canvas.transform, scene.Services.Get<AudioClipLibrary>());
        manager.newMask = Layers.CharacterRays;
        QuestWorld.Wire(scene, manager, map);
        manager.randomNameList = NameTable.RandomNames;
        manager.animalColorStuff = AppearanceTable.Build();
        // Only the experience gain is carried over. The entries keep the table's order, so an
        // index into this list is also the index into AchievementTable.
        manager.gameAchievements = [.. AchievementTable.Achievements.Select(a => new SimManager.CustomAchievement { experienceGain = a.ExperienceGain })];
        manager.possiblePackRanks = [.. RankTable.RankNames.Select(n => new SimManager.Ranks { rankName = n })];
        AssignSounds(scene.Services.Get<AudioClipLibrary>(), manager, gui);
        yield return 0.9f;
        var buttons = HudBuilder.Build(canvas, manager, gui, playerController);
        BindActions(buttons, playerController);
        // The joystick and the ability grid both hang under toggleGUIObjects, which must be set by
        // now; that is why the HUD is built first.
        manager.singleJoystick = JoystickBuilder.Build(manager.toggleGUIObjects!.transform, playerController).gameObject;
        // The ability grid reaches into the stick's touch area: built after it, it lies over it and takes its clicks.
        AbilityButtonsBuilder.Build(manager.toggleGUIObjects.transform, manager, playerController);
        // Arguments are evaluated before the call, so the boss HUD exists before the arenas that
        // receive it.
        BossArenaBuilder.Build(scene, manager, map.Arenas, BossHudBuilder.Build(manager), scene.Services.Get<AudioClipLibrary>());
    }

    /// <summary>The in-play buttons call the played animal's actions; those still to come are not offered yet.</summary>
    private static void BindActions(HudButtons buttons, PlayerController player)
    {
        // Each += adds one more handler, so this method must run once per set of buttons: a second
        // run would make one press attack twice.
        buttons.Attack.Pressed += player.Attack;
        buttons.Jump.Pressed += player.Jump;
        buttons.Run.Pressed += player.Run;
        player.jumpButton = buttons.Jump.gameObject;
        player.jumpCooldownSprite = buttons.JumpCooldown;
        buttons.Attack2.Pressed += player.Attack2;
        buttons.Interact.gameObject.SetActive(false);
        // Drinking, eating, digging and rock breaking are held actions: the press starts them and
        // the release stops them. Keep the two bindings together, since without the second,
        // letting go of the button would no longer call the stop method.
        buttons.Drink.Pressed += player.StartDrinking;
        buttons.Drink.Released += player.StopDrinking;
        player.drinkSlider = buttons.DrinkBar;
        buttons.Eat.Pressed += player.StartEating;
        buttons.Eat.Released += player.StopEating;
        player.eatButton = buttons.Eat.gameObject;
        player.eatSlider = buttons.EatBar;
        buttons.Dig.Pressed += player.StartDigging;
        buttons.Dig.Released += player.StopDigging;
        player.digButton = buttons.Dig.gameObject;
        player.digSlider = buttons.DigBar;
        player.digLabel = buttons.DigCaption;
        player.digIcon = buttons.DigIcon;
        buttons.Break.Pressed += player.StartBreakingRock;
        buttons.Break.Released += player.StopBreakingRock;
        player.rockSmashButton = buttons.Break.gameObject;
        player.rockSmashSlider = buttons.BreakBar;
    }

    /// <summary>
    /// Spreads the site's lists into new collections, while the transforms and other objects in
    /// them stay shared with the map. The occupied flags run parallel to the egg positions: four
    /// egg spots give four flags, all false, so every spot starts free, and index 2 means the same
    /// spot in both. A den without egg spots gets an empty flag array.
    /// </summary>
    private static SimManager.DenInfo ToDenInfo(DenSite den) => new()
    {
        denZoneIndex = den.Spec.Zone,
        denCenterTransform = den.Center,
        allDenEggSpots = new SimManager.DenEggSpots
        {
            denEggPositions = [.. den.EggSpots],
            denLandSpots = [.. den.LandSpots],
            eggPositionIsOccupied = new bool[den.EggSpots.Count],
        },
        allBuildableObjects = [.. den.Buildables],
    };

    private static void AssignSounds(AudioClipLibrary clips, SimManager manager, GUIManager gui)
    {
        manager.levelUPSound = clips.Get(SoundNames.LevelUp);
        manager.outOfEnergySound = clips.Get(SoundNames.OutOfEnergy);
        manager.uiClickSound = clips.Get(SoundNames.Click);
        manager.missionSuccessSound = clips.Get(SoundNames.Success);
        manager.volumeUpSoundClip = clips.Get(SoundNames.VolumeUp);
        manager.volumeDownSoundClip = clips.Get(SoundNames.VolumeDown);
        // The GUI manager plays the same click as the manager, but from its own field, so a new
        // click sound must be set in both places.
        gui.buttonPressSound = clips.Get(SoundNames.Click);
    }

    private static Camera BuildCamera(Scene scene)
    {
        var cameraObject = new GameObject(scene, "Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        // The listener rides on the camera object, so sounds are heard from where the view is.
        cameraObject.AddComponent<AudioListener>();
        return camera;
    }

    private static TimeOfDaySky BuildSky(Scene scene, Camera camera)
    {
        var sunObject = new GameObject(scene, "Sun");
        var sun = sunObject.AddComponent<Light>();
        sun.color = new Color(1f, 0.96f, 0.88f);
        var sky = new GameObject(scene, "Sky").AddComponent<TimeOfDaySky>();
        // The sky carries the light and the camera from here on; BuildSteps reads the light back
        // through sky.Sun to give the manager the same one.
        sky.Sun = sun;
        sky.Camera = camera;
        return sky;
    }
}
