namespace Wildmane.Engine.Relations;

/// <summary>
/// The saved text of the faction table: the count, then per faction its ID, escaped name,
/// personality values, parent IDs and relationships.
/// </summary>
internal static class FactionTableText
{
    public static void Write(IReadOnlyList<Faction> factions, TextElementWriter writer)
    {
        var w = writer.Begin();
        w.Int(factions.Count);
        // By index: a foreach over the read-only view would box its enumerator.
        for (int k = 0; k < factions.Count; k++)
        {
            var f = factions[k];
            w.Int(f.Id);
            w.Text(EscapeName(f.Name));
            foreach (float v in f.PersonalityTraits) w.Float(v);
            w.Int(f.ParentIds.Count);
            foreach (int parent in f.ParentIds) w.Int(parent);
            w.Int(f.Relationships.Count);
            foreach (var r in f.Relationships)
            {
                w.Int(r.SubjectId);
                w.Flag(r.Inheritable);
                foreach (float v in r.Traits) w.Float(v);
            }
        }
    }

    /// <summary>
    /// Fills the factions by list position, as far as both the text's count and the list go.
    /// Each value is applied as it is read, so a cut-short text leaves the rest as it was.
    /// </summary>
    public static void Restore(IReadOnlyList<Faction> factions, string text)
    {
        if (text.Length == 0) return;
        var r = new TextElementReader(text);
        if (!r.TryInt(out int count)) return;
        for (int k = 0; k < count && k < factions.Count; k++)
        {
            if (!RestoreFaction(factions[k], r)) return;
        }
    }

    private static string EscapeName(string name) =>
        name.Replace(",", "%COMMA%", StringComparison.Ordinal)
            .Replace("\"", "%QUOTE%", StringComparison.Ordinal)
            .Replace("\n", "%NEWLINE%", StringComparison.Ordinal);

    private static string UnescapeName(string text) =>
        text.Replace("%COMMA%", ",", StringComparison.Ordinal)
            .Replace("%QUOTE%", "\"", StringComparison.Ordinal)
            .Replace("%NEWLINE%", "\n", StringComparison.Ordinal);

    /// <summary>False once the text has run out.</summary>
    private static bool RestoreFaction(Faction f, TextElementReader r)
    {
        if (!r.TryInt(out int id)) return false;
        f.Id = id;
        if (!r.TryText(out string name)) return false;
        f.Name = UnescapeName(name);
        if (!r.TryFloats(f.PersonalityTraits)) return false;

        if (!r.TryInt(out int parentCount)) return false;
        f.ParentIds.Clear();
        for (int i = 0; i < parentCount; i++)
        {
            if (!r.TryInt(out int parent)) return false;
            f.ParentIds.Add(parent);
        }

        if (!r.TryInt(out int relationshipCount)) return false;
        f.Relationships.Clear();
        for (int i = 0; i < relationshipCount; i++)
        {
            if (!r.TryInt(out int subject)) return false;
            var relationship = new Relationship(subject);
            f.Relationships.Add(relationship);
            if (!r.TryFlag(out bool inheritable)) return false;
            relationship.Inheritable = inheritable;
            if (!r.TryFloats(relationship.Traits)) return false;
        }

        return true;
    }
}
