/*
 * Seeds a save with a small herd, lets a mouse script click through the real window, and reads the
 * save back to see which animal took the free place. The store is closed before the program starts
 * and reopened after it exits, so the result is checked as written to disk.
 */
using Wildmane.Engine.Storage;

namespace Wildmane.Smoke.Tests;

/// <summary>The herd page played by mouse in the real window.</summary>
public sealed class TravelHerdPageTests
{
    [Fact]
    public void AHerdButtonClickedOnTheTravelHerdTabFillsTheSelectedPlace()
    {
        using var folder = new TempFolder();
        using (var save = new SqlitePreferenceStore(folder.Path))
        {
            save.SetInt("0SeenInstructions", 1);
            save.SetInt("000WolfLevel", 20);
            // Mate flags count from 0 and pack IDs from 1, so pack ID 4 goes with 00HasMate3 and
            // 004WolfLevel.
            for (int packId = 1; packId <= 4; packId++)
            {
                save.SetInt($"00HasMate{packId - 1}", 1);
                save.SetInt($"00{packId}WolfLevel", 5);
                save.SetInt($"00{packId}StartingAge", 24);
                save.SetFloat($"00{packId}HeightSize", 1f);
            }

            // Pack IDs 1 and 2 take the first two places, leaving 3 and 4 for the third.
            save.SetInt("000WolfFollowIndex", 1);
            save.SetInt("001WolfFollowIndex", 2);
        }

        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "fill-travel-place.txt");
        string shot = folder.File("travel-herd.png");

        var run = ProgramRun.InVirtualDisplay("--frames", "200", "--input", script, "--screenshot", shot, "--save-dir", folder.Path, "--seed", "7");

        Assert.True(run.ExitCode == 0, run.ToString());
        using var saved = new SqlitePreferenceStore(folder.Path);
        Assert.True(saved.GetInt("002WolfFollowIndex") == 4, $"the third place was not filled with pack ID 4; see {shot}\n{run}");
        // The click must leave the two places filled beforehand unchanged.
        Assert.Equal([1, 2], new[] { saved.GetInt("000WolfFollowIndex"), saved.GetInt("001WolfFollowIndex") });
    }
}
