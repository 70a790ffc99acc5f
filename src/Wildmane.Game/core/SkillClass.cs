namespace Wildmane.Game;

/// <summary>One upgrade of a skill tree as the skill page shows it: its icon's sprite name, its name and what it does.</summary>
public sealed record SkillClass(string skillIcon, string skillName, string skillDescription);
