using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Noticing the player's side and other species: the perimeter, the alert meter's checks and what the animal does
// when alarmed or roused, by temperament.
public sealed partial class EnemyBehaviorController
{
    /// <summary>The only species that offers to join the herd, and only as a forest animal.</summary>
    private const int BondingSpecies = 0;

    /// <summary>From this level of the played animal's second ability, aggressive animals let a full meter pass.</summary>
    private const int CalmingAbilityLevel = 5;

    private const float AlertCheckPeriod = 0.3f;
    private const string AlarmTooltipKey = "ToolTip_SetAnimalAlarmed";

    /// <summary>Its floating panel while it has one.</summary>
    public HUDFollowElements? myFollowElements;

    /// <summary>The meter of its panel while the alert runs.</summary>
    public AlertUIController? myAlertController;

    public PlayerController? playerScript;

    /// <summary>The played animal's controller.</summary>
    public PlayerController PlayerScript => playerScript ??= SimManager.instance.Player;

    /// <summary>Alive and neither fighting nor fleeing.</summary>
    private bool IsCalm => !IsDead && !myAgressiveBehavior.enabled && !myEvasiveBehavior.enabled;

    /// <summary>
    /// A collider entered the perimeter: the played animal or a mate sets off the alert (a critter bolts at once);
    /// another species on the ground is attacked by an aggressive group or fled from by a peaceful one.
    /// </summary>
    public void PerimeterBreach(Collider colObj)
    {
        if (isBonding) return;
        var intruder = colObj.gameObject;
        if (intruder.CompareTag(WildTags.Player) || intruder.CompareTag(WildTags.Mate))
        {
            if (myEnemyType == EnemyType.critter)
            {
                alarmingObject = intruder;
                SetAnimalActivated();
            }
            else
            {
                ActivateAlertSystem(intruder);
            }

            return;
        }

        if (!intruder.CompareTag(WildTags.Enemy)) return;
        var other = intruder.GetComponent<EnemyBehaviorController>();
        if (other is null || IsSameSpecies(other) || !other.isGrounded) return;
        if (myBehavior == BehaveType.Aggressive)
        {
            ActivateAgressiveBehavior(false, intruder);
            for (int i = 0; i < myPackDinos.Count; i++) PackMember(i)?.ActivateAgressiveBehavior(false, intruder);
        }
        else if (other.myBehavior == BehaveType.Aggressive && IsCalm)
        {
            FleeWithGroup();
        }
    }

    /// <summary>Starts the alert once: takes a free panel, shows its meter in the temperament's colour and checks it every 0.3 s.</summary>
    public void ActivateAlertSystem(GameObject newAlarmingObject)
    {
        if (alertActive || IsDead) return;
        var panel = TakeFollowPanel();
        if (panel is null) return;
        alertActive = true;
        alarmingObject = newAlarmingObject;
        panel.healthPanel?.SetActive(false);
        panel.eatenPanel?.SetActive(false);
        panel.alertPanel?.SetActive(true);
        panel.interactButton?.SetActive(false);
        // The badge would otherwise show the level of the panel's last animal.
        if (panel.levelLabel is not null) panel.levelLabel.text = myAgressiveBehavior.LevelText;
        myAlertController = panel.myAlertSystem;
        if (myAlertController is not null)
        {
            myAlertController.Reset();
            myAlertController.SetEnemyController(this, (int)myBehavior);
        }

        // One check at once, then one every 0.3 s; an earlier alert's checks must not run on beside these.
        CancelInvoke(nameof(CheckAlertLevels));
        CheckAlertLevels();
        InvokeRepeating(nameof(CheckAlertLevels), AlertCheckPeriod, AlertCheckPeriod);
    }

    /// <summary>
    /// What one check adds to the meter: the played animal's speed, halved, times how far inside the alert range
    /// it is; beyond the range the change is negative, standing still changes nothing.
    /// </summary>
    public static float AlertChange(float playerSpeed, float distance, float alertRange) =>
        playerSpeed * 0.5f * (alertRange - distance) / alertRange;

    /// <summary>One check of the meter; the checks end with the alert or when the panel is given back.</summary>
    private void CheckAlertLevels()
    {
        if (!alertActive || myAlertController is null)
        {
            CancelInvoke(nameof(CheckAlertLevels));
            return;
        }

        float d = Vector3.Distance(transform.Position, PlayerTransform.Position);
        myAlertController.AffectAlertLevel(AlertChange(PlayerScript.GetCurrentPlayerSpeed(), d, maxAlertDistance));
    }

    /// <summary>Half the meter: it stops, stares for a while and shows its alarm; the first time, the player learns why.</summary>
    public void SetAnimalAlarmed(bool isA)
    {
        // A fighting or fleeing animal's idle behaviour is off; alarming it would leave its timers running on.
        if (myIdleBehavior.enabled) myIdleBehavior.Alarmed(PlayerTransform);
        myAnimator?.SetTrigger(WildAnimatorParameters.Alert);
        string key = SaveKeys.Device(AlarmTooltipKey);
        if (Prefs.GetInt(key) != 0) return;
        GUIManager.instance?.ShowTooltipPanel("Animal Alerted!", "Moving slower will quiet your footsteps and alarm wild predators less!");
        Prefs.SetInt(key, 1);
    }

    /// <summary>A full meter (or a critter's fright): aggressive animals attack, the wild horse offers to join, shy ones flee a carnivore.</summary>
    public void SetAnimalActivated()
    {
        switch (myBehavior)
        {
            case BehaveType.Aggressive:
                if (PlayerScript.ability2Level >= CalmingAbilityLevel || IsDead || myAgressiveBehavior.enabled) return;
                ActivateAgressiveBehavior(alarmingObject is null || alarmingObject.CompareTag(WildTags.Player), alarmingObject);
                return;
            case BehaveType.Neutral:
                if (myEnemyType != EnemyType.forestAnimal || enemyIndex != BondingSpecies) return;
                SimManager.instance.curInteractEnemy = this;
                myFollowElements?.interactButton?.SetActive(true);
                return;
            default:
                if (PlayerScript.GetIsCarnivore() && IsCalm) FleeWithGroup();
                return;
        }
    }

    /// <summary>A fled animal back to idle: its meter starts again from empty next time it is alerted.</summary>
    public void ResetAlertLevels()
    {
        if (!alertActive) return;
        alertActive = false;
        if (myFollowElements is null) return;
        myAlertController?.Reset();
        myFollowElements.healthPanel?.SetActive(false);
    }

    public void HideAlertSystem()
    {
        if (myFollowElements is null) return;
        alertActive = false;
        myFollowElements.gameObject.SetActive(false);
        myFollowElements.healthPanel?.SetActive(false);
        myFollowElements.interactButton?.SetActive(false);
    }

    public HUDFollowElements? GetMyFollowPanel() => myFollowElements;

    /// <summary>Its floating panel, taking a free one when it has none: the panel follows the point above it.</summary>
    public HUDFollowElements? TakeFollowPanel()
    {
        myFollowElements ??= SimManager.instance.GetFreeEnemyFollowPanel();
        var panel = myFollowElements;
        if (panel is null) return null;
        panel.curTarget = gameObject;
        panel.followScript.target = myAgressiveBehavior.myDamageTextPosition ?? transform;
        panel.gameObject.SetActive(true);
        return panel;
    }

    /// <summary>Roused past the meter by a call or a hit nearby: the bold attack the player's side, the shy flee a carnivore.</summary>
    public void React()
    {
        if (myBehavior != BehaveType.Evasive) ActivateAgressiveBehavior(true, null);
        else if (!myAgressiveBehavior.enabled && PlayerScript.GetIsCarnivore()) Flee(false);
    }

    /// <summary>Gives its panel back: it follows nothing and hides, and this animal forgets it and its meter.</summary>
    public void ReleaseFollowPanel()
    {
        if (myFollowElements is null) return;
        myFollowElements.Release();
        myFollowElements = null;
        myAlertController = null;
        myAgressiveBehavior.myFollowElements = null;
    }

    internal bool IsSameSpecies(EnemyBehaviorController other) => other.enemyIndex == enemyIndex && other.myEnemyType == myEnemyType;

    /// <summary>It and every member of its group run.</summary>
    private void FleeWithGroup()
    {
        Flee(false);
        for (int i = 0; i < myPackDinos.Count; i++) PackMember(i)?.Flee(false);
    }

    /// <summary>
    /// A group member still out in the world with this group; one gone back to its pool meanwhile is skipped, also
    /// when it has since been handed out again to another group.
    /// </summary>
    private EnemyBehaviorController? PackMember(int i)
    {
        var member = myPackDinos[i];
        if (!member.Present() || !member.activeInHierarchy) return null;
        var hub = member.GetComponent<EnemyBehaviorController>();
        return hub is null || hub.isPooled || hub.spawnGroup is null || !ReferenceEquals(hub.spawnGroup, spawnGroup) ? null : hub;
    }
}
