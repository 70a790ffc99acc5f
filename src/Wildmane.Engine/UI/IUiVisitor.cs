using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>Receives every shown HUD object with a rect, in drawing order (parents before children).</summary>
internal interface IUiVisitor
{
    void Visit(GameObject obj, in UiNode node);
}
