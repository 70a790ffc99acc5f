using System.Numerics;
using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Rendering;

/// <summary>
/// How a surface is drawn: a base colour and a bag of named parameters that the game sets
/// (for example "_SnowAmount") and the program's shader reads where it knows them.
/// Materials are shared: changing one changes every renderer that uses it.
/// </summary>
public sealed class Material(string name, Color color)
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> textureOffsets = new(StringComparer.Ordinal);

    public string name { get; set; } = name;
    public Color color { get; set; } = color;

    /// <summary>Name of a generated texture pattern (coat patterns and the like); empty for plain colour.</summary>
    public string texture { get; set; } = "";

    /// <summary>Drawn with alpha blending after the opaque surfaces.</summary>
    public bool transparent { get; set; }

    /// <summary>Bumped on every change, so the program can cache what it derives from the material.</summary>
    public int Version { get; private set; }

    public void SetFloat(string parameter, float value)
    {
        floats[parameter] = value;
        Version++;
    }

    public float GetFloat(string parameter) => floats.TryGetValue(parameter, out var v) ? v : 0f;

    public void SetColor(string parameter, Color value)
    {
        colors[parameter] = value;
        Version++;
    }

    public Color GetColor(string parameter) => colors.TryGetValue(parameter, out var v) ? v : Color.White;

    public bool HasColor(string parameter) => colors.ContainsKey(parameter);

    public void SetVector(string parameter, Vector4 value)
    {
        vectors[parameter] = value;
        Version++;
    }

    public Vector4 GetVector(string parameter) => vectors.TryGetValue(parameter, out var v) ? v : Vector4.Zero;

    /// <summary>Shifts where the named texture is sampled (scrolling water and the like).</summary>
    public void SetTextureOffset(string texture, Vector2 offset)
    {
        textureOffsets[texture] = offset;
        Version++;
    }

    public Vector2 GetTextureOffset(string texture) => textureOffsets.TryGetValue(texture, out var v) ? v : Vector2.Zero;

    public Material Clone() => new(name, color) { texture = texture, transparent = transparent };
}
