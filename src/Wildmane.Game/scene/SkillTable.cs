/*
 * Lists the names and the display texts of the skill trees as fixed data, found by tree index and
 * then by level index, both counted from 0. The percentages and durations are only words in the
 * descriptions: nothing here applies them, so changing a text does not change what a skill does.
 */
namespace Wildmane.Game.Scenes;

/// <summary>The ten upgrades of each of the three skill trees, by tree and level.</summary>
public static class SkillTable
{
    /// <summary>
    /// Runs parallel to the outer list of Trees, so both must be reordered together.
    /// </summary>
    public static readonly IReadOnlyList<string> TreeNames = ["Hunter", "Wild", "Guardian"];

    /// <summary>
    /// Trees[2][5] is Iron Will, the sixth upgrade of Guardian. In each tree the texts that begin
    /// with "Ability:" stand at indices 2, 5 and 9, so inserting or swapping entries shifts that
    /// shared pattern. Some descriptions also lean on others in their tree: Venom Bite speaks of
    /// Sharp Fangs, and Deep Mend of the healing that Dodge Mend and Life Bite give. The first
    /// string repeats within a tree, as icon_bite does four times under Hunter, so it cannot serve
    /// as a key for a skill.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<SkillClass>> Trees =
    [
        [
            new("icon_bite", "Keen Bite", "Your bites deal 5% more damage."),
            new("icon_run", "Chase Rush", "A killing bite makes you run faster for 15 seconds."),
            new("icon_swipe", "Weak Spot", "Ability: lowers the defence of the wild animals around you."),
            new("Star", "Sharp Eye", "Critical bites come 10% more often."),
            new("icon_swipe", "Counter Strike", "You strike back harder after a dodge."),
            new("icon_warmth", "Thorn Coat", "Ability: a wild animal that bites you is hurt by a quarter of its blow."),
            new("icon_bite", "Frenzy", "Rabid bites come faster, and below half health they hit 20% harder."),
            new("icon_paw", "Scent Sense", "Tracking shows the wild animals around you."),
            new("icon_bite", "Venom Bite", "Your bites poison, and with sharp fangs they hit 30% harder."),
            new("icon_bite", "Sharp Fangs", "Ability: your bites hit much harder for 15 seconds."),
        ],
        [
            new("icon_run", "Swift Stride", "You run 5% faster."),
            new("icon_energy", "Fury", "Your rage raises your attack damage."),
            new("icon_energy", "Battle Rush", "Ability: slip out of sight; your rage also raises your attack speed."),
            new("icon_hunger", "Forager", "You find more to eat in the wild."),
            new("icon_paw", "Calm Presence", "Wild animals are calmer around you."),
            new("Star", "Stun Cry", "Ability: stuns the wild animals around you."),
            new("icon_paw", "Tracker", "Tracking makes you run faster and doubles your next bite."),
            new("icon_warmth", "Tough Hide", "You take less damage from blows."),
            new("icon_oxygen", "Long Wind", "You tire more slowly when running."),
            new("icon_view", "Sixth Sense", "Ability: you dodge every blow for 10 seconds."),
        ],
        [
            new("icon_heal", "Dodge Mend", "A dodge heals 5% of your health."),
            new("icon_heart", "Nova Strike", "Your health grows by a fifth; your nova hit throws and stuns."),
            new("icon_heal", "Soothing Rest", "Ability: heals you over 20 seconds."),
            new("icon_heart", "Steady Heart", "Your health meter drains more slowly."),
            new("icon_warmth", "Thick Coat", "You keep warm longer in the cold."),
            new("icon_heart", "Iron Will", "Ability: for 5 seconds the blows you take heal you."),
            new("icon_paw", "Herd Bond", "Your herd heals faster beside you."),
            new("icon_bite", "Life Bite", "A landed bite heals you by 5% of its damage."),
            new("icon_heal", "Deep Mend", "Dodge and bite healing heal 20% more."),
            new("icon_heal", "Full Recovery", "Ability: your health is filled at once."),
        ],
    ];
}
