/*
 * Prepares a save holding a herd mate, lets the real program play a mouse script on it for 1150
 * frames, and reads the earned experience back from the same save folder once the process has
 * ended.
 */
using Wildmane.Engine.Storage;

namespace Wildmane.Smoke.Tests;

/// <summary>A herd mate tapped, its panel opened and its cleaning played by mouse in the real window.</summary>
public sealed class MateCleaningTests
{
    [Fact]
    public void AMateTappedAndCleanedByRubbingRewardsTheCleaning()
    {
        using var folder = new TempFolder();
        using (var save = new SqlitePreferenceStore(folder.Path))
        {
            save.SetInt("0SeenInstructions", 1);
            save.SetInt("000WolfLevel", 20);
            save.SetInt("00HasMate0", 1);
            save.SetInt("000WolfFollowIndex", 1);
            save.SetInt("001WolfLevel", 8);
            save.SetInt("001StartingAge", 12);
            save.SetInt("001WolfColor", 2);
            save.SetFloat("001WolfPitch", 1f);
            // Builds keys such as 001EarSize, under the same 001 prefix as the mate's other
            // values.
            foreach (string size in (string[])["EarSize", "TailSize", "HeadSize", "SnoutSize", "PawSize", "HeightSize"]) save.SetFloat("001" + size, 1f);
        }

        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "clean-mate.txt");
        string shot = folder.File("cleaning.png");

        // The screenshot is taken at frame 650, well before the last, to show the run midway.
        var run = ProgramRun.InVirtualDisplay("--frames", "1150", "--input", script, "--screenshot-at", "650:" + shot, "--save-dir", folder.Path, "--seed", "7");

        Assert.True(run.ExitCode == 0, run.ToString());
        using var saved = new SqlitePreferenceStore(folder.Path);
        // Exactly 50 is expected, so experience from anything else would fail too.
        Assert.True(saved.GetInt("000WolfExperience") == 50, $"the cleaning's 50 experience was not earned; see {shot}\n{run}");
    }
}
