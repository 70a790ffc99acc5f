using System.Numerics;

namespace Wildmane.Engine.UI;

/// <summary>
/// Lays its children with rects in cells from its top-left corner: each child's pivot goes to the same
/// point of its cell. Laid out again at the end of every frame, so shown and hidden children close up.
/// </summary>
public sealed class Grid : UiBehaviour, IUiLayout
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    /// <summary>Cells in a row (or column) before the next one starts; 0 or less puts all in one line.</summary>
    public int maxPerLine { get; set; }

    public GridArrangement arrangement { get; set; }

    /// <summary>Inactive children keep no cell.</summary>
    public bool hideInactive { get; set; } = true;

    public void Reposition()
    {
        var children = transform.Children;
        int index = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (hideInactive && !child.activeSelf) continue;
            var childRect = child.GetComponent<UiRect>();
            if (childRect is null) continue;
            int line = maxPerLine > 0 ? index / maxPerLine : 0;
            int place = maxPerLine > 0 ? index % maxPerLine : index;
            var cell = arrangement == GridArrangement.Rows ? new Vector2(place, line) : new Vector2(line, place);
            childRect.SetAnchor(Vector2.Zero);
            childRect.position = (cell + childRect.pivot) * cellSize;
            index++;
        }
    }

    void IUiLayout.ApplyLayout(UiCanvas canvas) => Reposition();
}
