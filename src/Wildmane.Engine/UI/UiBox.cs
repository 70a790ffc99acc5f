using System.Numerics;

namespace Wildmane.Engine.UI;

/// <summary>An axis-aligned rectangle: top-left corner (y down) and size.</summary>
public readonly record struct UiBox(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;

    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// <summary>The overlap of two boxes; empty (zero size) when they do not meet.</summary>
    public UiBox Intersect(UiBox other)
    {
        float left = Math.Max(x, other.x);
        float top = Math.Max(y, other.y);
        float right = Math.Min(xMax, other.xMax);
        float bottom = Math.Min(yMax, other.yMax);
        return new UiBox(left, top, Math.Max(0f, right - left), Math.Max(0f, bottom - top));
    }

    /// <summary>The smallest box holding the four corners of a local box carried by the matrix.</summary>
    public static UiBox Bounds(UiBox local, Matrix3x2 matrix)
    {
        var a = Vector2.Transform(new Vector2(local.x, local.y), matrix);
        var b = Vector2.Transform(new Vector2(local.xMax, local.y), matrix);
        var c = Vector2.Transform(new Vector2(local.x, local.yMax), matrix);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMax), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiBox(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
