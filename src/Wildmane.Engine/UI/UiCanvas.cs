using System.Numerics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Input;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>
/// The HUD of a scene: the root object every widget hangs under, and the scene's UI facility.
/// The canvas is a virtual 1280x720 units scaled evenly to fit the screen; on a screen of another shape
/// it grows on the longer side so that it always fills the screen. Touches are routed to controls in
/// the frame update (make the canvas early in the scene so that it runs before the game's updates);
/// follow widgets and grids are placed at the end of every frame, after the camera has moved.
/// </summary>
public sealed class UiCanvas : Behaviour, IFrameSystem
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    /// <summary>The measurer used until the program sets its own (and by widgets outside any canvas).</summary>
    internal static readonly ITextMeasurer DefaultMeasurer = new FixedWidthTextMeasurer();

    private readonly UiInputRouter router = new();
    private readonly UiHitVisitor hitVisitor = new();
    private readonly UiDrawList drawList = new();
    private readonly UiDrawVisitor drawVisitor;

    private UiCanvas()
    {
        drawVisitor = new UiDrawVisitor(drawList);
    }

    /// <summary>World point to screen pixels (x right, y down) and depth (positive in front of the camera); the rendering camera supplies it.</summary>
    public Func<Vector3, Vector3>? worldToScreen { get; set; }

    public ITextMeasurer textMeasurer { get; set; } = DefaultMeasurer;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            var screen = ScreenSize;
            return Math.Max(1e-3f, Math.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y));
        }
    }

    /// <summary>The canvas's size in its units: 1280x720, or wider or taller to fill the screen.</summary>
    public Vector2 Size => ScreenSize / Scale;

    /// <summary>Whether the primary pointer is over a control (as of this frame's input).</summary>
    public bool IsPointerOverControl => router.IsPointerOverControl;

    /// <summary>The screen position (pixels, y down) of the last touch the HUD handled.</summary>
    public Vector2 LastTouchPosition => router.LastTouchPosition;

    public Vector2 LastTouchCanvasPosition => ScreenToCanvas(router.LastTouchPosition);

    private Vector2 ScreenSize
    {
        get
        {
            var screen = scene.Services.Find<ScreenInfo>();
            return screen is null ? ReferenceSize : new Vector2(screen.width, screen.height);
        }
    }

    /// <summary>Makes the scene's canvas: a root object with a rect covering the screen.</summary>
    public static UiCanvas Create(Scene scene, string name = "Canvas")
    {
        if (scene.Services.Find<UiCanvas>() is not null) throw new InvalidOperationException("The scene has a canvas already.");
        var root = new GameObject(scene, name);
        root.AddComponent<UiRect>().StretchToParent();
        var canvas = root.AddComponent(new UiCanvas());
        scene.Services.Set(canvas);
        scene.AddEndOfFrameSystem(canvas);
        return canvas;
    }

    public static UiCanvas? Of(Scene scene) => scene.Services.Find<UiCanvas>();

    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels / Scale;

    public Vector2 CanvasToScreen(Vector2 units) => units * Scale;

    /// <summary>Whether the touch of this finger began on a control and is still down (or ended this frame).</summary>
    public bool IsTouchHeldByControl(int fingerId) => router.IsHeld(fingerId);

    /// <summary>The top-most control (button or raycast-target widget) at a canvas point, or none.</summary>
    public GameObject? ControlAt(Vector2 canvasPoint)
    {
        hitVisitor.Start(canvasPoint);
        UiTree.Walk(this, hitVisitor);
        return hitVisitor.Hit;
    }

    /// <summary>The button that a touch at the canvas point would press, or none.</summary>
    public Button? ButtonAt(Vector2 canvasPoint)
    {
        var hit = ControlAt(canvasPoint);
        return hit is null ? null : ButtonOf(hit);
    }

    /// <summary>
    /// Fills the list (emptied first) with the HUD's draw commands in painter's order. Reuse one list:
    /// in a steady HUD this allocates nothing.
    /// </summary>
    public void BuildDrawList(List<UiDrawCommand> commands)
    {
        drawList.Begin(textMeasurer, commands);
        UiTree.Walk(this, drawVisitor);
    }

    protected internal override void Update()
    {
        var input = scene.Services.Find<TouchInput>();
        if (input is not null) router.Route(this, input);
    }

    void IFrameSystem.RunFrame(float dt)
    {
        if (IsDestroyed || !gameObject.activeInHierarchy) return;
        Layout(transform);
    }

    /// <summary>The enabled button on the object or the nearest one above it, within the HUD.</summary>
    internal static Button? ButtonOf(GameObject obj)
    {
        for (var t = obj.transform; t is not null; t = t.Parent)
        {
            var button = t.gameObject.GetComponent<Button>();
            if (button is { isActiveAndEnabled: true }) return button;
            if (t.gameObject.GetComponent<UiCanvas>() is not null) return null;
        }

        return null;
    }

    private void Layout(Transform node)
    {
        var components = node.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IUiLayout layout and Behaviour { isActiveAndEnabled: true }) layout.ApplyLayout(this);
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeInHierarchy) Layout(children[i]);
        }
    }
}
