using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Rendering;

namespace Wildmane.Smoke.Tests;

/// <summary>The moving things and particles gathered for instanced drawing, without a window.</summary>
[Collection(AllocationCollection.Name)]
public sealed class InstanceBatchesTests
{
    private static readonly Mesh Cube = Primitives.Cube();
    private readonly Scene scene = new("Batches", 0, new MemoryPreferenceStore(), new GameRandom(1));
    private readonly Material stone = new("Stone", Color.Gray);
    private readonly InstanceBatches batches = new();

    public InstanceBatchesTests() => new GameObject(scene, "Camera", Vector3.Zero).AddComponent<Camera>();

    private RenderRegistry Registry => RenderRegistry.Of(scene);

    private DrawView View
    {
        get
        {
            var camera = Registry.MainCamera!;
            return new DrawView(camera.transform.Position, camera.Frustum, camera.farClipPlane, 1f);
        }
    }

    [Fact]
    public void GatheringTheMovingRenderersInViewAllocatesNothing()
    {
        for (int i = 0; i < 200; i++) Renderer(new Vector3(i % 20 - 10f, 0f, 10f + i / 20), isStatic: false);
        for (int i = 0; i < 2000; i++) Renderer(new Vector3(i % 40 - 20f, 0f, 5f + i / 40), isStatic: true);
        var view = View;
        // Past the first calls, so the groups have grown and the code has been compiled in its final form.
        Gather(view, 300);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Gather(view, 300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(200, batches.Count);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(40f, false)]
    [InlineData(60f, true)]
    [InlineData(120f, true)]
    public void AMovingRendererTakesItsFarFormWhereItIsSmallOnScreen(float distance, bool far)
    {
        var fine = Primitives.Sphere(0.5f, 10, 7);
        var coarse = Primitives.Sphere(0.5f, 6, 4);
        var renderer = Renderer(new Vector3(0f, 0f, distance), isStatic: false, fine);
        renderer.farMesh = coarse;

        Gather(View, 1);

        Assert.Equal((far ? coarse : fine).TriangleCount, batches.Triangles);
    }

    [Fact]
    public void AnEffectEnabledAndPlayedBetweenFramesBurstsOnTheNextFrame()
    {
        var particles = new ParticleLayer();
        var view = View;
        batches.Begin();
        particles.Collect(scene, Registry, view, batches);
        var effect = new GameObject(scene, "Dust", new Vector3(0f, 0f, 5f)).AddComponent<ParticleEffect>();
        effect.burstCount = 12;
        effect.Play();

        batches.Begin();
        particles.Collect(scene, Registry, view, batches);

        Assert.Equal(12, batches.Count);
    }

    private void Gather(in DrawView view, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            batches.Begin();
            batches.AddRenderers(Registry, view);
        }
    }

    private MeshRenderer Renderer(Vector3 position, bool isStatic, Mesh? mesh = null)
    {
        var renderer = new GameObject(scene, "Thing", position).AddComponent<MeshRenderer>();
        renderer.mesh = mesh ?? Cube;
        renderer.sharedMaterial = stone;
        renderer.isStatic = isStatic;
        return renderer;
    }
}
