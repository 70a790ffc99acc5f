/*
 * Checks components that write to materials, renderers or meshes, by running frames and reading
 * the written values back. Each test makes its own Material, hands it to a component on a fresh
 * PropScene, and later inspects that same instance. Some effects advance per frame, some by game
 * time and some by real time, and the tests tell these apart by changing timeScale or by comparing
 * with the scene's clock. One frame lasts 0.02 s, so 50 frames make a second.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.World.Props;

/// <summary>Surfaces that scroll, breathe, foam, reflect or streak the lens.</summary>
public sealed class SurfaceEffectTests
{
    private readonly PropScene props = new();

    /// <summary>
    /// The material goes in as sharedMaterial and the tests read the instance they passed, so a
    /// component that scrolled a private copy would fail them. The renderer is in place before the
    /// first frame runs.
    /// </summary>
    private T OnSurface<T>(Material material) where T : Behaviour, new()
    {
        var component = props.Add<T>();
        var renderer = component.gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Plane(Vector2.One);
        renderer.sharedMaterial = material;
        return component;
    }

    /// <summary>
    /// Ten frames at 0.002 and 0.001 give 0.02 and 0.01, and the offset runs in the negative
    /// direction. Both rows expect the same result although the second has a time scale of 0.02.
    /// </summary>
    [Theory]
    [InlineData(1f, 10, 0.02f, 0.01f)]
    [InlineData(0.02f, 10, 0.02f, 0.01f)] // per frame: slow motion does not slow the flow
    public void FlowingWaterScrollsAFixedStepEveryFrame(float timeScale, int frames, float u, float v)
    {
        var water = new Material("River", Color.White);
        var flow = OnSurface<RunTexture>(water);
        (flow.offsetSpeedX, flow.offsetSpeed) = (0.002f, 0.001f);
        props.Scene.Time.timeScale = timeScale;
        props.Run(frames);
        var offset = water.GetTextureOffset(RunTexture.MainTexture);
        Assert.Equal(-u, offset.X, 5);
        Assert.Equal(-v, offset.Y, 5);
    }

    /// <summary>
    /// The offset is speed times elapsed time and isn't wrapped: -0.3 for 5 s gives -1.5. The row's
    /// value is checked to one decimal only, while the scene's own clock gives the exact product to
    /// four.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 2f, 1f, 1f)]
    [InlineData(0.1f, -0.3f, 5f, 0.5f, -1.5f)]
    public void AnimatedTextureOffsetIsTheGameTimeTimesItsSpeeds(float xSpeed, float ySpeed, float seconds, float u, float v)
    {
        var stream = new Material("Stream", Color.White);
        var scroll = OnSurface<TextureAnimatorCustom>(stream);
        (scroll.xScrollSpeed, scroll.yScrollSpeed) = (xSpeed, ySpeed);
        props.RunSeconds(seconds);
        var offset = stream.GetTextureOffset(RunTexture.MainTexture);
        float t = props.Scene.Time.time;
        Assert.Equal(u, offset.X, 1);
        Assert.Equal(t * xSpeed, offset.X, 4);
        Assert.Equal(v, offset.Y, 1);
        Assert.Equal(t * ySpeed, offset.Y, 4);
    }

    /// <summary>
    /// The rows trace a pulse that climbs from 0.1 to 0.2 in one second and is back at 0.1 after
    /// two. At a time scale of 0.02, half a real second is only 0.01 s of game time, so a pulse on
    /// game time would hardly have moved. The starting alpha of 0.7 is overwritten, while red,
    /// green and blue must stay exactly as they were.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.15f)]
    [InlineData(1f, 0.2f)]
    [InlineData(2f, 0.1f)]
    public void AGlowPulsesItsAlphaInRealTimeKeepingItsColour(float realSeconds, float alpha)
    {
        var glow = new Material("Glow", new Color(1f, 0.5f, 0.25f, 0.7f)) { transparent = true };
        props.Add<MaterialPulseAlpha>().pulseMaterial = glow;
        props.Run(1);
        props.Scene.Time.timeScale = 0.02f;
        props.RunSeconds(realSeconds);
        Assert.Equal(alpha, glow.color.a, 2);
        Assert.Equal((1f, 0.5f, 0.25f), (glow.color.r, glow.color.g, glow.color.b));
    }

    /// <summary>
    /// Reflection falls in a straight line from 0.45 at height 0 to 0 at 40, so at 20 it is half,
    /// 0.225. Heights below 0 and above 40 are clamped to the two ends. The material and the static
    /// ReflectionAt must agree.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0.45f)]
    [InlineData(0f, 0.45f)]
    [InlineData(20f, 0.225f)]
    [InlineData(40f, 0f)]
    [InlineData(90f, 0f)]
    public void TheLakesReflectFullyAtWaterLevelAndNotAtAllFromFortyMetresUp(float height, float reflection)
    {
        var water = new Material("Water", Color.White);
        var waves = props.Add<FakeWaves>();
        var player = new GameObject(props.Scene, "Player").transform;
        player.Position = new Vector3(0f, height, 0f);
        (waves.waterMaterial, waves.playerTransform, waves.isReflectionOn) = (water, player, true);
        props.Run(2);
        Assert.Equal(reflection, water.GetFloat(FakeWaves.ReflectionParameter), 4);
        Assert.Equal(reflection, FakeWaves.ReflectionAt(height), 4);
    }

    [Fact]
    public void FoamSwellsBetweenOneAndAHalfAndReflectionOffLeavesTheWaterAlone()
    {
        var water = new Material("Water", Color.White);
        water.SetFloat(FakeWaves.ReflectionParameter, 0.3f);
        var waves = props.Add<FakeWaves>();
        waves.waterMaterial = water;
        // Foam takes four seconds for a full swing: 1 at the start, 0.5 after two seconds and 1
        // again after four. Reflection was not switched on, so the 0.3 set by hand has to survive
        // all these frames.
        props.Run(1);
        Assert.Equal(1f, water.GetFloat(FakeWaves.FoamParameter), 2);
        props.RunSeconds(2f);
        Assert.Equal(0.5f, water.GetFloat(FakeWaves.FoamParameter), 2);
        props.RunSeconds(2f);
        Assert.Equal(1f, water.GetFloat(FakeWaves.FoamParameter), 2);
        Assert.Equal(0.3f, water.GetFloat(FakeWaves.ReflectionParameter));
        waves.SetReflection(true);
        Assert.True(waves.isReflectionOn);
    }

    [Fact]
    public void ALensSplashFadesOverThirtyFramesAndASecondSplashRestartsIt()
    {
        var lens = new Material("Lens Water", Color.White);
        var splash = OnSurface<CameraWaterDistortion>(lens);
        splash.myRenderer = splash.GetComponent<MeshRenderer>();
        splash.myDistortionMat = lens;
        // The first frame has to hide the renderer, so that the lens is clear until a splash is
        // asked for.
        props.Run(1);
        Assert.False(splash.myRenderer!.enabled);

        splash.SplashCamera();
        Assert.True(splash.myRenderer.enabled);
        props.Run(10);
        // A splash starts at 0.6 and loses 0.02 a frame: ten frames leave 0.4, and thirty would
        // leave nothing. The normal map's vertical offset is the intensity with its sign turned.
        Assert.Equal(0.4f, splash.splashIntensity, 4);
        Assert.Equal(0.4f, lens.GetFloat(CameraWaterDistortion.IntensityParameter), 4);
        Assert.Equal(-0.4f, lens.GetTextureOffset(CameraWaterDistortion.NormalTexture).Y, 4);

        splash.SplashCamera();
        Assert.Equal(0.6f, splash.splashIntensity);
        // Counted from the restart, 29 frames take away 0.58 and leave about 0.02, so the splash
        // is still on. Without the restart it would have ended after 20 of them.
        props.Run(29);
        Assert.True(splash.isSplashing);
        props.Run(3); // the last step's rounding may leave a sliver for one more frame
        Assert.False(splash.isSplashing);
        Assert.False(splash.myRenderer.enabled);
        Assert.Equal(0f, lens.GetFloat(CameraWaterDistortion.IntensityParameter));
    }

    [Fact]
    public void BakedVertexTintsTurnWhite()
    {
        // Three differing tints, one of them half transparent, show that alpha is reset along with
        // the colour. The check reads this very mesh, so the component has to change it in place.
        var tinted = new Mesh("Tinted", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2], [Color.Black, new Color(1f, 0f, 0f), new Color(0f, 0.5f, 0f, 0.5f)]);
        var plain = props.Add<AlterMeshColors>();
        plain.gameObject.AddComponent<MeshRenderer>().mesh = tinted;
        props.Run(1);
        Assert.All(tinted.Colors!, c => Assert.Equal(Color.White, c));
    }
}
