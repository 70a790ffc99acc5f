namespace Wildmane.Smoke.Tests;

public sealed class OptionsParserTests
{
    [Fact]
    public void NoArgumentsOpenTheWindowAtItsUsualSize()
    {
        var options = OptionsParser.Parse([], out _);

        Assert.Equal(new ProgramOptions(), options);
        Assert.Equal((1280, 720), (options!.Width, options.Height));
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        var headless = OptionsParser.Parse(["--headless", "--seconds", "2.5", "--realtime", "--save-dir", "/tmp/s", "--seed", "-4"], out _);
        var windowed = OptionsParser.Parse(["--frames", "120", "--screenshot", "out.png", "--width", "800", "--height", "600"], out _);

        Assert.Equal(new ProgramOptions { Headless = true, Seconds = 2.5, Realtime = true, SaveDir = "/tmp/s", Seed = -4 }, headless);
        Assert.Equal(new ProgramOptions { Frames = 120, Screenshot = "out.png", Width = 800, Height = 600 }, windowed);
        Assert.True(OptionsParser.Parse(["--empty-window", "--frames", "600"], out _)!.EmptyWindow);
    }

    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--save-dir needs a value", "--save-dir", "--headless")]
    [InlineData("--seed needs a whole number, not 'x'", "--seed", "x")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--width needs a whole number of at least 1, not '-5'", "--width", "-5")]
    [InlineData("--seconds needs a number of seconds, not '-1'", "--headless", "--seconds", "-1")]
    [InlineData("--seconds needs a number of seconds, not 'NaN'", "--headless", "--seconds", "NaN")]
    [InlineData("--seconds needs a number of seconds, not '1,5'", "--headless", "--seconds", "1,5")]
    [InlineData("--headless needs --seconds N", "--headless")]
    [InlineData("--seconds and --realtime go with --headless", "--seconds", "3")]
    [InlineData("--seconds and --realtime go with --headless", "--realtime")]
    [InlineData("--headless has no window for --frames, --screenshot or --empty-window", "--headless", "--seconds", "1", "--frames", "5")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    public void ABadCommandLineIsRefusedWithItsReason(string reason, params string[] args)
    {
        Assert.Null(OptionsParser.Parse(args, out string error));
        Assert.Equal(reason, error);
    }
}
