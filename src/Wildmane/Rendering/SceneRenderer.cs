using System.Numerics;
using Raylib_cs;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Terrains;
using EngineColor = Wildmane.Engine.Graphics.Color;

namespace Wildmane.Rendering;

/// <summary>
/// Draws a scene from its main camera: terrain chunks and merged static props front to back, moving renderers
/// instanced by mesh, then everything transparent back to front. Meshes are uploaded once per scene.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Props take their far form this many terrain steps out (320 m at the usual quality).</summary>
    private const float FarPropSteps = 8f;

    /// <summary>How high above the horizon the haze reaches, as a share of the screen's height.</summary>
    private const float HazeBand = 0.3f;

    private static readonly EngineColor EmptySky = new(0.08f, 0.09f, 0.11f);

    private readonly LitShader plain = new(instanced: false);
    private readonly LitShader instanced = new(instanced: true);
    private readonly GpuMeshCache meshes = new();
    private readonly TerrainLayer terrain = new();
    private readonly StaticBatches statics = new();
    private readonly InstanceBatches dynamics = new();
    private readonly ParticleLayer particles = new();
    private readonly SkyBackdropLayer backdrop = new();
    private readonly ShadowLayer shadows = new();
    private readonly SplatPalette palette = SplatPalette.Natural();
    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> transparent = [];
    private Scene? current;

    /// <summary>What the last frame drew, for the frame-rate report.</summary>
    public RenderCounts LastCounts { get; private set; }

    /// <summary>Clears to the sky and draws the scene's 3D world; the caller draws the UI over it.</summary>
    public void Draw(Scene? scene, int width, int height)
    {
        if (!ReferenceEquals(scene, current)) SwitchTo(scene);
        var registry = scene is null ? null : RenderRegistry.Of(scene);
        var camera = registry?.MainCamera;
        if (scene is null || registry is null || camera is null)
        {
            Raylib.ClearBackground(ColorBytes.ToRaylib(EmptySky));
            LastCounts = default;
            return;
        }

        camera.ScreenSize = new Vector2(width, height);
        Raylib.ClearBackground(ColorBytes.ToRaylib(camera.backgroundColor with { a = 1f }));
        var settings = scene.Services.Find<RenderSettings>() ?? new RenderSettings();
        if (settings.fog) DrawHorizonHaze(camera, settings, width, height);
        var position = camera.transform.Position;
        var view = new DrawView(position, camera.Frustum, camera.farClipPlane, settings.detailDistance);
        var lighting = Lighting(registry.Sun, settings, position);

        // Props merge on all cores first; the terrain then leaves its building to workers in the background.
        statics.Sync(registry, settings.plantDensity);
        var ground = scene.Services.Find<TerrainSet>();
        terrain.Sync(ground, palette, position);
        opaque.Clear();
        transparent.Clear();
        float stepDistance = StepDistance(settings);
        terrain.Collect(view, stepDistance, opaque);
        statics.Collect(view, stepDistance * FarPropSteps * settings.farFormScale, settings.plantDistance, opaque, transparent);
        dynamics.Begin();
        dynamics.AddRenderers(registry, view);
        shadows.Collect(registry, ground, view, dynamics);
        particles.Collect(scene, registry, view, dynamics);
        // Near first, so the depth test spares the far ground the shading cost; see-through things far first.
        opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));

        var projection2D = Rlgl.GetMatrixProjection();
        var modelView2D = Rlgl.GetMatrixModelview();
        Begin3D(camera, width, height);
        backdrop.Draw(scene.Services.Find<SkyBackdrop>(), camera, settings);
        plain.SetFrame(lighting);
        instanced.SetFrame(lighting);
        Rlgl.DisableColorBlend();
        int calls = DrawAll(opaque) + dynamics.DrawOpaque(meshes, instanced);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        calls += DrawAll(transparent) + dynamics.DrawTransparent(meshes, instanced);
        Rlgl.EnableDepthMask();
        End3D(projection2D, modelView2D);
        if (settings.postProcessing) PostEffectLayer.Draw(width, height);
        LastCounts = new RenderCounts(calls, Triangles(opaque) + Triangles(transparent) + dynamics.Triangles, dynamics.Count);
    }

    public void Dispose()
    {
        SwitchTo(null);
        plain.Dispose();
        instanced.Dispose();
        backdrop.Dispose();
    }

    private int DrawAll(List<DrawItem> items)
    {
        int calls = 0;
        foreach (var item in items)
        {
            plain.SetSurface(item.Tint, item.Snow);
            foreach (var part in item.Mesh.Parts)
            {
                Raylib.DrawMesh(part, plain.Material, Matrix4x4.Identity);
                calls++;
            }
        }

        return calls;
    }

    private void SwitchTo(Scene? scene)
    {
        terrain.Dispose();
        statics.Dispose();
        dynamics.Clear();
        particles.Clear();
        meshes.Clear();
        current = scene;
    }

    /// <summary>
    /// The sky fades into the fog colour towards the horizon, so fogged far hills melt into the sky behind them
    /// instead of standing against it as flat grey shapes.
    /// </summary>
    private static void DrawHorizonHaze(Camera camera, RenderSettings settings, int width, int height)
    {
        var forward = camera.transform.Forward;
        var level = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-4f));
        var horizon = camera.WorldToScreenPoint(camera.transform.Position + level * settings.fogEndDistance);
        if (horizon.Z <= 0f || !float.IsFinite(horizon.Y)) return;
        int horizonY = (int)Math.Clamp(horizon.Y, -height, 2f * height);
        int band = (int)(height * HazeBand);
        var sky = ColorBytes.ToRaylib(camera.backgroundColor with { a = 1f });
        var fog = ColorBytes.ToRaylib(settings.fogColor with { a = 1f });
        Raylib.DrawRectangleGradientV(0, horizonY - band, width, band, sky, fog);
        if (horizonY < height) Raylib.DrawRectangle(0, horizonY, width, height - horizonY, fog);
    }

    /// <summary>How far the terrain keeps each level of detail: further at higher quality levels.</summary>
    private static float StepDistance(RenderSettings settings) => 16f + 8f * Math.Clamp(settings.qualityLevel, 0, 5);

    private static FrameLighting Lighting(Light? sun, RenderSettings settings, Vector3 cameraPosition)
    {
        var toSun = sun is null ? Vector3.UnitY : -sun.transform.Forward;
        var sunColor = sun is null ? Vector3.Zero : Rgb(sun.color) * sun.intensity;
        // With fog off the fog starts beyond any far plane.
        var fogRange = settings.fog ? new Vector2(settings.fogStartDistance, settings.fogEndDistance) : new Vector2(1e9f, 2e9f);
        return new FrameLighting(Vector3.Normalize(toSun), sunColor, Rgb(settings.ambientLight), cameraPosition, Rgb(settings.fogColor), fogRange);
    }

    private static void Begin3D(Camera camera, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        float aspect = width / (float)Math.Max(1, height);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.fieldOfView * Angles.Deg2Rad, aspect, camera.nearClipPlane, camera.farClipPlane));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        // The view is mirrored (the world's right is the screen's right), which turns every outward face
        // clockwise on screen: cull the other side while drawing the world.
        Rlgl.SetCullFace(CullFront);
    }

    private static void End3D(Matrix4x4 projection2D, Matrix4x4 modelView2D)
    {
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection2D);
        Rlgl.SetMatrixModelView(modelView2D);
    }

    private static int Triangles(List<DrawItem> items)
    {
        int sum = 0;
        foreach (var item in items) sum += item.Mesh.TriangleCount;
        return sum;
    }

    private static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);
}
