using System.Globalization;
using System.Numerics;

namespace Wildmane.Ui;

/// <summary>
/// Icons named by a pattern: <c>prefix{i}</c>, or <c>prefix{i}_{j}</c> when the family has a second index,
/// each drawn from its indices. Spares listing every rank, coat and treat by hand.
/// </summary>
internal sealed class IconFamily
{
    private readonly string prefix;
    private readonly int count;
    private readonly int? subCount;
    private readonly Func<int, int, Func<Vector2, bool>> shape;

    private IconFamily(string prefix, int count, int? subCount, Func<int, int, Func<Vector2, bool>> shape)
    {
        this.prefix = prefix;
        this.count = count;
        this.subCount = subCount;
        this.shape = shape;
    }

    /// <summary>Names <c>prefix0</c> up to <c>prefix{count − 1}</c>.</summary>
    public static IconFamily Of(string prefix, int count, Func<int, Func<Vector2, bool>> shape) =>
        new(prefix, count, null, (i, _) => shape(i));

    /// <summary>Names <c>prefix{i}_{j}</c> for i below <paramref name="count"/> and j below <paramref name="subCount"/>.</summary>
    public static IconFamily Of(string prefix, int count, int subCount, Func<int, int, Func<Vector2, bool>> shape) =>
        new(prefix, count, subCount, shape);

    /// <summary>Every icon of the family, by name.</summary>
    public IEnumerable<(string Name, Func<Vector2, bool> Inside)> Icons()
    {
        for (int i = 0; i < count; i++)
        {
            if (subCount is not { } n)
            {
                yield return (Name(i, null), shape(i, 0));
                continue;
            }

            for (int j = 0; j < n; j++) yield return (Name(i, j), shape(i, j));
        }
    }

    private string Name(int i, int? j) =>
        j is { } second
            ? string.Create(CultureInfo.InvariantCulture, $"{prefix}{i}_{second}")
            : string.Create(CultureInfo.InvariantCulture, $"{prefix}{i}");
}
