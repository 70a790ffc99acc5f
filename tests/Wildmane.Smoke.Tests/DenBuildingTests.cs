/*
 * Runs the whole program on a prepared save with scripted input, then reopens the save to see what
 * the run wrote. The store is closed before the program starts and opened afresh afterwards, so
 * the checks read what reached the disk.
 */
using Wildmane.Engine.Storage;

namespace Wildmane.Smoke.Tests;

/// <summary>A den object built through the real window's keys.</summary>
public sealed class DenBuildingTests
{
    [Fact]
    public void WalkingToTheBeddingAndPressingBuildBuildsItAndSpendsTheMaterials()
    {
        using var folder = new TempFolder();
        using (var save = new SqlitePreferenceStore(folder.Path))
        {
            save.SetInt("0SeenInstructions", 1);
            save.SetInt("00CurrentDen", 0);
            save.SetInt("0Material0", 10);
            save.SetInt("0Material2", 5);
        }

        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "build-den.txt");
        string shot = folder.File("build.png");

        var run = ProgramRun.InVirtualDisplay("--frames", "220", "--input", script, "--screenshot-at", "140:" + shot, "--save-dir", folder.Path, "--seed", "7");

        Assert.True(run.ExitCode == 0, run.ToString());
        using var saved = new SqlitePreferenceStore(folder.Path);
        Assert.True(saved.GetInt("00BuildObject00") == 1, $"the bedding was not built; see {shot}\n{run}");
        // Building costs four of material 0 (10 to 6) and two of material 2 (5 to 3).
        Assert.Equal(6, saved.GetInt("0Material0"));
        Assert.Equal(3, saved.GetInt("0Material2"));
    }
}
