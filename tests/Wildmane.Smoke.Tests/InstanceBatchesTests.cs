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

    /// <summary>
    /// A ball of radius 0.5 is drawn to some 130 m: finest near, then each far form in turn as the distance doubles
    /// from 22 m, the last kept beyond.
    /// </summary>
    [Theory]
    [InlineData(5f, 160)]
    [InlineData(20f, 160)]
    [InlineData(30f, 80)]
    [InlineData(40f, 80)]
    [InlineData(60f, 48)]
    [InlineData(100f, 24)]
    [InlineData(125f, 24)]
    public void AMovingRendererTakesEverCoarserFormsWhereItIsEverSmallerOnScreen(float distance, int triangles)
    {
        var renderer = Renderer(new Vector3(0f, 0f, distance), isStatic: false, Primitives.Sphere(0.5f, 10, 9));
        renderer.farForms = new FarForms(Primitives.Sphere(0.5f, 8, 6), Primitives.Sphere(0.5f, 6, 5), Primitives.Sphere(0.5f, 4, 4));

        Gather(View, 1);

        Assert.Equal(triangles, batches.Triangles);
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

    /// <summary>
    /// A particle a few pixels across is drawn with far fewer triangles than one near the eye, and one under a pixel
    /// (0.2 across beyond 120 m) not at all.
    /// </summary>
    [Theory]
    [InlineData(5f, 1, 36)]
    [InlineData(30f, 1, 36)]
    [InlineData(60f, 1, 8)]
    [InlineData(110f, 1, 8)]
    [InlineData(130f, 0, 0)]
    [InlineData(200f, 0, 0)]
    public void AParticleFarAwayIsDrawnAsASpeckOrNotAtAll(float distance, int drawn, int triangles)
    {
        var particles = new ParticleLayer();
        var effect = new GameObject(scene, "Dust", new Vector3(0f, 0f, distance)).AddComponent<ParticleEffect>();
        effect.burstCount = 1;
        effect.size = 0.2f;
        effect.speed = 0f;
        effect.Play();

        batches.Begin();
        particles.Collect(scene, Registry, View, batches);

        Assert.Equal(drawn, batches.Count);
        Assert.Equal(triangles, batches.Triangles);
    }

    /// <summary>
    /// Bodies whose parts are drawn or skipped as a whole: the same parts are drawn as when each part is tested alone,
    /// frame after frame, while the bodies walk into view and out of it, come near and go far, and spread a part.
    /// </summary>
    [Fact]
    public void PartsOfABodyAreDrawnExactlyAsWhenEachIsTestedAlone()
    {
        // Ahead near, ahead far, far off to the side, behind, and one walking in from behind.
        Vector3[] places = [new(0f, 0f, 6f), new(3f, 0f, 35f), new(-8f, 0f, 120f), new(200f, 0f, 20f), new(0f, 0f, -15f), new(-30f, 0f, -30f)];
        var bodies = places.Select(Body).ToList();
        var walker = bodies[^1];
        var wing = walker.Centre.Children[^1];
        var view = View;
        for (int frame = 0; frame < 120; frame++)
        {
            walker.Centre.Position += new Vector3(0.5f, 0f, 1f);
            // Now and then the walker spreads a part far out.
            wing.LocalPosition = new Vector3(frame % 30 < 15 ? 0.6f : 2.5f, 1f, 0f);

            var (count, triangles) = DrawnWith(bodies, view, grouped: true);

            Assert.Equal(DrawnWith(bodies, view, grouped: false), (count, triangles));
        }
    }

    /// <summary>
    /// One shadow under each body the frame shows within the shadows' reach, whichever parts of it are in view; none
    /// under bodies behind the camera, too far off, or without a sun that casts them.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void AShadowLiesUnderEveryBodyShownNearTheCamera(bool softShadows, int shadows)
    {
        // Ahead near, ahead far, beyond the shadows' reach, behind, and behind off to the side.
        Vector3[] places = [new(0f, 0f, 6f), new(3f, 0f, 35f), new(-8f, 0f, 120f), new(0f, 0f, -15f), new(-30f, 0f, -30f)];
        foreach (var at in places)
        {
            var body = Body(at);
            foreach (var part in body.Centre.Children) part.gameObject.GetComponent<MeshRenderer>()!.cullGroup = body;
        }

        var sun = new GameObject(scene, "Sun", Vector3.Zero).AddComponent<Light>();
        sun.softShadows = softShadows;
        sun.transform.LookAt(new Vector3(0.3f, -1f, 0.2f));
        var view = View;
        Gather(view, 2);
        int parts = batches.Count;

        new ShadowLayer().Collect(Registry, null, view, batches);

        Assert.Equal(shadows, batches.Count - parts);
    }

    private (int Count, int Triangles) DrawnWith(List<CullGroup> bodies, in DrawView view, bool grouped)
    {
        foreach (var body in bodies)
        {
            foreach (var part in body.Centre.Children) part.gameObject.GetComponent<MeshRenderer>()!.cullGroup = grouped ? body : null;
        }

        Gather(view, 1);
        return (batches.Count, batches.Triangles);
    }

    /// <summary>A body of parts from a torso to a claw (a few pixels across at a few metres), the last one a wing.</summary>
    private CullGroup Body(Vector3 at)
    {
        var centre = new GameObject(scene, "Body", at).transform;
        (Vector3 Offset, float Size)[] parts = [(new(0f, 1f, 0f), 1.5f), (new(0f, 1.6f, 1f), 0.4f), (new(0.1f, 1.7f, 1.2f), 0.05f), (new(0.3f, 0.1f, 0.6f), 0.015f), (new(0.6f, 1f, 0f), 0.3f)];
        foreach (var (offset, size) in parts)
        {
            var part = Renderer(at, isStatic: false);
            part.transform.SetParent(centre);
            part.transform.LocalPosition = offset;
            part.transform.LocalScale = new Vector3(size);
        }

        return new CullGroup(centre);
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
