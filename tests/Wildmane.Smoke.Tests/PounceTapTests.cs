using Wildmane.Engine.Storage;

namespace Wildmane.Smoke.Tests;

/// <summary>A pounce started by a bite from a jump and its targets tapped with the number keys in the real window.</summary>
public sealed class PounceTapTests
{
    [Fact]
    public void AJumpingBiteOnThePenHarePouncesAndTheTappedTargetsKillIt()
    {
        using var folder = new TempFolder();
        using (var save = new SqlitePreferenceStore(folder.Path))
        {
            save.SetInt("0SeenInstructions", 1);
            save.SetInt("00CurrentDen", 0);
        }

        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "pounce.txt");
        string shot = folder.File("pounce.png");

        var run = ProgramRun.InVirtualDisplay("--frames", "420", "--input", script, "--screenshot-at", "334:" + shot, "--save-dir", folder.Path, "--seed", "7");

        Assert.True(run.ExitCode == 0, run.ToString());
        using var saved = new SqlitePreferenceStore(folder.Path);
        // An untapped pounce deals nothing: the hare's experience comes only from the taps' damage.
        Assert.True(saved.GetInt("000WolfExperience") >= 80, $"the pounced hare was not killed by the taps; see {shot}\n{run}");
    }
}
