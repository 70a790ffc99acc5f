namespace Wildmane.Game;

/// <summary>The six kinds of quest a mate offers; the number is saved.</summary>
public enum QuestType
{
    Boss = 0,
    Collect = 1,
    Kill = 2,
    Feed = 3,
    Race = 4,
    Catch = 5,
}
