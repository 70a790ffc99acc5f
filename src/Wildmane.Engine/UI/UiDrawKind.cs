namespace Wildmane.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A filled rectangle in the command's colour.</summary>
    Rect,

    /// <summary>A sprite from the atlas by name, its <see cref="UiDrawCommand.Uv"/> part, tinted.</summary>
    Sprite,

    /// <summary>One line of text, its top-left at the position.</summary>
    Text,
}
