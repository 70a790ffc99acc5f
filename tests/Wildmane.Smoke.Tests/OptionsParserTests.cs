/*
 * Checks how command lines become ProgramOptions. Accepted lines are compared with an options
 * object or with single properties; refused ones must give null and an exact reason through the
 * out argument. The refusals cover single values as well as flags that need or exclude one
 * another, so many cases carry extra flags just to get past the other rules.
 */
namespace Wildmane.Smoke.Tests;

public sealed class OptionsParserTests
{
    [Fact]
    public void NoArgumentsOpenTheWindowAtItsUsualSize()
    {
        var options = OptionsParser.Parse([], out _);

        // Compares by value with a fresh object, so every default is covered; the next line pins
        // the size itself.
        Assert.Equal(new ProgramOptions(), options);
        Assert.Equal((1280, 720), (options!.Width, options.Height));
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        // The flags are split over two command lines because --headless refuses the window flags.
        // The seed -4 shows that a value may begin with a single dash.
        var headless = OptionsParser.Parse(["--headless", "--seconds", "2.5", "--realtime", "--save-dir", "/tmp/s", "--seed", "-4"], out _);
        var windowed = OptionsParser.Parse(["--frames", "120", "--screenshot", "out.png", "--width", "800", "--height", "600"], out _);

        // The whole object is compared, so a flag that also changed an option not listed here
        // would fail the test.
        Assert.Equal(new ProgramOptions { Headless = true, Seconds = 2.5, Realtime = true, SaveDir = "/tmp/s", Seed = -4 }, headless);
        Assert.Equal(new ProgramOptions { Frames = 120, Screenshot = "out.png", Width = 800, Height = 600 }, windowed);
        Assert.True(OptionsParser.Parse(["--empty-window", "--frames", "600"], out _)!.EmptyWindow);
        Assert.Equal(100, OptionsParser.Parse(["--wild-in-view", "100", "--frames", "600"], out _)!.WildInView);
        // The measuring start must lie within the run, so --frames is given as well.
        Assert.Equal(2800, OptionsParser.Parse(["--frames", "3400", "--measure-from", "2800"], out _)!.MeasureFrom);
        // A date without a time means midnight.
        Assert.Equal(new DateTime(2019, 12, 10), OptionsParser.Parse(["--clock", "2019-12-10"], out _)!.Clock);
        Assert.Equal(new DateTime(2019, 5, 3, 21, 30, 0), OptionsParser.Parse(["--clock", "2019-05-03T21:30"], out _)!.Clock);
        Assert.Equal("mix.wav", OptionsParser.Parse(["--headless", "--seconds", "1", "--audio-out", "mix.wav"], out _)!.AudioOut);
    }

    [Fact]
    public void ScriptedRunsTakeAnInputFileAndScreenshotsAtSeveralFrames()
    {
        // --screenshot-at may be repeated and keeps its order, while --screenshot stands for the
        // last frame.
        var options = OptionsParser.Parse(
            ["--frames", "300", "--input", "fight.txt", "--screenshot-at", "120:a.png", "--screenshot-at", "300:b.png", "--screenshot", "c.png"], out _);

        Assert.Equal("fight.txt", options!.InputFile);
        Assert.Equal([new FrameScreenshot(120, "a.png"), new FrameScreenshot(300, "b.png")], options.ScreenshotsAt);
        Assert.Equal(["a.png"], options.ScreenshotFiles(120));
        // Frame 300 is the last, so it gets both files, the --screenshot one first. Frame 299 has
        // none.
        Assert.Equal(["c.png", "b.png"], options.ScreenshotFiles(300));
        Assert.Empty(options.ScreenshotFiles(299));
    }

    [Fact]
    public void AWindowWithoutAFrameCountMayStillWriteChosenFrames()
    {
        // Only the first colon separates frame from file, so the path keeps its own colon. With no
        // --frames there is no last frame to check 40 against.
        var options = OptionsParser.Parse(["--screenshot-at", "40:/tmp/x:y.png"], out _);

        Assert.Equal([new FrameScreenshot(40, "/tmp/x:y.png")], options!.ScreenshotsAt);
    }

    /// <summary>
    /// A following flag such as --headless is not taken as a value, so --save-dir reports a missing
    /// one; -5 and -1 are taken and then refused as numbers. Decimals need a point, not a comma.
    /// Frame 31 of 30 is too late, whereas the last frame itself is allowed, as 300 of 300 is
    /// above.
    /// </summary>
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
    [InlineData("--headless has no window for --frames, --screenshot, --screenshot-at, --input, --wild-in-view or --empty-window", "--headless", "--seconds", "1", "--frames", "5")]
    [InlineData("--headless has no window for --frames, --screenshot, --screenshot-at, --input, --wild-in-view or --empty-window", "--headless", "--seconds", "1", "--input", "a.txt")]
    [InlineData("--headless has no window for --frames, --screenshot, --screenshot-at, --input, --wild-in-view or --empty-window", "--headless", "--seconds", "1", "--screenshot-at", "2:a.png")]
    [InlineData("--headless has no window for --frames, --screenshot, --screenshot-at, --input, --wild-in-view or --empty-window", "--headless", "--seconds", "1", "--wild-in-view", "100")]
    [InlineData("--wild-in-view needs a whole number of at least 1, not '0'", "--wild-in-view", "0")]
    [InlineData("--input needs a value", "--input")]
    [InlineData("--clock needs a date YYYY-MM-DD or a date and time YYYY-MM-DDTHH:MM, not '12/10/2019'", "--clock", "12/10/2019")]
    [InlineData("--screenshot-at needs FRAME:FILE with a frame of at least 1, not 'a.png'", "--screenshot-at", "a.png")]
    [InlineData("--screenshot-at needs FRAME:FILE with a frame of at least 1, not '0:a.png'", "--screenshot-at", "0:a.png")]
    [InlineData("--screenshot-at needs FRAME:FILE with a frame of at least 1, not '5:'", "--screenshot-at", "5:")]
    [InlineData("--screenshot-at needs FRAME:FILE with a frame of at least 1, not '-5:a.png'", "--screenshot-at", "-5:a.png")]
    [InlineData("--screenshot-at 31 is after the last frame 30", "--frames", "30", "--screenshot-at", "31:a.png")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--measure-from needs --frames N", "--measure-from", "5")]
    [InlineData("--measure-from 31 is after the last frame 30", "--frames", "30", "--measure-from", "31")]
    [InlineData("--measure-from needs a whole number of at least 1, not '0'", "--frames", "30", "--measure-from", "0")]
    public void ABadCommandLineIsRefusedWithItsReason(string reason, params string[] args)
    {
        // The reason is compared in full, so rewording a message in the parser means changing its
        // case here.
        Assert.Null(OptionsParser.Parse(args, out string error));
        Assert.Equal(reason, error);
    }
}
