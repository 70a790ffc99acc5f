using Wildmane.Engine.Audio;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// One arena's battle: entering its sphere starts the introduction (camera flight, the bosses walking in, the gate
/// shut, the fight's music), the bosses' deaths open the gate, and some time after the player leaves or falls the
/// arena resets. Until then a new entry only hears that the bosses are resting.
/// </summary>
public sealed partial class BossBattleManager : Behaviour
{
    private const float ActiveRadius = 45f;
    private const float LeftResetDelay = 60f;
    private const float EndedResetDelay = 5f;

    public enum ElementType
    {
        earth,
        water,
        fire,
        ice,
    }

    public Transform? myTransform;
    public bool isActive;
    public Template? bossTemplate;
    public int numberOfBossesToSpawn = 1;
    public BossController[]? myBoss;
    public AudioClip? myFightAudio;
    public Transform[] bossSpawnPoints = [];
    public RoomGateScript? bossGateScript;
    public GameObject? spawnParticles;
    public SphereCollider? bossBattleTriggerCollider;
    public float initColliderSize = 20f;
    public SplinePath? introTween;
    public AudioClip? enemySpawnSound;
    public Label? bossNameLabel;
    public AudioSource? myAudio;
    public ElementType myElement;
    public SplinePath? bossEntranceTween;

    /// <summary>The arena's pillars, raised for its fight and sunk when it ends.</summary>
    public ObeliskController[] obelisks = [];

    /// <summary>Hazards set loose when the fight begins (each starts its course afresh) and put away when it ends.</summary>
    public GameObject[] fightHazards = [];

    /// <summary>A fight has begun and neither a victory nor a death has ended it.</summary>
    public bool fightRunning;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(WildTags.Player)) ActivateSpawner();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(WildTags.Player)) return;
        if (InIntroduction) CutIntroductionShort();
        else BeginDeactivation(LeftResetDelay);
    }

    /// <summary>True when every boss is dead (at once with one boss): the gate opens.</summary>
    public bool CheckIfAllBosssesDead()
    {
        if (numberOfBossesToSpawn > 1 && myBoss is not null && myBoss.Any(b => !b.isDead)) return false;
        fightRunning = false;
        bossGateScript?.OpenGate();
        SimManager.instance.OpenArenaChest((int)myElement);
        EndHazards();
        return true;
    }

    public void BossFightEnded() => BeginDeactivation(EndedResetDelay);

    public void BeginDeactivation(float delayTime)
    {
        CancelInvoke(nameof(DeactivateSpawner));
        Invoke(nameof(DeactivateSpawner), delayTime);
    }

    /// <summary>
    /// The reset: the bosses go and the sphere shrinks back. A fight still running (the player left it) ends as a
    /// death ends one, and the gate opens, so the arena can be fought again.
    /// </summary>
    public void DeactivateSpawner()
    {
        if (!isActive) return;
        isActive = false;
        if (fightRunning) SimManager.instance.EndBossFightWithoutVictory();
        fightRunning = false;
        foreach (var boss in myBoss ?? []) boss.gameObject.SetActive(false);
        if (bossBattleTriggerCollider is not null) bossBattleTriggerCollider.radius = initColliderSize;
        bossGateScript?.OpenGate();
        EndHazards();
    }

    /// <summary>The first of the fight's hazards that carries a T, or null.</summary>
    public T? FightHazard<T>() where T : class
    {
        foreach (var hazard in fightHazards)
        {
            if (hazard.GetComponent<T>() is { } found) return found;
        }

        return null;
    }

    private void EndHazards()
    {
        foreach (var pillar in obelisks) pillar.HidePillar();
        foreach (var hazard in fightHazards) hazard.SetActive(false);
    }
}
