/*
 * Gives the manager stat or skill points, spends them through the Increase methods or the skill
 * page, and checks levels, health, speed, stored values and what labels and buttons show. Points
 * come from AddStatPoint and AddSkillPoint or are written straight into availableSkillPoints. Each
 * test case has its own world, because xUnit makes a new instance for it. The last test works in a
 * separate world with wild animals placed at set distances.
 */
using Wildmane.Game.Tests.Wildlife;

namespace Wildmane.Game.Tests.Core;

/// <summary>Spending stat and skill points, the skill page's detail view and the ability buttons in play.</summary>
public sealed class PointSpendingTests
{
    private readonly WorldHost world = WorldHost.Started();
    private SimManager M => world.Manager;
    private PlayerController P => M.Player;

    [Fact]
    public void OneStatPointRaisesTheStatOnceAndIsSaved()
    {
        M.AddStatPoint(-1);
        int health = M.curHealth;
        M.IncreaseStat1();
        // No point is left for this second call, so it must change nothing: the stat stays at 1
        // and the balance at 0, not -1.
        M.IncreaseStat1();
        Assert.Equal(1, M.stat_1_EffectIncreaseAmount[0]);
        Assert.Equal(0, M.availableStatPoints);
        Assert.Equal(1, world.Store.GetInt(world.Keys.OfMember(0, "Stat_1_EffectIncreaseAmount")));
        Assert.Equal(110, M.maxHealth);
        // Raising the maximum does not heal: the limit is now 110 while current health keeps its
        // old value.
        Assert.Equal(health, M.curHealth);
        Assert.Equal("toggleLit", M.statIncreaseSprites[0][0].spriteName);
        Assert.Equal("toggleNormal", M.statIncreaseSprites[0][1].spriteName);

        // A second world on the same store shows that the maximum is restored along with the stat.
        var again = WorldHost.Started(world.Store).Manager;
        Assert.Equal(1, again.stat_1_EffectIncreaseAmount[0]);
        Assert.Equal(110, again.maxHealth);
    }

    [Fact]
    public void AFullStatKeepsItsPoint()
    {
        // A stat of 10 takes no more, and the refused call must not use up the point.
        M.stat_2_EffectIncreaseAmount[0] = 10;
        M.AddStatPoint(-1);
        M.IncreaseStat2();
        Assert.Equal(10, M.stat_2_EffectIncreaseAmount[0]);
        Assert.Equal(1, M.availableStatPoints);
    }

    [Fact]
    public void TheSecondStatRaisesTheAttackFactor()
    {
        M.AddStatPoint(-1);
        M.IncreaseStat2();
        Assert.Equal(1.005f, P.attackDamageModifier, 5);
    }

    [Fact]
    public void ASkillPointUnlocksOneUpgradeAndSaysSo()
    {
        M.AddSkillPoint(-1);
        M.IncreaseSkill1();
        // Called without a point left, so level, balance and the share text must still be those of
        // the first unlock.
        M.IncreaseSkill1();
        Assert.Equal(1, M.skillLevel1);
        Assert.Equal(1, P.ability1Level);
        Assert.Equal(0, M.availableSkillPoints);
        Assert.Equal(1, world.Store.GetInt(world.Keys.OfMember(0, "Skill_1_Level")));
        Assert.Equal("ABILITY UNLOCKED!", M.share_TitleLabel!.text);
        Assert.Equal($"I unlocked the Keen Bite for {M.GetPlayerName()}!", M.customShareDescription);
    }

    [Fact]
    public void TheSecondTreesFirstLevelRunsFivePercentFasterAndLaterLevelsAddNothing()
    {
        float normal = P.dogSpeed;
        // Three points let the second and third calls really raise the tree; with fewer, an
        // unchanged speed would prove nothing.
        M.availableSkillPoints = 3;
        M.IncreaseSkill2();
        Assert.Equal(normal * 1.05f, P.dogSpeed, 5);
        M.IncreaseSkill2();
        M.IncreaseSkill2();
        Assert.Equal(normal * 1.05f, P.dogSpeed, 5);
    }

    [Fact]
    public void TheThirdTreesSecondLevelRaisesTheMaximumHealth()
    {
        M.availableSkillPoints = 2;
        M.IncreaseSkill3();
        Assert.Equal(100, M.maxHealth);
        M.IncreaseSkill3();
        Assert.Equal(121, M.maxHealth);
    }

    [Fact]
    public void UnlockingFromAFarUpgradeRaisesTheTreeByOneLevel()
    {
        M.availableSkillPoints = 2;
        // Shows upgrade 9 while the tree stands at 0. Unlocking from there still moves one level
        // up and takes one point of the two, whichever upgrade is on display.
        M.DisplaySkillInfo(3, 9);
        M.UnlockCurrentSkill();
        Assert.Equal(1, M.skillLevel3);
        Assert.Equal(1, M.availableSkillPoints);
    }

    /// <summary>
    /// The upgrade one above the tree's level can be bought, those up to the level are owned and
    /// higher ones are locked: at level 2 that is 3, then 1 and 2, then 4.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "unlock")]
    [InlineData(2, 2, "unlocked")]
    [InlineData(2, 1, "unlocked")]
    [InlineData(2, 4, "locked")]
    [InlineData(0, 1, "unlock")]
    public void TheUnlockButtonSaysWhetherTheUpgradeIsNextOwnedOrOutOfReach(int treeLevel, int upgrade, string word)
    {
        M.skillLevel2 = treeLevel;
        M.DisplaySkillInfo(2, upgrade);
        Assert.Equal(word, M.skillIncreaseButton.signLabel!.text);
        // DisplaySkillInfo counts trees and upgrades from 1 but the array counts from 0, so tree 2
        // is row 1 and upgrade 3 is entry 2.
        Assert.Equal(M.skillUpgrades[1][upgrade - 1].skillName, M.curSkillTitleLabel!.text);
        var expected = word switch
        {
            "unlock" => new Engine.Graphics.Color(0.2f, 0.45f, 0.9f, 1f),
            "unlocked" => new Engine.Graphics.Color(0.25f, 0.65f, 0.3f, 1f),
            _ => new Engine.Graphics.Color(0.45f, 0.45f, 0.45f, 1f),
        };
        Assert.Equal(expected, M.skillIncreaseButton.backgroundImage!.color);
    }

    [Fact]
    public void TheSkillPageIsMenuTabTwoWithThirtyUpgrades()
    {
        M.ToggleHUDPanel();
        M.ShowSkillPanel();
        Assert.True(M.skillPanel!.activeSelf);
        Assert.False(M.attributesPanel!.activeSelf);
        Assert.Equal(0.6f, M.gameMenuButtons[2].alpha);
        // Ten icons for each tree make thirty over the three trees, whose sub-panels are checked
        // below.
        Assert.All(M.skillUpgradeIcons, icons => Assert.Equal(10, icons.Length));
        M.ShowSkills3();
        Assert.Equal([false, false, true], M.skillSubPanels.Select(p => p.activeSelf));
    }

    /// <summary>
    /// The cases sit around the thresholds: level 2 shows nothing and 3 the first button, 6 shows
    /// two, 9 still two and 10 all three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    public void EachAbilityButtonShowsFromItsTreeLevel(int level, int shown)
    {
        M.availableSkillPoints = level;
        // Levels are bought one at a time instead of being written to skillLevel2, so the buttons
        // must follow from the spending itself.
        for (int i = 0; i < level; i++) M.IncreaseSkill2();
        Assert.Equal(shown, M.skillButtons[1].Count(b => b.activeSelf));
        // The count alone would accept any button; this also checks that they appear in order, so
        // two shown means true, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(k => k < shown), M.skillButtons[1].Select(b => b.activeSelf));
    }

    [Fact]
    public void TheWeakeningAndStunningAbilitiesReachTheWildAnimalsAroundButNoFish()
    {
        var wild = WildWorld.Started();
        var near = wild.Place(0, 8f).GetComponent<EnemyAggressiveScript>()!;
        var fish = wild.Place(1, 5f).GetComponent<EnemyAggressiveScript>()!;
        // At 5 the fish is nearer than the animal at 8 that both abilities hit, so its tag and not
        // its distance must spare it.
        fish.gameObject.tag = WildTags.Fish;
        // 12 lies between the two reaches: the weakening still gets there and the stun does not.
        var far = wild.Place(2, 12f).GetComponent<EnemyAggressiveScript>()!;

        wild.Manager.ReduceEnemyDefenses();
        wild.Manager.StunNearbyEnemies();

        Assert.True(near.defenseIsReduced);
        Assert.True(near.stunned);
        Assert.True(far.defenseIsReduced);
        Assert.False(far.stunned);
        Assert.False(fish.defenseIsReduced);
        Assert.False(fish.stunned);
    }
}
