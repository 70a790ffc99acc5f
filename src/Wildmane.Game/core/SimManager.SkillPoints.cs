using Wildmane.Game.Scenes;

namespace Wildmane.Game;

// Spending skill points on the three trees of the played animal.
public sealed partial class SimManager
{
    /// <summary>The ten upgrades of each tree (scene data), by tree and level.</summary>
    public IReadOnlyList<IReadOnlyList<SkillClass>> skillUpgrades = SkillTable.Trees;

    /// <summary>Tree 2's first level makes the animal run this much faster; later levels add nothing to it.</summary>
    private const float SwiftStrideFactor = 1.05f;

    /// <summary>Tree 3 from this level raises the maximum health.</summary>
    private const int HealthSkillLevel = 2;

    public void IncreaseSkill1() => IncreaseSkill(1);
    public void IncreaseSkill2() => IncreaseSkill(2);
    public void IncreaseSkill3() => IncreaseSkill(3);

    public int GetSkill1Level() => skillLevel1;
    public int GetSkill2Level() => skillLevel2;

    public void ActivateAbility3_2() => ability3_2IsActive = true;
    public void DeactivateAbility3_2() => ability3_2IsActive = false;

    /// <summary>Spends a skill point on tree n (1-3), one level; refused quietly with no point left or the tree full.</summary>
    private void IncreaseSkill(int n)
    {
        ref int level = ref SkillLevel(n);
        if (availableSkillPoints <= 0 || level >= MaxPointLevel) return;
        level++;
        Prefs.SetInt(Keys.OfMember(curPackIndex, $"Skill_{n}_Level"), level);
        UpdateSkillUpgrades();
        SubtractSkillPoint();
        var player = Player;
        player.SetAbilityLevels(skillLevel1, skillLevel2, skillLevel3);
        ShowSharePopup("ABILITY UNLOCKED!", $"I unlocked the {skillUpgrades[n - 1][level - 1].skillName} for {GetPlayerName()}!");
        if (n == 2 && level == 1)
        {
            player.IncreaseRunSpeed(SwiftStrideFactor);
            player.CalculateRunSpeed();
        }

        if (n == 3 && level == HealthSkillLevel) CalculateMaxHealth();
    }

    /// <summary>The played animal's level of tree n (1-3).</summary>
    private ref int SkillLevel(int n)
    {
        if (n == 1) return ref skillLevel1;
        if (n == 2) return ref skillLevel2;
        return ref skillLevel3;
    }
}
