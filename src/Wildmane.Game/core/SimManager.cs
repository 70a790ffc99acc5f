using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

/// <summary>
/// The simulation manager: the one hub of the running game. It holds the state (slot, animal kind,
/// played animal, herd roster, needs, progress, settings) and most operations the other parts call.
/// Each topic lives in its own file of this partial class; this file is the spine: the start, the
/// late start, the frame and the physics step, each an ordered list of one call per topic. Its frame only
/// scrolls the minimap: the rest runs on timers, clock events and the callers' operations.
/// </summary>
public sealed partial class SimManager : Behaviour
{
    /// <summary>The single instance; published as the very first step of the start, replaced with the scene.</summary>
    public static SimManager instance { get; private set; } = null!;

    /// <summary>The save slot in play, 0 to 4.</summary>
    public int savedGameIndex;

    /// <summary>The animal kind in play, 0 to 9.</summary>
    public int curAnimalIndex;

    /// <summary>The played animal's pack ID, always packIndexOrganization[0].</summary>
    public int curPackIndex;

    public GameObject curPlayer = null!;
    public Camera mainCamera = null!;
    public bool hasDoneLateStart;
    public bool spawningComplete;

    /// <summary>The keys of the slot and kind in play.</summary>
    public SaveKeys Keys => new(savedGameIndex, curAnimalIndex);

    /// <summary>The played animal's controller.</summary>
    public PlayerController Player => curPlayer.GetComponent<PlayerController>()!;

    /// <summary>The start: saved state restored, settings applied, clock and timers armed.</summary>
    protected override void Start()
    {
        instance = this;
        MakeSpeciesPoolsReady();
        RestoreSlotAndKind();
        SetupPlayerAnimal();
        ApplyStartSettings();
        ShowInstructionsOnce();
        NameUncustomizedAnimal();
        SubscribeToClock();
        GetInitialSkyColors();
        ArmStartTimers();
    }

    /// <summary>The late start, 0.1 s after the herd is set up (armed by <see cref="SetupPlayerAnimal"/>).</summary>
    public void LateStartStuff()
    {
        spawningComplete = true;
        StartCoroutine(RestoreBuiltObjects());
        StartMiniMapRoutine();
        UpdateExperienceDisplay();
        UpdateMainMapIcons();
        InitializeMissions();
        RestoreStatPoints();
        RestoreSkillPoints();
        RefillPlayedAnimalAtStart();
        UpdateStatsPanel();
        RestoreMaterials();
        MakeKillKeys();
        UpdateHealthSliders();
        CheckHighestWolfLevel();
        RestoreNames();
        RefreshHuntersInfo();
        ClearPuddles();
        UpdateSeason();
        OfferNightVisionAtNight();
        ActivateFormation(Prefs.GetInt(SaveKeys.Device(FormationIndexKey)));
        GUIManager.instance?.SetRelationMemberScripts(playerRelationMemberScript, mateRelationMemberScripts);
        RefillMatesAtStart();
        // A kind switch runs the late start again for the new herd; the scene's settings and routines are already on.
        if (!hasDoneLateStart) ApplySavedSettings();
        hasDoneLateStart = true;
    }

    /// <summary>Every frame: the minimap follows the played animal.</summary>
    protected override void Update()
    {
        ScrollMiniMap();
        TakeOffFromPerchWhenAway();
    }

    /// <summary>Every physics step: the needs meters, then the healing and collecting bars.</summary>
    protected override void FixedUpdate()
    {
        StepHealth();
        StepHunger();
        StepThirst();
        StepWarmth();
        StepEnergy();
        StepOxygen();
        StepHealingBar();
        StepCollectingBar();
    }
}
