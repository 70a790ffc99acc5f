using Wildmane.Engine.Randomness;
using Wildmane.Engine.Relations;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Relations;

/// <summary>A headless scene holding one relationship database, with members made on demand.</summary>
internal sealed class RelationsScene
{
    public RelationsScene(int factionCount = 10)
    {
        Scene = new Scene("Relations", 0, new MemoryPreferenceStore(), new GameRandom(1));
        Database = new GameObject(Scene, "Relations").AddComponent<RelationshipDatabase>();
        Database.AddFactions(factionCount);
    }

    public Scene Scene { get; }
    public RelationshipDatabase Database { get; }

    public RelationshipMember NewMember(int factionId)
    {
        var member = new GameObject(Scene, "Member" + factionId).AddComponent<RelationshipMember>();
        member.SwitchFaction(factionId);
        return member;
    }

    /// <summary>Runs frames until the game clock has moved on by the given seconds.</summary>
    public void Advance(float seconds)
    {
        for (; seconds > 0f; seconds -= 1f) Scene.Frame(Math.Min(1f, seconds));
    }
}
