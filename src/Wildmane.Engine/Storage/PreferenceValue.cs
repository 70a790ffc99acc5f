namespace Wildmane.Engine.Storage;

/// <summary>The kind of a stored value, as the store's schema names it.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    Text,
}

/// <summary>One stored value with its kind.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue Of(string value) => new(PreferenceKind.Text, 0, 0f, value);
}
