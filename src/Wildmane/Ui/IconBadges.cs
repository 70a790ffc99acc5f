using System.Numerics;
using static Wildmane.Ui.IconGeometry;

namespace Wildmane.Ui;

/// <summary>The pack-rank badges: an outlined shield holding one chevron per rank, with stars above three.</summary>
internal static class IconBadges
{
    public const int RankCount = 7;

    private const int MostChevrons = 3;

    public static Func<Vector2, bool> Rank(int rank)
    {
        var shield = Polygon(
            new(-0.82f, -0.88f), new(0.82f, -0.88f), new(0.82f, 0.05f), new(0.62f, 0.5f),
            new(0.32f, 0.8f), new(0f, 0.97f), new(-0.32f, 0.8f), new(-0.62f, 0.5f), new(-0.82f, 0.05f));
        var parts = new List<Func<Vector2, bool>> { Cut(shield, Scaled(shield, 0.8f, new Vector2(0f, -0.06f))) };

        int chevrons = Math.Min(rank, MostChevrons);
        int stars = rank - chevrons;
        // Chevrons sit in the middle alone, and drop lower to make room once stars join them.
        float first = stars > 0 ? 0.42f : 0.12f + (chevrons - 1) * 0.14f;
        for (int i = 0; i < chevrons; i++) parts.Add(Chevron(first - i * 0.28f));
        for (int i = 0; i < stars; i++)
        {
            float x = (i - (stars - 1) / 2f) * 0.38f;
            parts.Add(Star(new Vector2(x, -0.46f), 0.2f, 0.085f));
        }

        return Union(parts.ToArray());
    }

    /// <summary>An upward chevron whose bend is at height <paramref name="y"/>.</summary>
    private static Func<Vector2, bool> Chevron(float y) =>
        Stroke(0.085f, new(-0.42f, y + 0.18f), new(0f, y - 0.08f), new(0.42f, y + 0.18f));
}
