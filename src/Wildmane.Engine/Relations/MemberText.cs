namespace Wildmane.Engine.Relations;

/// <summary>
/// The saved text of one member: faction ID, the four mood values, then its long-term memories,
/// each with the time it has left in short-term and in long-term memory.
/// </summary>
internal static class MemberText
{
    // The faction ID and the four mood values.
    private const int MinimumElements = 5;

    public static void Write(RelationshipMember member, double now, TextElementWriter writer)
    {
        var w = writer.Begin();
        w.Int(member.FactionId);
        w.Float(member.Happiness);
        w.Float(member.Pleasure);
        w.Float(member.Arousal);
        w.Float(member.Dominance);
        w.Int(member.LongTermMemory.Count);
        // By index: a foreach over the read-only view would box its enumerator.
        for (int i = 0; i < member.LongTermMemory.Count; i++)
        {
            var memory = member.LongTermMemory[i];
            var d = memory.Deed;
            w.Text(d.Identifier);
            w.Text(d.Tag.Replace(',', ';'));
            w.Int(d.ActorId);
            w.Int(d.TargetId);
            w.Float(d.Impact);
            foreach (float v in d.Traits) w.Float(v);
            w.Int(d.Count);
            w.Float(d.Confidence);
            w.Float(d.Pleasure);
            w.Float(d.Arousal);
            w.Float(d.Dominance);
            var shortTerm = member.FindShortTerm(d);
            w.Float(shortTerm is null ? 0f : (float)(shortTerm.Expiry - now));
            w.Float((float)(memory.Expiry - now));
        }
    }

    /// <summary>
    /// Restores the member; a text too short to hold the faction and mood is ignored, and a text
    /// that ends early keeps what was read up to there.
    /// </summary>
    public static void Restore(RelationshipMember member, string text, double now)
    {
        var r = new TextElementReader(text);
        if (r.Count < MinimumElements) return;
        if (!r.TryInt(out int factionId)) return;
        if (factionId != member.FactionId) member.SwitchFaction(factionId);

        float[] mood = [member.Happiness, member.Pleasure, member.Arousal, member.Dominance];
        bool moodComplete = r.TryFloats(mood);
        member.SetMood(mood[0], mood[1], mood[2], mood[3]);
        if (!moodComplete) return;

        if (!r.TryInt(out int count)) return;
        member.ClearMemories();
        for (int i = 0; i < count; i++)
        {
            // An entry is taken whole or not at all: without its times it has no expiry.
            if (!TryReadMemory(r, out var deed, out float shortTermLeft, out float longTermLeft)) return;
            member.RememberLongTerm(deed, now + longTermLeft);
            if (shortTermLeft > 0f) member.RememberShortTerm(deed, now + shortTermLeft);
        }
    }

    private static bool TryReadMemory(TextElementReader r, out Deed deed, out float shortTermLeft, out float longTermLeft)
    {
        deed = new Deed();
        shortTermLeft = 0f;
        longTermLeft = 0f;
        if (!r.TryText(out string identifier) || !r.TryText(out string tag)) return false;
        deed.Identifier = identifier;
        deed.Tag = tag;
        if (!r.TryInt(out int actor) || !r.TryInt(out int target) || !r.TryFloat(out float impact)) return false;
        deed.ActorId = actor;
        deed.TargetId = target;
        deed.Impact = impact;
        if (!r.TryFloats(deed.Traits) || !r.TryInt(out int times)) return false;
        deed.Count = times;
        if (!r.TryFloat(out float confidence) || !r.TryFloat(out float pleasure) || !r.TryFloat(out float arousal) || !r.TryFloat(out float dominance)) return false;
        deed.Confidence = confidence;
        deed.Pleasure = pleasure;
        deed.Arousal = arousal;
        deed.Dominance = dominance;
        return r.TryFloat(out shortTermLeft) && r.TryFloat(out longTermLeft);
    }
}
