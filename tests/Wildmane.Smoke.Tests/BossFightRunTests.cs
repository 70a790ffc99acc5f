using Wildmane.Engine.Storage;

namespace Wildmane.Smoke.Tests;

/// <summary>A boss arena reached through the window by the scripted stick and keys alone.</summary>
public sealed class BossFightRunTests
{
    [Fact]
    public void RunningIntoTheDuneBowlStartsItsIntroductionAndThenTheFight()
    {
        using var folder = new TempFolder();
        using (var save = new SqlitePreferenceStore(folder.Path))
        {
            save.SetInt("0SeenInstructions", 1);
            save.SetInt("00CurrentDen", 5);
        }

        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "boss-fight.txt");
        string intro = folder.File("intro.png");
        string fight = folder.File("fight.png");

        var run = ProgramRun.InVirtualDisplay(
            "--frames", "2900", "--input", script, "--screenshot-at", $"2000:{intro}", "--screenshot", fight, "--save-dir", folder.Path, "--seed", "3");

        Assert.True(run.ExitCode == 0, run.ToString());
        // The introduction's theatre bars cover the top of the screen in black.
        Assert.Equal((0, 0, 0), Rgb(PngImage.Read(intro)[640, 20]));
        // The fight's panel: the boss's full health bar across the foot of the screen, in the middle.
        var (r, g, b) = Rgb(PngImage.Read(fight)[640, 673]);
        Assert.True(r > 150 && g < 90 && b < 90, $"no boss health bar at the foot; see {fight}\n{run}");
    }

    private static (int R, int G, int B) Rgb((byte R, byte G, byte B) pixel) => (pixel.R, pixel.G, pixel.B);
}
