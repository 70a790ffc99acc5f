/*
 * Tests the seeded random generator: the bounds of its integer and float ranges, and the
 * repeatability of its sequences and forks. Bounds are checked with many draws from a fixed seed,
 * or with seeds known to hit an end of the range. Sequences are compared through Draw, which turns
 * a generator's next values into a list and thereby advances it.
 */
using Wildmane.Engine.Randomness;

namespace Wildmane.Engine.Tests.Randomness;

public sealed class GameRandomTests
{
    // Seeds whose first float draw lands exactly on an end of the range.
    private const int SeedDrawingTop = 24917099;
    /// <summary>
    /// Both seeds hold only for the present way of drawing a float; if that changes, new ones must
    /// be searched for.
    /// </summary>
    private const int SeedDrawingBottom = 7416653;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 1)]
    [InlineData(7, 8)]
    public void AnIntegerRangeExcludesItsUpperBound(int min, int maxExclusive)
    {
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 1000; i++) seen.Add(random.Range(min, maxExclusive));

        // Comparing sets checks two things at once: nothing outside the range was drawn, and no
        // value inside it was left out. For -2 and 1 the set is -2, -1, 0.
        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void AnEmptyIntegerRangeGivesItsMinimum(int min, int maxExclusive)
    {
        // A reversed range such as 5 to 3 counts as empty too, and gives 5 instead of throwing.
        Assert.Equal(min, new GameRandom(3).Range(min, maxExclusive));
    }

    [Theory]
    [InlineData(SeedDrawingTop, 0f, 1f, 1f)]
    [InlineData(SeedDrawingTop, 2f, 5f, 5f)]
    [InlineData(SeedDrawingBottom, 2f, 5f, 2f)]
    public void AFloatRangeIncludesBothEnds(int seed, float min, float max, float expected)
    {
        Assert.Equal(expected, new GameRandom(seed).Range(min, max));
    }

    [Fact]
    public void FloatsStayInsideTheirRange()
    {
        var random = new GameRandom(3);
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(random.Range(-1f, 2f), -1f, 2f);
            Assert.InRange(random.Value, 0f, 1f);
            Assert.True(random.InsideUnitCircle().Length() <= 1f);
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        Assert.Equal(Draw(new GameRandom(42)), Draw(new GameRandom(42)));
        Assert.NotEqual(Draw(new GameRandom(42)), Draw(new GameRandom(43)));
    }

    [Fact]
    public void AForkIsSetByTheSeedAndSaltAloneNotByWhatTheParentDrew()
    {
        var untouched = new GameRandom(42);
        var drawnFrom = new GameRandom(42);
        // Moves this generator 40 draws ahead of its twin, so a fork that depended on the parent's
        // position would differ.
        Draw(drawnFrom);

        Assert.Equal(Draw(untouched.Fork(7)), Draw(drawnFrom.Fork(7)));
        Assert.NotEqual(Draw(untouched.Fork(7)), Draw(untouched.Fork(8)));
        Assert.NotEqual(Draw(untouched.Fork(7)), Draw(new GameRandom(43).Fork(7)));
    }

    private static List<float> Draw(GameRandom random)
    {
        var values = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            // Integer and float draws alternate, so the comparison covers both kinds and their
            // effect on one another's place in the sequence.
            values.Add(random.Range(0, 100));
            values.Add(random.Range(0f, 1f));
        }

        return values;
    }
}
