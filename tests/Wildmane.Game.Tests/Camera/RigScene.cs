using System.Numerics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Input;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Camera;

/// <summary>
/// A small scene: the HUD canvas with one button in its top-left corner, a followed object at the origin and
/// the main camera with the rig, stepped by the host as the program steps it.
/// </summary>
internal sealed class RigScene
{
    public const float FrameLength = 0.02f;

    /// <summary>The button covers canvas units 0..200 on both axes.</summary>
    public static readonly Vector2 OnButton = new(100f, 100f);

    public static readonly Vector2 OnView = new(700f, 400f);

    public RigScene()
    {
        Host = new GameHost(new MemoryPreferenceStore(), seed: 1);
        Host.RegisterScene(0, "Rig", Build);
        Host.LoadScene(0);
        Frame();
    }

    public GameHost Host { get; }
    public Scene Scene => Host.CurrentScene!;
    public PlayerCameraRig Rig { get; private set; } = null!;
    public Transform Target { get; private set; } = null!;
    public Transform CameraTransform => Rig.transform;
    public RenderSettings Look { get; } = new();

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Host.Frame(FrameLength);
    }

    /// <summary>Long enough for the smoothing to reach its aim.</summary>
    public void Settle() => Frame(400);

    /// <summary>The mouse at a canvas point, button held or not, for one frame.</summary>
    public void Pointer(Vector2 canvasPoint, bool down)
    {
        Host.Input.SetPointer(canvasPoint, down);
        Frame();
    }

    /// <summary>One frame that sees exactly these fingers (the host's screen is the 1280x720 canvas).</summary>
    public void Touches(params Touch[] touches)
    {
        var input = new TouchInput();
        foreach (var touch in touches) input.AddTouch(touch);
        Scene.Services.Set(input);
        Frame();
    }

    /// <summary>A wall across the line behind the followed object, at the given distance behind it.</summary>
    public GameObject Wall(float behind, int layer)
    {
        var wall = new GameObject(Scene, "Wall", new Vector3(0f, 0f, -behind)) { layer = layer };
        wall.AddComponent<Engine.Physics.BoxCollider>().size = new Vector3(20f, 20f, 0.5f);
        return wall;
    }

    private void Build(Scene scene)
    {
        scene.Services.Set(Look);
        var canvas = UiCanvas.Create(scene);
        var button = UiRect.Create(canvas.transform, "Button");
        button.SetAnchor(Vector2.Zero);
        button.pivot = Vector2.Zero;
        button.size = new Vector2(200f, 200f);
        button.gameObject.AddComponent<Button>();

        Target = new GameObject(scene, "Target").transform;
        var cameraObject = new GameObject(scene, "Main Camera");
        cameraObject.AddComponent<Engine.Rendering.Camera>();
        Rig = cameraObject.AddComponent<PlayerCameraRig>();
        Rig.target = Target;
        Rig.collisionLayers = Layers.Collision;
    }
}
