/*
 * Grants a reward to the played animal from a trigger callback, then winds the chest down through
 * delayed calls made by name. Opening draws the reward type, pays it out at once through
 * SimManager and starts the show. Counted from there, icon and sparkles go at 5 s, the lid shuts
 * at 15 s and the object switches off at 20 s. The drawn type stays in a field because hiding
 * looks the icon up from it again.
 */
using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// A chest in the wild that opens when the played animal walks into it: once, either full needs or experience,
/// shown by a rising icon and sparkles and a short look round the chest. It shuts 15 s later and is gone 5 s after.
/// </summary>
public sealed class RandomLootChest : Behaviour
{
    /// <summary>
    /// The numeric values matter: the random draw is cast to this type and the result indexes
    /// rewardIcons, so order and count must match both.
    /// </summary>
    public enum ChestType
    {
        Health,
        Experience,
    }

    public const int ExperienceReward = 1000;
    private const float IconRiseSeconds = 3f;
    private const float HideIconSeconds = 5f;
    private const float CloseSeconds = 15f;
    private const float DisableSeconds = 5f;
    private const float CinematicSeconds = 5f;
    private static readonly Vector3 IconRise = new(0f, 0.6f, 0f);
    private static readonly Vector3 CinematicLift = new(0f, 0.75f, 0f);

    public Transform myTransform = null!;
    public ChestLid? chestAnimtor;
    public ParticleEffect? sparkleParticlesObject;

    /// <summary>The reward's icon by chest type: health, then experience.</summary>
    public Transform[] rewardIcons = [];
    public bool active;
    public ChestType myChestType;

    protected override void Start() => myTransform = transform;

    protected override void OnTriggerEnter(Collider other)
    {
        // Trigger volumes are passed over, so a reach volume can't open the chest; the solid
        // collider must sit on the player's own object, not a child.
        if (!active && !other.isTrigger && other.gameObject == SimManager.instance.curPlayer) OpenTreasureChest();
    }

    public void OpenTreasureChest()
    {
        var m = SimManager.instance;
        active = true;
        myChestType = (ChestType)m.propRandom.Range(0, 2);
        chestAnimtor?.Open();
        if (sparkleParticlesObject is not null)
        {
            sparkleParticlesObject.gameObject.SetActive(true);
            sparkleParticlesObject.Play(looping: true);
        }

        if (RewardIcon is { } icon)
        {
            icon.gameObject.SetActive(true);
            // Put back at the chest first, so the 3 s rise covers the full 0.6 and leaves the icon
            // about 2 s at the top before it is hidden.
            icon.Position = myTransform.Position;
            TweenManager.For(scene).Move(icon, myTransform.Position + IconRise, IconRiseSeconds);
        }

        if (myChestType == ChestType.Experience)
        {
            m.GainExperience(ExperienceReward, "");
        }
        else
        {
            m.MaxOutStats();
            m.MakeAnnouncement("Health, Hunger, Thirst, and Energy Replenished!");
        }

        m.CameraCinematicsOnPoint(myTransform.Position + CinematicLift, CinematicSeconds, 0f);
        Invoke(nameof(CloseTreasureChest), CloseSeconds);
        Invoke(nameof(HideIcon), HideIconSeconds);
    }

    public void HideIcon()
    {
        RewardIcon?.gameObject.SetActive(false);
        sparkleParticlesObject?.Stop();
        sparkleParticlesObject?.gameObject.SetActive(false);
    }

    public void CloseTreasureChest()
    {
        chestAnimtor?.Close();
        active = false;
        Invoke(nameof(DisableTreasureChest), DisableSeconds);
    }

    public void DisableTreasureChest() => gameObject.SetActive(false);

    /// <summary>
    /// Null when the array has no entry for the drawn type; the reward is still paid, only without
    /// an icon.
    /// </summary>
    private Transform? RewardIcon => (int)myChestType < rewardIcons.Length ? rewardIcons[(int)myChestType] : null;
}
