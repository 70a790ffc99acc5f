namespace Wildmane.Game;

/// <summary>A quest object in the world, a findable item or an animal to catch, with the quest giver that placed it and its marks.</summary>
public class QuestCollectible : Behaviour
{
    public QuestGiver? originQuestGiver;
    public QuestIcon? myMapSprite;
    public QuestIcon? myMiniMapSprite;
}
