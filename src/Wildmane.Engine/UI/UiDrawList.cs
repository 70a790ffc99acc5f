/*
 * Turns each box a widget emits into a canvas-space command, using the matrix, alpha and clip of
 * the widget's tree node. Begin has to run before a frame's widgets emit, since it sets the list
 * that receives the commands. Each Add method then drops what is invisible, places the box and
 * appends, so call order becomes painter's order.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>Turns widget parts, given in a rect's own units, into canvas-space draw commands.</summary>
internal sealed class UiDrawList
{
    private List<UiDrawCommand> commands = [];

    public ITextMeasurer Measurer { get; private set; } = UiCanvas.DefaultMeasurer;

    /// <summary>Starts filling the list (emptied first); the list is reused from frame to frame.</summary>
    public void Begin(ITextMeasurer measurer, List<UiDrawCommand> into)
    {
        Measurer = measurer;
        // Keeps the caller's own list, not a copy, so the commands appear there directly.
        commands = into;
        commands.Clear();
    }

    /// <summary>The part of a box a fill of this amount covers (horizontal from the left, vertical from the bottom).</summary>
    public static UiBox Crop(UiBox box, FillMethod method, float amount) => method switch
    {
        FillMethod.Horizontal => box with { width = box.width * amount },
        FillMethod.Vertical => new UiBox(box.x, box.y + box.height * (1f - amount), box.width, box.height * amount),
        _ => box,
    };

    public void AddRect(in UiNode node, UiBox local, Color color)
    {
        if (!Visible(node, color, out var tint)) return;
        Add(Place(node, local) with { Kind = UiDrawKind.Rect, Color = tint });
    }

    public void AddSprite(in UiNode node, UiBox local, string spriteName, Color color, FillMethod method, float amount)
    {
        // Crop leaves a radial box whole, so an empty pie would pass the size test in Add; it has
        // to stop here.
        if (method != FillMethod.None && amount <= 0f) return;
        // Box and uv are cut by the same fraction, so the sprite is revealed, not squeezed:
        // vertical 0.25 on a box 40 high keeps its bottom 10 and uv v from 0.75 to 1.
        var uv = Crop(new UiBox(0f, 0f, 1f, 1f), method, amount);
        var box = Crop(local, method, amount);
        if (!Visible(node, color, out var tint)) return;
        bool pie = method == FillMethod.Radial && amount < 1f;
        Add(Place(node, box) with
        {
            Kind = UiDrawKind.Sprite,
            Color = tint,
            SpriteName = spriteName,
            Uv = uv,
            Fill = pie ? FillMethod.Radial : FillMethod.None,
            FillAmount = pie ? amount : 1f,
        });
    }

    public void AddText(in UiNode node, UiBox local, string line, float fontSize, Color color)
    {
        if (!Visible(node, color, out var tint)) return;
        var placed = Place(node, local);
        // Text takes only the vertical scale: size 20 under scale (2, 3) becomes 60, whatever the
        // rotation.
        float scaleY = new Vector2(node.Matrix.M21, node.Matrix.M22).Length();
        Add(placed with { Kind = UiDrawKind.Text, Color = tint, Text = line, FontSize = fontSize * scaleY });
    }

    private static bool Visible(in UiNode node, Color color, out Color tint)
    {
        tint = color.WithAlpha(color.a * node.Alpha);
        return tint.a > 0f;
    }

    /// <summary>Keeps commands that cover something: a rect scaled to nothing (a closed popup) draws nothing.</summary>
    private void Add(in UiDrawCommand command)
    {
        if (command.Size.X > 0f && command.Size.Y > 0f) commands.Add(command);
    }

    private static UiDrawCommand Place(in UiNode node, UiBox local)
    {
        var m = node.Matrix;
        // Rows of the matrix are the transformed x and y axes, so their lengths give the scale
        // free of rotation: M11 = 0, M12 = 2 means scale 2, turned 90 degrees.
        float scaleX = new Vector2(m.M11, m.M12).Length();
        float scaleY = new Vector2(m.M21, m.M22).Length();
        return new UiDrawCommand
        {
            Position = Vector2.Transform(new Vector2(local.x, local.y), m),
            Size = new Vector2(local.width * scaleX, local.height * scaleY),
            Rotation = Angles.Wrap360(MathF.Atan2(m.M12, m.M11) * Angles.Rad2Deg),
            Clip = node.Clip,
            IsClipped = node.Clipped,
        };
    }
}
