using System.Numerics;

namespace Wildmane.Ui;

/// <summary>
/// The rim of a pie cut from a unit square (0..1, y down): points on the square's edge from twelve o'clock
/// clockwise through the filled share of the turn, the square's corners included where the pie passes them.
/// </summary>
internal static class PieOutline
{
    public static void Fill(List<Vector2> into, float amount, int slices)
    {
        into.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        int count = Math.Max(1, (int)MathF.Ceiling(amount * slices));
        float end = amount * MathF.Tau;
        for (int i = 0; i <= count; i++)
        {
            float angle = MathF.Min(end, i * MathF.Tau / slices);
            // A corner between this point and the last keeps the square's shape.
            if (i > 0)
            {
                float previous = (i - 1) * MathF.Tau / slices;
                for (int k = 0; k < 4; k++)
                {
                    float corner = MathF.PI / 4f + k * MathF.PI / 2f;
                    if (corner > previous && corner < angle) into.Add(OnEdge(corner));
                }
            }

            into.Add(OnEdge(angle));
        }
    }

    /// <summary>Where the ray from the centre at this angle (0 = up, clockwise) leaves the square.</summary>
    public static Vector2 OnEdge(float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * reach;
    }
}
