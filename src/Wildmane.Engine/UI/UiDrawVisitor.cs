using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>Asks every enabled widget of each shown object, in component order, for its draw commands.</summary>
internal sealed class UiDrawVisitor(UiDrawList list) : IUiVisitor
{
    public void Visit(GameObject obj, in UiNode node)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { enabled: true, IsDestroyed: false } widget) widget.Emit(list, node);
        }
    }
}
