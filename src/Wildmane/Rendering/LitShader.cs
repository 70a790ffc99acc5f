/*
 * Compiles the lit shader as either a plain or an instanced program, looks up its uniform
 * locations once, and attaches it to a default material for mesh draws. SceneRenderer keeps one of
 * each kind and calls SetFrame on both before drawing, since each program holds its own uniform
 * values. For plain draws it then calls SetSurface before each item, because the tint, snow and
 * wetness stay in force until replaced.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildmane.Rendering;

/// <summary>One variant of the lit shader with a material that draws with it, and its per-frame light and fog.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogShape;
    private readonly int fogTime;
    private readonly int snowCover;
    private readonly int groundWet;
    /// <summary>
    /// Mirrors the value last uploaded to the program. MaterialLook.Snow returns 0 to 1, so
    /// starting at -1 makes the first such value differ and be sent, even a zero.
    /// </summary>
    private float lastSnow = -1f;
    private Vector2 lastWet = new(-1f);
    private Material material;

    public LitShader(bool instanced)
    {
        var header = ShaderSource.Header(instanced);
        Shader = Raylib.LoadShaderFromMemory(header + ShaderSource.Vertex, header + ShaderSource.Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile.");
        // The Shader property returns a copy of the struct, but Locs is a pointer, so this write
        // reaches the table that the copies share.
        if (instanced)
        {
            // Raylib sends instance matrices to the attribute named by the model-matrix slot.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }

        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogShape = Raylib.GetShaderLocation(Shader, "fogShape");
        fogTime = Raylib.GetShaderLocation(Shader, "fogTime");
        snowCover = Raylib.GetShaderLocation(Shader, "snowCover");
        groundWet = Raylib.GetShaderLocation(Shader, "groundWet");
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>
    /// Returns a struct copy whose Maps pointer is shared, so a tint set by SetSurface shows
    /// through it.
    /// </summary>
    public Material Material => material;

    public void SetFrame(in FrameLighting lighting)
    {
        Raylib.SetShaderValue(Shader, sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, cameraPosition, lighting.CameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        // SceneRenderer packs start distance, end distance, density and noise in that order; with
        // fog off it sends 0, 2e9, 0, 0.
        Raylib.SetShaderValue(Shader, fogShape, lighting.FogShape, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, fogTime, lighting.FogTime, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the colour the next plain draws are multiplied by, the snow lying on them and the rain's wet and puddles.</summary>
    public void SetSurface(Vector4 tint, float snow, Vector2 wet)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(ColorBytes.Channel(tint.X), ColorBytes.Channel(tint.Y), ColorBytes.Channel(tint.Z), ColorBytes.Channel(tint.W));
        // A location is negative when the program has no such active uniform. Items in a row with
        // equal wetness cost one upload.
        if (wet != lastWet && groundWet >= 0)
        {
            lastWet = wet;
            Raylib.SetShaderValue(Shader, groundWet, wet, ShaderUniformDataType.Vec2);
        }

        if (snow == lastSnow || snowCover < 0) return;
        lastSnow = snow;
        Raylib.SetShaderValue(Shader, snowCover, snow, ShaderUniformDataType.Float);
    }

    /// <summary>Unloads the material and, with it, its shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(material);
}
