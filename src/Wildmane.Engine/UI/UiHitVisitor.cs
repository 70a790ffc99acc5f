using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>
/// Finds the top-most control under a canvas point: the last object in drawing order that holds an
/// enabled button or an enabled widget marked as a raycast target, and whose rect (inside its clip) holds the point.
/// </summary>
internal sealed class UiHitVisitor : IUiVisitor
{
    private Vector2 point;

    public GameObject? Hit { get; private set; }

    public void Start(Vector2 canvasPoint)
    {
        point = canvasPoint;
        Hit = null;
    }

    public void Visit(GameObject obj, in UiNode node)
    {
        if (IsControl(obj) && node.Contains(point)) Hit = obj;
    }

    private static bool IsControl(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button { enabled: true, IsDestroyed: false }:
                case Widget { enabled: true, raycastTarget: true, IsDestroyed: false }:
                    return true;
            }
        }

        return false;
    }
}
