namespace Wildmane.Engine.Relations;

/// <summary>
/// A faction of the relationship database: a herd member's identity (its pack ID), its personality
/// traits, its parent factions and its relationships toward other factions.
/// </summary>
public sealed class Faction(int id, string name)
{
    public int Id { get; internal set; } = id;
    public string Name { get; set; } = name;

    /// <summary>Loyalty, courage, cunning, kindness, sociability.</summary>
    public float[] PersonalityTraits { get; } = new float[RelationshipDatabase.PersonalityTraitCount];

    /// <summary>Kept and saved with the faction; nothing in the database judges by them.</summary>
    public List<int> ParentIds { get; } = [];

    public List<Relationship> Relationships { get; } = [];

    public Relationship? FindRelationship(int subjectId)
    {
        // A loop, not a search with a lambda, which would allocate its closure at every look-up.
        foreach (var r in Relationships)
        {
            if (r.SubjectId == subjectId) return r;
        }

        return null;
    }
}
