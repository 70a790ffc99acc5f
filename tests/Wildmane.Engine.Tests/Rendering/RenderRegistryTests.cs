/*
 * Checks the per-scene registry that tells the drawing code what exists: renderers, the moving
 * ones among them, particle effects, the main camera and the brightest light. Each test builds
 * objects in a fresh scene, changes them through their ordinary properties, and reads the registry
 * straight after, with no frame run in between. So the lists must follow enabling, activating,
 * destroying and the static flag at once. StaticVersion is tested as the signal that the static
 * set has changed.
 */
using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Rendering;

public sealed class RenderRegistryTests
{
    private static readonly Mesh Cube = Primitives.Cube();
    private readonly Scene scene = RenderScene.Create();
    private readonly Material stone = new("Stone", Color.Gray);

    /// <summary>
    /// Looked up on each use, so the tests also rely on Of giving the registry that the scene's
    /// components report to.
    /// </summary>
    private RenderRegistry Registry => RenderRegistry.Of(scene);

    [Fact]
    public void ARendererIsListedOnlyWhileEnabledOnAnActiveObject()
    {
        var parent = new GameObject(scene, "Parent");
        var renderer = RenderScene.AddRenderer(scene, "Rock", Vector3.Zero, Cube, stone);
        renderer.transform.SetParent(parent.transform);
        var other = RenderScene.AddRenderer(scene, "Other", Vector3.Zero, Cube, stone);

        // Listed in the order they were added.
        Assert.Equal([renderer, other], Registry.Renderers);
        // Switching off the parent must reach the child, whose own enabled flag stays true.
        parent.SetActive(false);
        Assert.Equal([other], Registry.Renderers);
        parent.SetActive(true);
        renderer.enabled = false;
        Assert.Equal([other], Registry.Renderers);
        renderer.enabled = true;
        scene.Destroy(other.gameObject);
        Assert.Equal([renderer], Registry.Renderers);
        // Destroys the component alone; its object lives on, unlike the case above.
        scene.Destroy(renderer);
        Assert.Empty(Registry.Renderers);
    }

    [Fact]
    public void RenderersBuiltInsideASceneBuildAreListedWhenTheBuildEnds()
    {
        MeshRenderer? built = null;
        // The renderer is created while the build is still running, so its listing has to be
        // complete by the time Build returns.
        scene.Build(() => built = RenderScene.AddRenderer(scene, "Tree", Vector3.Zero, Cube, stone, isStatic: true));

        Assert.Equal([built!], Registry.Renderers);
    }

    /// <summary>
    /// The last two cases change the flag while the renderer is unlisted, so the flag must be read
    /// again when it comes back.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer, MeshRenderer>, bool, bool> MovingChanges => new()
    {
        // change to (static renderer, moving renderer), whether each is then listed as moving
        { "none", (_, _) => { }, false, true },
        { "moving one made static", (_, m) => m.isStatic = true, false, false },
        { "static one made moving", (s, _) => s.isStatic = false, true, true },
        { "moving one disabled", (_, m) => m.enabled = false, false, false },
        { "moving one deactivated and back", (_, m) => { m.gameObject.SetActive(false); m.gameObject.SetActive(true); }, false, true },
        { "moving one destroyed", (_, m) => m.scene.Destroy(m.gameObject), false, false },
        { "disabled moving one made static and enabled", (_, m) => { m.enabled = false; m.isStatic = true; m.enabled = true; }, false, false },
        { "static one disabled, made moving and enabled", (s, _) => { s.enabled = false; s.isStatic = false; s.enabled = true; }, true, true },
    };

    [Theory]
    [MemberData(nameof(MovingChanges))]
    public void OnlyTheListedRenderersThatAreNotStaticAreListedAsMoving(string change, Action<MeshRenderer, MeshRenderer> apply, bool stillMoves, bool movingMoves)
    {
        var still = RenderScene.AddRenderer(scene, "Rock", Vector3.Zero, Cube, stone, isStatic: true);
        var moving = RenderScene.AddRenderer(scene, "Ball", Vector3.Zero, Cube, stone);
        var other = RenderScene.AddRenderer(scene, "Other", Vector3.Zero, Cube, stone);

        apply(still, moving);

        Assert.True(Registry.MovingRenderers.Contains(still) == stillMoves, change);
        Assert.True(Registry.MovingRenderers.Contains(moving) == movingMoves, change);
        // This one is never touched, so it goes missing only if a removal takes out the wrong
        // entry.
        Assert.Contains(other, Registry.MovingRenderers);
        // The count catches duplicates that Contains would pass over, such as a renderer added
        // twice after being deactivated and back. With the static one made moving, both sides are
        // 3.
        Assert.Equal(Registry.Renderers.Count(static r => !r.isStatic), Registry.MovingRenderers.Count);
    }

    [Fact]
    public void AParticleEffectIsListedOnlyWhileEnabledOnAnActiveObject()
    {
        var dust = new GameObject(scene, "Dust").AddComponent<ParticleEffect>();
        var splash = new GameObject(scene, "Splash").AddComponent<ParticleEffect>();

        Assert.Equal([dust, splash], Registry.Effects);
        // One effect is hidden through its object and the other through its own flag, so both ways
        // out of the list are covered.
        dust.gameObject.SetActive(false);
        splash.enabled = false;
        Assert.Empty(Registry.Effects);
        dust.gameObject.SetActive(true);
        scene.Destroy(splash.gameObject);
        Assert.Equal([dust], Registry.Effects);
    }

    /// <summary>
    /// Moving a static renderer leaves the version alone, so whoever relies on it will not learn of
    /// a changed position. Setting the same mesh again must not count as a change either.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer, MeshRenderer>, bool> Changes => new()
    {
        // change to (static renderer, moving renderer), whether the static set changed
        { "static mesh swapped", (s, _) => s.mesh = Primitives.Sphere(1f), true },
        { "static material swapped", (s, _) => s.sharedMaterial = new Material("Moss", Color.Green), true },
        { "static one disabled", (s, _) => s.enabled = false, true },
        { "static one destroyed", (s, _) => s.scene.Destroy(s.gameObject), true },
        { "moving one made static", (_, m) => m.isStatic = true, true },
        { "moving mesh swapped", (_, m) => m.mesh = Primitives.Sphere(1f), false },
        { "moving one disabled", (_, m) => m.enabled = false, false },
        { "static one moved", (s, _) => s.transform.Position = Vector3.One, false },
        { "same mesh set again", (s, _) => s.mesh = s.mesh, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheStaticVersionMovesOnlyWhenTheStaticSetChanges(string change, Action<MeshRenderer, MeshRenderer> apply, bool moves)
    {
        var still = RenderScene.AddRenderer(scene, "Rock", Vector3.Zero, Cube, stone, isStatic: true);
        var moving = RenderScene.AddRenderer(scene, "Ball", Vector3.Zero, Cube, stone);
        // Read after both renderers are added, so that adding the static one does not count. Only
        // a difference is tested, not the size of the step.
        int before = Registry.StaticVersion;

        apply(still, moving);

        Assert.True((Registry.StaticVersion != before) == moves, change);
    }

    [Fact]
    public void TheWorldMatrixAndBoundsFollowTheParent()
    {
        var parent = new GameObject(scene, "Body", new Vector3(10f, 0f, 0f));
        var leg = RenderScene.AddRenderer(scene, "Leg", Vector3.Zero, Cube, stone);
        // False keeps the local position, so the leg at local zero jumps to the parent's (10, 0,
        // 0) instead of staying at the world origin.
        leg.transform.SetParent(parent.transform, false);
        leg.transform.LocalScale = new Vector3(1f, 4f, 1f);
        // This read comes before the parent moves, so a matrix kept from it would be out of date
        // below.
        Assert.Equal(new Vector3(10f, 0f, 0f), leg.WorldMatrix.Translation);

        parent.transform.Position = new Vector3(0f, 5f, 0f);

        Assert.Equal(new Vector3(0f, 5f, 0f), leg.WorldMatrix.Translation);
        // Scaled by 4, the cube reaches 2 up and down from y = 5, giving 3 to 7.
        Assert.Equal(new BoundingBox(new Vector3(-0.5f, 3f, -0.5f), new Vector3(0.5f, 7f, 0.5f)), leg.WorldBounds);
    }

    [Fact]
    public void TheMainCameraAndTheBrightestLightAreFound()
    {
        var preview = RenderScene.AddCamera(scene, Vector3.Zero, 0f);
        // Added first and left enabled, so the main camera must be chosen by its flag and not by
        // order; with the main one disabled, this one does not step in.
        preview.isMain = false;
        var main = RenderScene.AddCamera(scene, Vector3.Zero, 0f);
        var moon = new GameObject(scene, "Moon").AddComponent<Light>();
        moon.intensity = 0.2f;
        // Keeps its default intensity, which has to exceed the moon's 0.2 for this test to hold.
        // The moon comes first, so taking the first light would fail.
        var sun = new GameObject(scene, "Sun").AddComponent<Light>();

        Assert.Same(main, Registry.MainCamera);
        Assert.Same(sun, Registry.Sun);

        sun.gameObject.SetActive(false);
        main.enabled = false;
        Assert.Same(moon, Registry.Sun);
        Assert.Null(Registry.MainCamera);
    }
}
