using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Relations;

/// <summary>
/// A herd member's place in the relationship database: its faction (its pack ID), its mood and its
/// memories of deeds. Moods run from -1 to 1. Memories expire on the database's clock.
/// </summary>
public sealed class RelationshipMember : Component
{
    public const float MoodMin = -1f;
    public const float MoodMax = 1f;

    // Below this on every axis the member shows no particular emotion.
    private const float CalmBand = 0.05f;

    private readonly List<RememberedDeed> shortTerm = [];
    private readonly List<RememberedDeed> longTerm = [];

    public int FactionId { get; private set; }

    /// <summary>Goes up with every change to its faction, mood or memories.</summary>
    public int Version { get; private set; }
    public float Happiness { get; private set; }
    public float Pleasure { get; private set; }
    public float Arousal { get; private set; }
    public float Dominance { get; private set; }

    public IReadOnlyList<RememberedDeed> ShortTermMemory => shortTerm;
    public IReadOnlyList<RememberedDeed> LongTermMemory => longTerm;

    /// <summary>The name of the mood, by the signs of pleasure, arousal and dominance.</summary>
    public string EmotionName
    {
        get
        {
            if (Math.Abs(Pleasure) < CalmBand && Math.Abs(Arousal) < CalmBand && Math.Abs(Dominance) < CalmBand) return "Calm";
            return (Pleasure >= 0f, Arousal >= 0f, Dominance >= 0f) switch
            {
                (true, true, true) => "Exuberant",
                (true, true, false) => "Dependent",
                (true, false, true) => "Relaxed",
                (true, false, false) => "Docile",
                (false, true, true) => "Hostile",
                (false, true, false) => "Anxious",
                (false, false, true) => "Disdainful",
                _ => "Bored",
            };
        }
    }

    public void SwitchFaction(int factionId)
    {
        if (factionId == FactionId) return;
        FactionId = factionId;
        Version++;
    }

    internal void SetMood(float happiness, float pleasure, float arousal, float dominance)
    {
        Happiness = ClampMood(happiness);
        Pleasure = ClampMood(pleasure);
        Arousal = ClampMood(arousal);
        Dominance = ClampMood(dominance);
        Version++;
    }

    internal void ClearMemories()
    {
        shortTerm.Clear();
        longTerm.Clear();
        Version++;
    }

    internal void ForgetExpired(double now)
    {
        // Loops, not lambdas: the herd's texts are written every 2 s while they remember anything.
        int forgotten = ForgetExpired(shortTerm, now) + ForgetExpired(longTerm, now);
        if (forgotten > 0) Version++;
    }

    private static int ForgetExpired(List<RememberedDeed> memory, double now)
    {
        int kept = 0;
        for (int i = 0; i < memory.Count; i++)
        {
            if (memory[i].Expiry > now) memory[kept++] = memory[i];
        }

        int forgotten = memory.Count - kept;
        memory.RemoveRange(kept, forgotten);
        return forgotten;
    }

    /// <summary>The long-term memory of a deed of the tag the member did to its own faction.</summary>
    internal RememberedDeed? FindOwnLongTerm(string tag)
    {
        // A loop, not a lambda: every kill reports a deed.
        foreach (var m in longTerm)
        {
            if (m.Deed.Tag == tag && m.Deed.ActorId == FactionId && m.Deed.TargetId == FactionId) return m;
        }

        return null;
    }

    internal RememberedDeed? FindShortTerm(Deed deed) => Find(shortTerm, deed);

    /// <summary>Puts the deed in short-term memory until the expiry, or moves its expiry there.</summary>
    internal void RememberShortTerm(Deed deed, double expiry) => Remember(shortTerm, deed, expiry);

    internal void RememberLongTerm(Deed deed, double expiry) => Remember(longTerm, deed, expiry);

    private void Remember(List<RememberedDeed> memory, Deed deed, double expiry)
    {
        var entry = Find(memory, deed);
        if (entry is null) memory.Add(new RememberedDeed(deed, expiry));
        else entry.Expiry = expiry;
        Version++;
    }

    private static RememberedDeed? Find(List<RememberedDeed> memory, Deed deed)
    {
        foreach (var m in memory)
        {
            if (m.Deed == deed) return m;
        }

        return null;
    }

    private static float ClampMood(float value) => Math.Clamp(value, MoodMin, MoodMax);
}
