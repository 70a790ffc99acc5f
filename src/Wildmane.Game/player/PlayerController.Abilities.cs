using System.Collections;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

// The nine skill abilities, three per tree, each behind a button whose overlay holds its cooldown, and tracking.
// None costs energy, but none starts without some.
public sealed partial class PlayerController
{
    private const float SpikeyFurTime = 10f;
    private const float SharpFangsTime = 15f;
    private const float AutoDodgeTime = 10f;
    private const float HealOverTimeLength = 20f;
    private const float InvulnerableTime = 5f;
    private const float HealStep = 0.5f;
    private const int HealPerStep = 10;
    private const float TrackingTime = 15f;
    private const int TrackingSpeedLevel = 7;
    private const float TrackingSpeed = 1.2f;

    /// <summary>One ability button: how long its overlay cools, and what it starts.</summary>
    private readonly record struct Ability(float Cooldown, Action<PlayerController> Start);

    /// <summary>The abilities by tree, then by number within the tree.</summary>
    private static readonly Ability[][] Abilities =
    [
        [
            new(45f, static _ => SimManager.instance.ReduceEnemyDefenses()),
            new(60f, static p => p.StartTimed(ref p.spikeyFurActive, nameof(EndSpikeyFur), SpikeyFurTime)),
            new(120f, static p => p.StartTimed(ref p.sharpFangsActive, nameof(EndSharpFangs), SharpFangsTime)),
        ],
        [
            new(5f, static p => p.ToggleStealthMode()),
            new(90f, static _ => SimManager.instance.StunNearbyEnemies()),
            new(120f, static p => p.StartTimed(ref p.autoDodgeEnabled, nameof(EndAutoDodge), AutoDodgeTime)),
        ],
        [
            new(90f, static p => p.StartCoroutine(p.HealOverTime(HealOverTimeLength))),
            new(120f, static p => p.ActivateAbility3_2()),
            new(180f, static _ => SimManager.instance.FullHealPack()),
        ],
    ];

    public bool spikeyFurActive, sharpFangsActive, isTracking, autoDodgeEnabled, ability3_2IsActive;

    /// <summary>The cooldown overlays of each tree's three ability buttons (scene), by tree, index = number - 1.</summary>
    public SkillButton?[] ability1CooldownSprites = new SkillButton?[3];
    public SkillButton?[] ability2CooldownSprites = new SkillButton?[3];
    public SkillButton?[] ability3CooldownSprites = new SkillButton?[3];

    /// <summary>The cooldown of ability <paramref name="number"/> (1-3) of tree <paramref name="tree"/> (1-3), in seconds.</summary>
    public static float AbilityCooldown(int tree, int number) => Abilities[tree - 1][number - 1].Cooldown;

    /// <summary>
    /// An ability button: refused while its overlay cools, while the animal cannot act, and without energy (then
    /// the out-of-energy sound plays); otherwise the ability starts and its overlay cools.
    /// </summary>
    public void UseAbility(int tree, int number)
    {
        var overlay = AbilityOverlays(tree)[number - 1];
        if (overlay is { IsCoolingDown: true } || !canAct || !SimManager.instance.HasEnergy()) return;
        var ability = Abilities[tree - 1][number - 1];
        ability.Start(this);
        overlay?.Fire(ability.Cooldown);
    }

    /// <summary>The overlays of tree <paramref name="tree"/>'s (1-3) ability buttons.</summary>
    public SkillButton?[] AbilityOverlays(int tree) => tree switch
    {
        1 => ability1CooldownSprites,
        2 => ability2CooldownSprites,
        _ => ability3CooldownSprites,
    };

    private void StartTimed(ref bool flag, string end, float lasts)
    {
        flag = true;
        RestartTimer(end, lasts);
    }

    public void EndSpikeyFur() => spikeyFurActive = false;
    public void EndSharpFangs() => sharpFangsActive = false;
    public void EndAutoDodge() => autoDodgeEnabled = false;
    public bool IsSpikeyFurActive() => spikeyFurActive;
    public bool CheckAutoDodge() => autoDodgeEnabled;
    public bool CheckAbility2Equals(int level) => ability2Level >= level;

    /// <summary>For a while damage taken heals instead.</summary>
    private void ActivateAbility3_2()
    {
        ability3_2IsActive = true;
        SimManager.instance.ActivateAbility3_2();
        RestartTimer(nameof(DeactivateAbility3_2), InvulnerableTime);
    }

    public void DeactivateAbility3_2()
    {
        ability3_2IsActive = false;
        SimManager.instance.DeactivateAbility3_2();
    }

    /// <summary>10 health at once and every half second after, while the time lasts: 400 over 20 s. A death stops it.</summary>
    private IEnumerator HealOverTime(float healTime)
    {
        while (healTime > 0f && !isDead)
        {
            SimManager.instance.InstantHealthGain(HealPerStep);
            healTime -= HealStep;
            yield return new WaitForSeconds(HealStep);
        }
    }

    /// <summary>
    /// Tracking points the arrow at the closest wild animal (and runs the radar from the first tree's second level);
    /// from tree 2's seventh level it also speeds the animal up and doubles the next bite.
    /// </summary>
    public void BeginTracking()
    {
        isTracking = true;
        RestartTimer(nameof(DoneTracking), TrackingTime);
        SimManager.instance.ActivateAbility1();
        if (ability2Level < TrackingSpeedLevel) return;
        IncreaseRunSpeed(TrackingSpeed);
        CalculateRunSpeed();
    }

    public void DoneTracking()
    {
        isTracking = false;
        if (ability2Level < TrackingSpeedLevel) return;
        SetNormalSpeed();
        CalculateRunSpeed();
    }
}
