namespace Wildmane.Game;

// Saved numbers as the restores read them: a value that does not read as its kind counts as missing,
// so the key's own default applies, and it is reported once by its key.
public sealed partial class SimManager
{
    private readonly HashSet<string> reportedUnreadableKeys = new(StringComparer.Ordinal);

    /// <summary>True with the saved integer; false when the key is missing or holds no integer.</summary>
    private bool TryReadSavedInt(string key, out int value)
    {
        // The store answers a value of another kind with the default asked for: two defaults tell it apart.
        value = Prefs.GetInt(key, int.MinValue);
        if (value != int.MinValue || Prefs.GetInt(key, int.MaxValue) == int.MinValue) return true;
        value = 0;
        ReportIfUnreadable(key);
        return false;
    }

    /// <summary>The saved integer, or <paramref name="missing"/> when the key is missing or holds no integer.</summary>
    private int ReadSavedInt(string key, int missing = 0) => TryReadSavedInt(key, out int value) ? value : missing;

    /// <summary>True with the saved float; false when the key is missing or holds no float.</summary>
    private bool TryReadSavedFloat(string key, out float value)
    {
        value = Prefs.GetFloat(key, float.NaN);
        if (!float.IsNaN(value) || float.IsNaN(Prefs.GetFloat(key, 0f))) return true;
        value = 0f;
        ReportIfUnreadable(key);
        return false;
    }

    /// <summary>The saved float, or 0 when the key is missing or holds no float.</summary>
    private float ReadSavedFloat(string key) => TryReadSavedFloat(key, out float value) ? value : 0f;

    private void ReportIfUnreadable(string key)
    {
        if (Prefs.HasKey(key) && reportedUnreadableKeys.Add(key)) Log.Write("Saved value " + key + " cannot be read; it counts as missing.");
    }
}
