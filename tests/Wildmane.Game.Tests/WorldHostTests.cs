/*
 * Checks that a wait whose condition stays false runs its whole 0.5 s, 25 steps of 0.02 s, and
 * then throws naming what it waited for.
 */
namespace Wildmane.Game.Tests;

/// <summary>The headless world fixture itself.</summary>
public sealed class WorldHostTests
{
    [Fact]
    public void AWaitThatRunsOutFailsByName()
    {
        var world = WorldHost.Started();
        float before = world.Time;
        var failure = Assert.Throws<TimeoutException>(() => world.RunUntil(() => false, 0.5f, "the sky to fall"));
        Assert.Contains("the sky to fall", failure.Message, StringComparison.Ordinal);
        Assert.Equal(before + 0.5f, world.Time, 2);
    }
}
