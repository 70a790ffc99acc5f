/*
 * Plays a mouse script in the real program for 400 frames, then judges the result by the
 * preferences the program left in a temporary save folder.
 */
using Wildmane.Engine.Storage;

namespace Wildmane.Smoke.Tests;

/// <summary>The kind switch played by mouse in the real window: the herd page's bear selected becomes the played kind.</summary>
public sealed class KindSwitchRunTests
{
    [Fact]
    public void TheBearSelectedOnTheAppearanceTabIsPlayedAfterTheSwitch()
    {
        using var folder = new TempFolder();
        // The block closes the store before the program opens the same folder.
        using (var save = new SqlitePreferenceStore(folder.Path))
        {
            save.SetInt("0SeenInstructions", 1);
        }

        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "switch-kind.txt");
        string shot = folder.File("kind-switched.png");

        var run = ProgramRun.InVirtualDisplay("--frames", "400", "--input", script, "--screenshot", shot, "--save-dir", folder.Path, "--seed", "7");

        // Checked first, so a failed run shows its own output before any saved value is read.
        Assert.True(run.ExitCode == 0, run.ToString());
        using var saved = new SqlitePreferenceStore(folder.Path);
        Assert.True(saved.GetInt("0AnimalIndex") == 3, $"the bear was not selected; see {shot}\n{run}");
        Assert.True(saved.GetInt("03CustomizedWolf") == 1, "the bear's appearance tab did not open after the switch");
    }
}
