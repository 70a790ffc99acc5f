using System.Globalization;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Relations;

/// <summary>
/// The relationship database of a scene: the factions with their personality and relationship
/// traits, the deeds the scene defines, and the saved texts of the table and of each member.
/// Its clock for memory expiry is the scene's game time.
/// A reported deed is remembered by the reporting member (repeats count up and renew the memory)
/// and moves that member's mood by the deed's pleasure, arousal and dominance times its impact;
/// happiness moves with pleasure. Traits are changed only by the game's own calls.
/// </summary>
public sealed class RelationshipDatabase : Component
{
    public const int PersonalityTraitCount = 5;
    public const int RelationshipTraitCount = 3;

    private readonly List<Faction> factions = [];
    private readonly Dictionary<string, DeedDefinition> deeds = new(StringComparer.Ordinal);
    private readonly TextElementWriter writer = new();

    public IReadOnlyList<Faction> Factions => factions;

    /// <summary>
    /// Goes up with every change the database makes to its faction table, so that a saver can tell whether the
    /// table's text would differ from the one it wrote last. Edits made straight to a faction's lists and arrays
    /// are not counted.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>How long a deed stays in short-term memory, in seconds of game time.</summary>
    public float ShortTermMemorySeconds { get; set; } = 120f;

    /// <summary>How long a deed stays in long-term memory, in seconds of game time.</summary>
    public float LongTermMemorySeconds { get; set; } = 3600f;

    /// <summary>The clock that memory expiry runs on.</summary>
    public double Now => scene.Time.TimeAsDouble;

    public Faction AddFaction(int id, string name)
    {
        var faction = new Faction(id, name);
        factions.Add(faction);
        Version++;
        return faction;
    }

    /// <summary>Adds factions 0 to count - 1 (one per pack ID), named "Faction " and the ID.</summary>
    public void AddFactions(int count)
    {
        for (int id = 0; id < count; id++) AddFaction(id, "Faction " + id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The first faction with that ID, or null.</summary>
    public Faction? FindFaction(int id)
    {
        // A loop, not a search with a lambda: the hourly trait changes look factions up many times over.
        foreach (var f in factions)
        {
            if (f.Id == id) return f;
        }

        return null;
    }

    /// <summary>The trait's value; 0 for a faction the database does not hold.</summary>
    public float GetPersonalityTrait(int factionId, int traitIndex) => FindFaction(factionId)?.PersonalityTraits[traitIndex] ?? 0f;

    /// <summary>Sets the trait; a faction the database does not hold is left alone.</summary>
    public void SetPersonalityTrait(int factionId, int traitIndex, float value)
    {
        if (FindFaction(factionId) is not { } faction) return;
        faction.PersonalityTraits[traitIndex] = value;
        Version++;
    }

    /// <summary>
    /// The judge's relationship toward the subject, created with all traits 0 when missing;
    /// null when the judge is not a faction of the database.
    /// </summary>
    public Relationship? GetRelationship(int judgeId, int subjectId)
    {
        if (FindFaction(judgeId) is not { } judge) return null;
        if (judge.FindRelationship(subjectId) is { } existing) return existing;
        var created = new Relationship(subjectId);
        judge.Relationships.Add(created);
        Version++;
        return created;
    }

    /// <summary>The judge's view of the subject (affinity 0, trust 1, maturity 2); 0 for an unknown judge.</summary>
    public float GetRelationshipTrait(int judgeId, int subjectId, int traitIndex) =>
        GetRelationship(judgeId, subjectId)?.Traits[traitIndex] ?? 0f;

    public void SetRelationshipTrait(int judgeId, int subjectId, int traitIndex, float value)
    {
        if (GetRelationship(judgeId, subjectId) is not { } relationship) return;
        relationship.Traits[traitIndex] = value;
        Version++;
    }

    public void AddRelationshipTrait(int judgeId, int subjectId, int traitIndex, float amount)
    {
        if (GetRelationship(judgeId, subjectId) is not { } relationship) return;
        relationship.Traits[traitIndex] += amount;
        Version++;
    }

    /// <summary>The faction table as saved text; the previous text itself when the table still reads so.</summary>
    public string WriteText(string? previous = null)
    {
        return SameOrNew(WriteTextChars(), previous);
    }

    /// <summary>The faction table as saved text, in the writer's own buffer: good until the next text is written.</summary>
    public ReadOnlySpan<char> WriteTextChars()
    {
        FactionTableText.Write(factions, writer);
        return writer.Written;
    }

    /// <summary>Restores the factions by list position from saved text; bad text never throws.</summary>
    public void RestoreFromText(string text)
    {
        FactionTableText.Restore(factions, text);
        Version++;
    }

    /// <summary>The member as saved text; the previous text itself when the member still reads so.</summary>
    public string WriteMemberText(RelationshipMember member, string? previous = null)
    {
        return SameOrNew(WriteMemberTextChars(member), previous);
    }

    /// <summary>The member as saved text, in the writer's own buffer: good until the next text is written.</summary>
    public ReadOnlySpan<char> WriteMemberTextChars(RelationshipMember member)
    {
        member.ForgetExpired(Now);
        MemberText.Write(member, Now, writer);
        return writer.Written;
    }

    /// <summary>The previous text itself when it holds just these characters: an unchanged text costs no new string.</summary>
    private static string SameOrNew(ReadOnlySpan<char> chars, string? previous) =>
        previous is not null && chars.SequenceEqual(previous) ? previous : chars.ToString();

    /// <summary>
    /// Whether the member's saved text may differ from the one written when its version was the given one: it has
    /// changed since, or it remembers deeds, whose times left run down with the clock.
    /// </summary>
    public bool MemberTextChangedSince(RelationshipMember member, int version) =>
        member.Version != version || member.LongTermMemory.Count > 0;

    /// <summary>Restores the member from saved text; too short a text is ignored, bad text never throws.</summary>
    public void RestoreMemberFromText(RelationshipMember member, string text) => MemberText.Restore(member, text, Now);

    /// <summary>Brings the member's emotional state up to date: expired memories are forgotten.</summary>
    public void UpdateEmotionalState(RelationshipMember member) => member.ForgetExpired(Now);

    /// <summary>Adds or replaces a kind of deed the game may report.</summary>
    public void DefineDeed(DeedDefinition definition) => deeds[definition.Tag] = definition;

    /// <summary>
    /// The member did the deed: it is remembered in both memories (a repeat counts up and renews
    /// them) and moves the member's mood. A deed the scene has not defined is logged and ignored.
    /// </summary>
    public void ReportDeed(string deedName, RelationshipMember actor)
    {
        if (!deeds.TryGetValue(deedName, out var definition))
        {
            scene.Log.Write("Unknown deed " + deedName);
            return;
        }

        double now = Now;
        actor.ForgetExpired(now);
        int id = actor.FactionId;
        var deed = actor.FindOwnLongTerm(deedName)?.Deed ?? NewDeed(definition, id);
        deed.Count++;
        actor.RememberLongTerm(deed, now + LongTermMemorySeconds);
        actor.RememberShortTerm(deed, now + ShortTermMemorySeconds);

        float weight = definition.Impact;
        actor.SetMood(
            actor.Happiness + definition.Pleasure * weight,
            actor.Pleasure + definition.Pleasure * weight,
            actor.Arousal + definition.Arousal * weight,
            actor.Dominance + definition.Dominance * weight);
    }

    private static Deed NewDeed(DeedDefinition definition, int factionId)
    {
        var deed = new Deed
        {
            Identifier = Guid.NewGuid().ToString("D"),
            Tag = definition.Tag,
            ActorId = factionId,
            TargetId = factionId,
            Impact = definition.Impact,
            // Seen first-hand.
            Confidence = 1f,
            Pleasure = definition.Pleasure,
            Arousal = definition.Arousal,
            Dominance = definition.Dominance,
        };
        for (int i = 0; i < deed.Traits.Length && i < definition.Traits.Count; i++) deed.Traits[i] = definition.Traits[i];
        return deed;
    }
}
