using System.Numerics;
using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.UI;

/// <summary>
/// One thing to draw, in canvas units (y down), in painter's order. The box starts at
/// <see cref="Position"/> (its top-left corner) with <see cref="Size"/> and is turned clockwise by
/// <see cref="Rotation"/> degrees about that corner. When <see cref="IsClipped"/>, only the part inside
/// <see cref="Clip"/> shows. Alphas of parents are already multiplied into <see cref="Color"/>.
/// </summary>
public readonly record struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 Size { get; init; }
    public float Rotation { get; init; }
    public Color Color { get; init; }
    public UiBox Clip { get; init; }
    public bool IsClipped { get; init; }

    /// <summary>Sprite commands: the atlas name.</summary>
    public string? SpriteName { get; init; }

    /// <summary>Sprite commands: the part of the sprite to show, 0..1 of its width and height (v down).</summary>
    public UiBox Uv { get; init; }

    /// <summary>Sprite commands: <see cref="FillMethod.Radial"/> asks for a pie of <see cref="FillAmount"/>; other fills are already cut into the box and uv.</summary>
    public FillMethod Fill { get; init; }

    public float FillAmount { get; init; }

    /// <summary>Text commands: the line.</summary>
    public string? Text { get; init; }

    /// <summary>Text commands: the font size in canvas units.</summary>
    public float FontSize { get; init; }
}
