using Wildmane.Engine.Storage;

namespace Wildmane.Smoke.Tests;

/// <summary>The built program, run the way scripts and players run it.</summary>
public sealed class ProgramRunTests
{
    [Fact]
    public void AHeadlessRunPlaysItsSecondsAndLeavesASaveFile()
    {
        using var saves = new TempFolder();

        var run = ProgramRun.Start("--headless", "--seconds", "5", "--save-dir", saves.Path, "--seed", "7");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(saves.File("saves.db")), "no saves.db in the save folder");
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--headless")]
    [InlineData("--frames", "0")]
    public void ABadCommandLineExitsWithTheUsage(params string[] args)
    {
        var run = ProgramRun.Start(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(OptionsParser.Usage, run.Errors);
    }

    [Fact]
    public void AMalformedInputScriptExitsWithTheUsageNamingTheLine()
    {
        using var folder = new TempFolder();
        string script = folder.File("bad.txt");
        File.WriteAllLines(script, ["# fine", "10 key W 5", "12 jump"]);

        var run = ProgramRun.Start("--frames", "20", "--input", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"{script} line 3: unknown action 'jump' (key, click or drag): '12 jump'", run.Errors);
        Assert.Contains(OptionsParser.Usage, run.Errors);
    }

    [Fact]
    public void TheWindowDrawsTheWorldAndWritesTheLastFrame()
    {
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");

        var run = ProgramRun.InVirtualDisplay("--frames", "120", "--screenshot", shot, "--save-dir", folder.Path, "--seed", "7");

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 16, $"the screenshot is nearly one flat colour\n{run}");
    }

    [Fact]
    public void TheFrameRateCountsTheFramesFromTheChosenFirstOneToTheLast()
    {
        using var folder = new TempFolder();

        var run = ProgramRun.InVirtualDisplay("--frames", "90", "--measure-from", "71", "--save-dir", folder.Path, "--seed", "7");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("frames 20 mean_fps ", run.Output);
    }

    [Fact]
    public void AScriptedFightRunsThroughTheWindowAndWritesEachChosenFrame()
    {
        using var folder = new TempFolder();
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "fight.txt");
        string lockOn = folder.File("lock-on.png");
        string hitBack = folder.File("hit-back.png");

        var run = ProgramRun.InVirtualDisplay(
            "--frames", "420", "--input", script, "--screenshot-at", $"330:{lockOn}", "--screenshot", hitBack, "--save-dir", folder.Path, "--seed", "7");

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (string shot in new[] { lockOn, hitBack })
        {
            Assert.True(PngImage.Read(shot).DistinctColours() > 16, $"{shot} is nearly one flat colour\n{run}");
        }
    }

    [Fact]
    public void AScriptedFightAgainstAWildHorseThatFightsBackIsWon()
    {
        using var folder = new TempFolder();
        // The script sweeps its bites round the played animal, so it wins whatever group stands there, as long as the
        // group is one a level-4 animal can beat. Which group the spawner south of the start puts out hangs on the
        // seed and that spawner's own stream: seeds 3, 4, 8 and 9 give one (1, 2, 5-7 and 10-12 do not).
        const string seed = "4";
        // A level-4 animal: at level 1 even a lone horse leaves it nearly dead, so the outcome would hang on chance blows.
        var start = ProgramRun.InVirtualDisplay("--frames", "30", "--save-dir", folder.Path, "--seed", seed);
        Assert.True(start.ExitCode == 0, start.ToString());
        using (var save = new SqlitePreferenceStore(folder.Path)) save.SetInt(Played("WolfLevel"), 4);
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "win-fight.txt");
        string shot = folder.File("won.png");

        var run = ProgramRun.InVirtualDisplay("--frames", "2400", "--input", script, "--screenshot", shot, "--save-dir", folder.Path, "--seed", seed);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var saved = new SqlitePreferenceStore(folder.Path);
        // A kill is the only experience this route can earn.
        Assert.True(saved.GetInt(Played("WolfExperience")) > 0, $"no animal was killed; see {shot}\n{run}");
    }

    [Fact]
    public void ABlowIsDodgedWithTheStick()
    {
        using var folder = new TempFolder();
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "dodge.txt");
        // A dodge's flash holds half a second (30 frames), so frames 10 apart catch every dodge of the fight.
        var frames = Enumerable.Range(0, 58).Select(k => 330 + k * 10).ToArray();
        var args = new List<string> { "--frames", "910", "--input", script, "--save-dir", folder.Path, "--seed", "7" };
        foreach (int f in frames) args.AddRange(["--screenshot-at", $"{f}:{folder.File($"{f}.png")}"]);

        var run = ProgramRun.InVirtualDisplay([.. args]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(frames.Any(f => ShowsDodgeFlash(PngImage.Read(folder.File($"{f}.png")))), $"no frame shows a dodged blow\n{run}");
    }

    /// <summary>A battle-panel sprite (left, right or back of the screen's middle) in the dodge's green, beside its arrow.</summary>
    private static bool ShowsDodgeFlash(PngImage image)
    {
        (int X, int Y)[] sprites = [(440, 330), (840, 330), (640, 580)];
        return sprites.Any(s => image[s.X, s.Y + 26] is var (r, g, b) && r < 90 && g > 210 && b < 120);
    }

    /// <summary>The saved key of the played animal (the first herd slot).</summary>
    private static string Played(string name) => "000" + name;
}
