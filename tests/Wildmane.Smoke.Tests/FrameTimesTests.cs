/*
 * Checks FrameTimes, which collects frame durations in seconds and reports the mean rate and 99th
 * percentile.
 */
namespace Wildmane.Smoke.Tests;

public sealed class FrameTimesTests
{
    [Fact]
    public void TheSummaryGivesTheMeanRateAndTheSlowFramesThatOnlyOnePercentExceed()
    {
        var times = new FrameTimes();
        for (int i = 0; i < 99; i++) times.Add(0.010);
        times.Add(0.110);

        Assert.Equal(100 / 1.1, times.MeanFps, 6);
        Assert.Equal(10.0, times.Percentile99Ms, 6);
        // Two slow frames in 101 exceed one percent, so the percentile jumps to 110 ms; the mean
        // becomes 101 / 1.21 = 83.5.
        times.Add(0.110);
        Assert.Equal(110.0, times.Percentile99Ms, 6);
        Assert.Equal("frames 101 mean_fps 83.5 p99_ms 110.00", times.Summary());
    }

    [Fact]
    public void StartingOverDropsTheFramesSoFarAndTheOneRunning()
    {
        var times = new FrameTimes();
        times.Add(0.5);
        times.StartOver();
        // The first time added after StartOver belongs to the frame already running and is
        // dropped, leaving 0.02 s, or 50 a second.
        times.Add(2.0);
        times.Add(0.02);

        Assert.Equal(1, times.Count);
        Assert.Equal(50.0, times.MeanFps, 6);
    }

    [Fact]
    public void NoFramesReadAsZero()
    {
        Assert.Equal("frames 0 mean_fps 0.0 p99_ms 0.00", new FrameTimes().Summary());
    }
}
