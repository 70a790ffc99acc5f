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
    private const float FarPropSteps = 16f;

    private static readonly EngineColor EmptySky = new(0.08f, 0.09f, 0.11f);

    private readonly LitShader plain = new(instanced: false);
    private readonly LitShader instanced = new(instanced: true);
    private readonly GpuMeshCache meshes = new();
    private readonly TerrainLayer terrain = new();
    private readonly StaticBatches statics = new();
    private readonly InstanceBatches dynamics = new();
    private readonly ParticleLayer particles = new();
    private readonly SkyDomeLayer dome = new();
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
        var position = camera.transform.Position;
        var view = new DrawView(position, camera.Frustum, camera.farClipPlane, settings.detailDistance);
        float seconds = scene.Time.time;
        var lighting = Lighting(registry.Sun, settings, position, seconds);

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
        dome.Draw(camera, settings, seconds);
        backdrop.Draw(scene.Services.Find<SkyBackdrop>(), camera, settings);
        plain.SetFrame(lighting);
        instanced.SetFrame(lighting);
        Rlgl.DisableColorBlend();
        int calls = DrawAll(opaque);
        // The ground and the props fill most of the picture: the rasteriser's threads start on them while this
        // thread hands over the rest.
        NativeGl.Submit();
        calls += dynamics.DrawOpaque(meshes, instanced);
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
            plain.SetSurface(item.Tint, item.Snow, item.Wet);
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
    /// How far the terrain keeps each level of detail: further at higher quality levels. The finest cells reach 40 m at
    /// the usual quality and each coarser level twice as far: the ground's gentle slopes look the same, and the
    /// software renderer works through every triangle on the drawing thread (the finer ground cost it 2 ms a frame).
    /// </summary>
    private static float StepDistance(RenderSettings settings) => 8f + 4f * Math.Clamp(settings.qualityLevel, 0, 5);

    private static FrameLighting Lighting(Light? sun, RenderSettings settings, Vector3 cameraPosition, float seconds)
    {
        var toSun = sun is null ? Vector3.UnitY : -sun.transform.Forward;
        var sunColor = sun is null ? Vector3.Zero : Rgb(sun.color) * sun.intensity;
        // With fog off the air is clear and closes beyond any far plane.
        var fogShape = settings.fog
            ? new Vector4(settings.fogStartDistance, settings.fogEndDistance, settings.fogDensity, settings.fogNoise)
            : new Vector4(0f, 2e9f, 0f, 0f);
        return new FrameLighting(Vector3.Normalize(toSun), sunColor, Rgb(settings.ambientLight), cameraPosition, Rgb(settings.fogColor), fogShape, seconds);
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
