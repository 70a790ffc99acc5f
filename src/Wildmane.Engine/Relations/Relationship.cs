namespace Wildmane.Engine.Relations;

/// <summary>How a faction judges one subject faction: affinity, trust and maturity.</summary>
public sealed class Relationship(int subjectId)
{
    public int SubjectId { get; internal set; } = subjectId;

    /// <summary>Kept and saved with the relationship; nothing in the database acts on it.</summary>
    public bool Inheritable { get; set; }

    /// <summary>Affinity, trust, maturity. Unbounded: the game only adds to them.</summary>
    public float[] Traits { get; } = new float[RelationshipDatabase.RelationshipTraitCount];
}
