namespace Wildmane.Engine.Storage;

/// <summary>A store that lives in memory only: for tests and for runs that must leave no trace.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    // The texts given as characters, each with its own buffer; while one is newer than its string in the values,
    // the string is made on the next read.
    private readonly Dictionary<string, KeptText> keptTexts = new(StringComparer.Ordinal);

    protected Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => Values.Keys;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
    {
        if (keptTexts.TryGetValue(key, out var kept) && kept.IsNewer)
        {
            Values[key] = PreferenceValue.Of(kept.Take());
        }

        return Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text ?? defaultValue : defaultValue;
    }

    public void SetInt(string key, int value) => Put(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Put(key, PreferenceValue.Of(value ?? ""));

    public void SetString(string key, ReadOnlySpan<char> value)
    {
        if (!keptTexts.TryGetValue(key, out var kept))
        {
            if (Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text && value.SequenceEqual(v.Text)) return;
            kept = new KeptText();
            keptTexts.Add(key, kept);
        }
        else if (value.SequenceEqual(kept.Chars))
        {
            return;
        }

        kept.Set(value);
        // Listed as a text at once, so that the key shows as there; its string is made when read.
        if (!Values.TryGetValue(key, out var listed) || listed.Kind != PreferenceKind.Text) Values[key] = PreferenceValue.Of("");
        OnTextKept(key);
    }

    public void DeleteKey(string key)
    {
        keptTexts.Remove(key);
        if (Values.Remove(key)) OnDeleted(key);
    }

    public virtual void Commit()
    {
    }

    public virtual string? SaveFailure => null;

    private void Put(string key, PreferenceValue value)
    {
        keptTexts.Remove(key);
        Values[key] = value;
        OnWritten(key, value);
    }

    /// <summary>Lets a durable store record the change for its next commit.</summary>
    protected virtual void OnWritten(string key, PreferenceValue value)
    {
    }

    protected virtual void OnDeleted(string key)
    {
    }

    /// <summary>A text given as characters changed; <see cref="GetString"/> makes its string.</summary>
    protected virtual void OnTextKept(string key)
    {
    }
}
