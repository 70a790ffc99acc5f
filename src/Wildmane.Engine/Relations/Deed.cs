namespace Wildmane.Engine.Relations;

/// <summary>One remembered deed: who did it to whom, how it counts and how often it happened.</summary>
public sealed class Deed
{
    /// <summary>32 hexadecimal digits in five hyphen-separated groups.</summary>
    public string Identifier { get; internal set; } = "";
    public string Tag { get; internal set; } = "";
    public int ActorId { get; internal set; }
    public int TargetId { get; internal set; }
    public float Impact { get; internal set; }
    public float[] Traits { get; } = new float[RelationshipDatabase.PersonalityTraitCount];
    public int Count { get; internal set; }
    public float Confidence { get; internal set; }
    public float Pleasure { get; internal set; }
    public float Arousal { get; internal set; }
    public float Dominance { get; internal set; }
}
