using System.Collections;
using System.Numerics;
using System.Reflection;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Input;
using Wildmane.Engine.Timing;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The movement stick on a touch area of the HUD. A finger pressed on the area moves the knob, kept
/// within <see cref="radius"/> of its rest point; the knob's offset is published as <see cref="position"/>
/// (x to the right, y forward, in the knob parent's units), which the player controller reads each frame.
/// The movement keys push the knob to the edge in their direction while no finger holds the stick.
/// </summary>
public sealed class UIJoystick : Behaviour
{
    public const string NoReceiverWarning = "Double Tab on Joystick but no Reciever or Methodename available";

    private const float LightUpSeconds = 0.1f;
    private const float FadeSeconds = 0.5f;

    /// <summary>The knob widget moved under the finger; a child of the stick's base, resting at its centre.</summary>
    public Transform? target;

    /// <summary>Per-axis factor on the drag offset in the knob's own axes; 0 locks that axis.</summary>
    public Vector3 scale = Vector3.One;

    public float radius = 40f;
    public bool mPressed;

    /// <summary>On press the base jumps under the finger, and the widgets fade out while the stick is idle.</summary>
    public bool centerOnPress = true;

    /// <summary>The rest point of the current press, in canvas units.</summary>
    public Vector3 userInitTouchPos;

    public int tapCount;
    public bool analogOutput;
    public bool normalize;

    /// <summary>The output the player controller reads.</summary>
    public Vector2 position;

    public float deadZone = 2f;
    public float fadeOutAlpha = 0.2f;
    public float fadeOutDelay = 1f;
    public List<Widget> widgetsToFade = [];
    public List<Transform> widgetsToCenter = [];
    public float lastTapTime;
    public float doubleTapTimeWindow = 0.5f;
    public GameObject? doubleTapMessageTarget;
    public string doubleTabMethodeName = "";

    /// <summary>The played animal, whose stick input takes <see cref="position"/> whenever it changes.</summary>
    public PlayerController? player;

    private bool keyDriven;

    private UiRect? Knob => target is { } t && t.gameObject.Present() ? UiRect.Of(t.gameObject) : null;

    protected override void Awake()
    {
        var area = GetComponent<Button>() ?? gameObject.AddComponent<Button>();
        area.Pressed += () => OnPress(true);
        area.Released += () => OnPress(false);
        area.Dragged += OnDrag;
    }

    protected override void OnEnable() => ResetJoystick();

    protected override void Start()
    {
        if (centerOnPress) RestartFade();
    }

    /// <summary>Keys steer only while no finger holds the stick; letting go of them resets it.</summary>
    protected override void Update()
    {
        if (mPressed || Knob is not { } knob || scene.Services.Find<TouchInput>() is not { } input) return;
        var direction = JoystickKeys.Direction(input);
        if (direction == Vector2.Zero)
        {
            if (keyDriven) ResetJoystick();
            return;
        }

        if (!keyDriven)
        {
            keyDriven = true;
            StopAllCoroutines();
            LightUp();
        }

        // As a finger pushed past the edge: the knob stops on the circle. Its y runs down the screen; forward is up.
        knob.position = new Vector2(direction.X * scale.X, -direction.Y * scale.Y) * (2f * radius);
        UpdateOutput(knob);
        Publish();
    }

    /// <summary>The touch area was pressed (true) or released (false).</summary>
    public void OnPress(bool pressed)
    {
        if (Knob is not { } knob) return;
        mPressed = pressed;
        if (!pressed)
        {
            ResetJoystick();
            return;
        }

        StopAllCoroutines();
        // Touch runs on the real clock, so slow motion does not stretch the double-tap window.
        float now = Time.unscaledTime;
        if (now < lastTapTime + doubleTapTimeWindow) DoubleTap();
        else tapCount = 1;
        lastTapTime = now;

        if (centerOnPress)
        {
            var finger = FingerPoint();
            userInitTouchPos = new Vector3(finger, 0f);
            LightUp();
            foreach (var t in widgetsToCenter)
            {
                if (t.gameObject.Present()) UiRect.Of(t.gameObject).CanvasPosition = finger;
            }
        }
        else
        {
            userInitTouchPos = new Vector3(knob.CanvasPosition, 0f);
            DragStep(knob);
            Publish();
        }
    }

    /// <summary>The finger moved while holding the area; the delta is not used, the finger's place is.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (Knob is not { } knob) return;
        DragStep(knob);
        Publish();
    }

    /// <summary>Output to zero and the knob back to its rest point at the centre of its base.</summary>
    public void ResetJoystick()
    {
        tapCount = 0;
        position = Vector2.Zero;
        keyDriven = false;
        if (Knob is { } knob) knob.position = Vector2.Zero;
        Publish();
        if (centerOnPress) RestartFade();
    }

    public void Disable() => gameObject.SetActive(false);

#pragma warning disable IDE1006 // the routine keeps the name the design gives it
    private IEnumerator fadeOutJoystick()
    {
        yield return new WaitForSecondsRealtime(fadeOutDelay);
        foreach (var widget in widgetsToFade)
        {
            if (widget.Present()) ColorTween.Begin(widget, FadeSeconds, widget.color.WithAlpha(fadeOutAlpha)).ease = Ease.OutQuad;
        }
    }
#pragma warning restore IDE1006

    private void Publish()
    {
        if (player.Present()) player.moveInput = position;
    }

    private void RestartFade()
    {
        // Only a live object runs routines; enabling it again starts the fade anew.
        if (!gameObject.activeInHierarchy) return;
        StopCoroutine(nameof(fadeOutJoystick));
        StartCoroutine(nameof(fadeOutJoystick));
    }

    private void LightUp()
    {
        foreach (var widget in widgetsToFade)
        {
            if (widget.Present()) ColorTween.Begin(widget, LightUpSeconds, Color.White).ease = Ease.InQuad;
        }
    }

    private void DragStep(UiRect knob)
    {
        var rest = new Vector2(userInitTouchPos.X, userInitTouchPos.Y);
        var offset = FingerPoint() - rest;
        if (offset != Vector2.Zero) offset = ScaledInKnobAxes(knob, offset);
        knob.CanvasPosition = rest + offset;
        UpdateOutput(knob);
    }

    /// <summary>Dead zone, edge and output from where the knob now stands in its parent.</summary>
    private void UpdateOutput(UiRect knob)
    {
        var local = knob.position;
        float distance = local.Length();
        if (distance < deadZone)
        {
            position = Vector2.Zero;
            knob.position = Vector2.Zero;
        }
        else if (distance > radius)
        {
            knob.position = local / distance * Math.Max(0f, radius);
            position = StickOf(knob.position);
        }

        if (analogOutput) position = StickOf(knob.position);
        if (normalize) position = Normalized(position);
    }

    /// <summary>
    /// The output over the radius, times a factor that ramps from the dead zone to the edge; with the dead
    /// zone at (or past) the edge there is no travel left, so the output is zero rather than a division by zero.
    /// </summary>
    private Vector2 Normalized(Vector2 output)
    {
        if (radius <= 0f || deadZone == radius) return Vector2.Zero;
        float factor = Math.Clamp((1f - radius) / (deadZone - radius), 0f, 1f);
        return output / radius * factor;
    }

    private Vector2 ScaledInKnobAxes(UiRect knob, Vector2 offset)
    {
        var toCanvas = knob.LocalToCanvas;
        var xAxis = UnitOr(Vector2.TransformNormal(Vector2.UnitX, toCanvas), Vector2.UnitX);
        var yAxis = UnitOr(Vector2.TransformNormal(Vector2.UnitY, toCanvas), Vector2.UnitY);
        return xAxis * (Vector2.Dot(offset, xAxis) * scale.X) + yAxis * (Vector2.Dot(offset, yAxis) * scale.Y);
    }

    private static Vector2 UnitOr(Vector2 v, Vector2 fallback) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : fallback;

    /// <summary>The knob's offset as the stick reads: canvas y runs down, the stick's forward is up.</summary>
    private static Vector2 StickOf(Vector2 local) => new(local.X, -local.Y);

    private Vector2 FingerPoint() => UiCanvas.Of(scene)?.LastTouchCanvasPosition ?? Vector2.Zero;

    private void DoubleTap()
    {
        if (!doubleTapMessageTarget.Present() || string.IsNullOrEmpty(doubleTabMethodeName))
        {
            Log.Write(NoReceiverWarning);
            return;
        }

        foreach (var component in doubleTapMessageTarget.Components.ToArray())
        {
            var operation = component.GetType().GetMethod(doubleTabMethodeName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (!component.IsDestroyed) operation?.Invoke(component, null);
        }

        tapCount++;
    }
}
