namespace Wildmane.Engine.Storage;

/// <summary>A store that lives in memory only: for tests and for runs that must leave no trace.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => Values.Keys;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Put(key, PreferenceValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) OnDeleted(key);
    }

    public virtual void Commit()
    {
    }

    public virtual string? SaveFailure => null;

    private void Put(string key, PreferenceValue value)
    {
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
}
