namespace Wildmane.Engine.Storage;

/// <summary>
/// The key-value store that holds all saved state: integers, floats and texts.
/// A missing key, or a key holding another kind of value than the one asked for, reads as the default.
/// Writes are seen at once by later reads.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    /// <summary>
    /// Stores the text given as characters, as <see cref="SetString(string, string)"/> would: the same text again
    /// changes nothing, a changed one is copied into the key's own buffer and made a string only when it is read or
    /// written out, so a long text saved again and again makes no garbage.
    /// </summary>
    void SetString(string key, ReadOnlySpan<char> value);
    void DeleteKey(string key);

    /// <summary>Makes every write so far durable. Called at least once per frame.</summary>
    void Commit();

    /// <summary>Why the last <see cref="Commit"/> could not write (its changes wait for the next), or null when it did.</summary>
    string? SaveFailure { get; }
}
