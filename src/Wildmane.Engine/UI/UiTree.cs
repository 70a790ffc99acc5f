using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>
/// Walks a canvas's objects in drawing order: depth first, children in order. Inactive objects and
/// rects hidden by their follow widget are skipped with everything under them. A panel's alpha
/// reaches the panel itself and everything below it; its clip applies to its children.
/// </summary>
internal static class UiTree
{
    public static void Walk(UiCanvas canvas, IUiVisitor visitor)
    {
        var root = canvas.gameObject;
        if (!root.activeInHierarchy) return;
        var size = canvas.Size;
        var node = new UiNode(Matrix3x2.Identity, size, 1f, new UiBox(0f, 0f, size.X, size.Y), false);
        VisitObject(root, WithPanel(root, node), visitor);
    }

    private static void Visit(Transform transform, in UiNode parent, IUiVisitor visitor)
    {
        var obj = transform.gameObject;
        if (!obj.activeInHierarchy) return;
        var rect = obj.GetComponent<UiRect>();
        if (rect is null)
        {
            VisitChildren(transform, parent, visitor);
            return;
        }

        if (rect.culled) return;
        var matrix = rect.LocalMatrix(parent.Size, out var size) * parent.Matrix;
        var node = WithPanel(obj, parent with { Matrix = matrix, Size = size });
        VisitObject(obj, node, visitor);
    }

    private static void VisitObject(GameObject obj, in UiNode node, IUiVisitor visitor)
    {
        visitor.Visit(obj, node);
        var panel = obj.GetComponent<Panel>();
        if (panel is not null && panel.enabled && panel.clipChildren)
        {
            var clip = node.Clipped ? node.Clip.Intersect(node.Bounds) : node.Bounds;
            VisitChildren(obj.transform, node with { Clip = clip, Clipped = true }, visitor);
        }
        else
        {
            VisitChildren(obj.transform, node, visitor);
        }
    }

    private static void VisitChildren(Transform transform, in UiNode node, IUiVisitor visitor)
    {
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], node, visitor);
    }

    private static UiNode WithPanel(GameObject obj, in UiNode node)
    {
        var panel = obj.GetComponent<Panel>();
        return panel is not null && panel.enabled ? node with { Alpha = node.Alpha * panel.alpha } : node;
    }
}
