using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// A mark of a quest target on the map or the minimap: whether it shows and where it sits on the map (world x and
/// z scaled down). The map pages draw the shown marks.
/// </summary>
public sealed class QuestIcon
{
    public bool enabled;
    public Vector2 localPosition;
}
