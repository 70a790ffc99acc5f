using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>
/// The 2D layout of a HUD object, in canvas units (y down). The rect hangs from an anchor box in its
/// parent rect (anchor corners as 0..1 of the parent; equal corners make a point), is offset from it by
/// <see cref="position"/>, and is scaled and turned about its pivot. Its size is the anchor box's size
/// plus <see cref="size"/>, so with a point anchor <see cref="size"/> is the size itself.
/// Children lay out inside it, scaled and turned with it.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rect (0..1 of its size) that sits at the anchor and that it scales and turns about.</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 position { get; set; }
    public Vector2 size { get; set; } = new(100f, 100f);
    public Vector2 scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise on the screen.</summary>
    public float rotation { get; set; }

    /// <summary>Set by a follow widget whose target cannot be seen: the rect and its children are neither drawn nor hit.</summary>
    internal bool culled;

    /// <summary>The rect of an object, added when it has none.</summary>
    public static UiRect Of(GameObject obj) => obj.GetComponent<UiRect>() ?? obj.AddComponent<UiRect>();

    /// <summary>A new HUD object with a rect under the given parent.</summary>
    public static UiRect Create(Transform parent, string name)
    {
        var obj = new GameObject(parent.gameObject.scene, name, parent);
        return obj.AddComponent<UiRect>();
    }

    /// <summary>Anchors the rect to one point of its parent (0..1 on each axis).</summary>
    public void SetAnchor(Vector2 point)
    {
        anchorMin = point;
        anchorMax = point;
    }

    /// <summary>Makes the rect cover its parent exactly.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        position = Vector2.Zero;
        size = Vector2.Zero;
    }

    /// <summary>The rect's current size in its own (unscaled) units.</summary>
    public Vector2 ComputedSize
    {
        get
        {
            Resolve(out _, out var s);
            return s;
        }
    }

    /// <summary>From the rect's own units (top-left origin) to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Resolve(out var m, out _);
            return m;
        }
    }

    /// <summary>The canvas-space box the rect covers (the bounds of its corners when turned).</summary>
    public UiBox CanvasRect
    {
        get
        {
            Resolve(out var m, out var s);
            return UiBox.Bounds(new UiBox(0f, 0f, s.X, s.Y), m);
        }
    }

    /// <summary>Where the pivot sits on the canvas; setting it moves the rect there.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            Resolve(out var m, out var s);
            return Vector2.Transform(pivot * s, m);
        }
        set
        {
            ResolveParent(out var parentMatrix, out var parentSize);
            Matrix3x2.Invert(parentMatrix, out var toParent);
            var inParent = Vector2.Transform(value, toParent);
            position = inParent - AnchorPoint(parentSize);
        }
    }

    public bool ContainsCanvasPoint(Vector2 point)
    {
        Resolve(out var m, out var s);
        return Contains(m, s, point);
    }

    /// <summary>From the rect's own units to its parent's, and its size, given the parent's size.</summary>
    internal Matrix3x2 LocalMatrix(Vector2 parentSize, out Vector2 ownSize)
    {
        var span = (anchorMax - anchorMin) * parentSize;
        ownSize = Vector2.Max(Vector2.Zero, span + size);
        var placed = AnchorPoint(parentSize) + position;
        return Matrix3x2.CreateTranslation(-pivot * ownSize)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(rotation * Angles.Deg2Rad)
            * Matrix3x2.CreateTranslation(placed);
    }

    internal static bool Contains(Matrix3x2 localToCanvas, Vector2 ownSize, Vector2 point)
    {
        if (!Matrix3x2.Invert(localToCanvas, out var toLocal)) return false;
        var p = Vector2.Transform(point, toLocal);
        return p.X >= 0f && p.Y >= 0f && p.X <= ownSize.X && p.Y <= ownSize.Y;
    }

    /// <summary>The point of the parent where the pivot sits before the offset.</summary>
    private Vector2 AnchorPoint(Vector2 parentSize) =>
        anchorMin * parentSize + (anchorMax - anchorMin) * parentSize * pivot;

    private void Resolve(out Matrix3x2 matrix, out Vector2 ownSize)
    {
        var canvas = gameObject.GetComponent<UiCanvas>();
        if (canvas is not null)
        {
            matrix = Matrix3x2.Identity;
            ownSize = canvas.Size;
            return;
        }

        ResolveParent(out var parentMatrix, out var parentSize);
        matrix = LocalMatrix(parentSize, out ownSize) * parentMatrix;
    }

    private void ResolveParent(out Matrix3x2 matrix, out Vector2 parentSize)
    {
        var parent = ParentRect();
        if (parent is null)
        {
            matrix = Matrix3x2.Identity;
            parentSize = UiCanvas.ReferenceSize;
            return;
        }

        parent.Resolve(out matrix, out parentSize);
    }

    private UiRect? ParentRect()
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            var rect = t.gameObject.GetComponent<UiRect>();
            if (rect is not null) return rect;
        }

        return null;
    }
}
