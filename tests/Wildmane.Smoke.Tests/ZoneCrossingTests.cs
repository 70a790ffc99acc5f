/*
 * Runs the program twice on one seeded save folder and compares the state line each run prints: a
 * short run records the starting zone, music and sun colour, and a scripted one moves the animal
 * into another zone. State pulls the named values out of the output through the StateLine pattern.
 */
using System.Text.RegularExpressions;
using Wildmane.Engine.Storage;

namespace Wildmane.Smoke.Tests;

/// <summary>The played animal run by the real window's keys out of one map zone into another.</summary>
public sealed partial class ZoneCrossingTests
{
    [Fact]
    public void RunningOutOfTheMireIntoThePlainsChangesTheZoneItsMusicAndTheSunColour()
    {
        using var folder = new TempFolder();
        using (var save = new SqlitePreferenceStore(folder.Path))
        {
            save.SetInt("0SeenInstructions", 1);
            save.SetInt("00CurrentDen", 1);
            save.SetInt("0ActivateMusic", 1);
        }

        string shot = folder.File("start.png");
        // No input script is given here, so this run reports the state before the scripted
        // movement.
        var start = ProgramRun.InVirtualDisplay("--frames", "20", "--screenshot", shot, "--save-dir", folder.Path, "--seed", "7");
        Assert.True(start.ExitCode == 0, start.ToString());
        var before = State(start);

        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "cross-zone.txt");
        shot = folder.File("crossed.png");
        var run = ProgramRun.InVirtualDisplay("--frames", "1900", "--input", script, "--screenshot", shot, "--save-dir", folder.Path, "--seed", "7");
        Assert.True(run.ExitCode == 0, run.ToString());
        var after = State(run);

        Assert.Equal("3", before.Groups["zone"].Value);
        Assert.Equal("Music/Zone3", before.Groups["music"].Value);
        // Checked before the music and sun, so a route that falls short is reported with its
        // screenshot path.
        Assert.True(after.Groups["zone"].Value == "0", $"the animal did not reach the plains; see {shot}\n{run}");
        Assert.Equal("Music/Zone0", after.Groups["music"].Value);
        Assert.Equal("True", after.Groups["playing"].Value);
        Assert.NotEqual(before.Groups["sun"].Value, after.Groups["sun"].Value);
    }

    /// <summary>
    /// Fails with the run's full output when no state line was printed, instead of handing back
    /// empty groups.
    /// </summary>
    private static Match State(ProgramRun.Result run)
    {
        var state = StateLine().Match(run.Output);
        Assert.True(state.Success, run.ToString());
        return state;
    }

    /// <summary>
    /// The sun is six uppercase hex digits, so the test can compare the colours as plain text.
    /// </summary>
    [GeneratedRegex(@"zone (?<zone>\d+) music (?<music>\S+) playing (?<playing>\w+) sun (?<sun>[0-9A-F]{6})")]
    private static partial Regex StateLine();
}
