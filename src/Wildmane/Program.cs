/*
 * Runs the program from command line to exit code. Main reads the options and the input script and
 * checks the screenshot targets before anything is opened, then Run holds the save folder, builds
 * the game host and hands it to the headless or the window runner. Exit code 2 means the request
 * was refused up front, 1 that the run or its last save failed.
 */
using Wildmane.Engine.Audio;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Storage;
using Wildmane.Game;
using Wildmane.Input;

namespace Wildmane;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = OptionsParser.Parse(args, out string error);
        if (options is null) return Refuse(error);
        var script = options.InputFile is null ? InputScript.Empty : InputScriptReader.Read(options.InputFile, out error);
        if (script is null) return Refuse(error);
        if (ScreenshotTargets.FirstProblem(options) is { } unwritable)
        {
            // The command line itself is well formed here, so the usage is not printed.
            Console.Error.WriteLine($"Wildmane: {unwritable}");
            return 2;
        }

        try
        {
            return Run(options, script);
        }
        catch (Exception e) when (e is NoDisplayException or SaveUnavailableException)
        {
            Console.Error.WriteLine($"Wildmane: {e.Message}");
            return 1;
        }
    }

    /// <summary>A command line that cannot run: the reason and the usage, exit code 2.</summary>
    private static int Refuse(string error)
    {
        Console.Error.WriteLine($"Wildmane: {error}");
        Console.Error.WriteLine(OptionsParser.Usage);
        return 2;
    }

    private static int Run(ProgramOptions options, InputScript script)
    {
        // Returns before the save folder is resolved or locked, so this benchmark leaves saves
        // alone.
        if (options.EmptyWindow) return new EmptyWindowRunner(options).Run();

        var log = new GameLog { Sink = Console.Error.WriteLine };
        string folder = SaveLocation.Resolve(options.SaveDir);
        // Declared before the store, so it is released last, after the store has closed.
        using var folderLock = SaveFolderLock.Acquire(folder);
        var store = new SqlitePreferenceStore(folder, log);
        int result;
        // A block rather than a using declaration, because SaveFailure has to be read after the
        // store is disposed.
        using (store)
        {
            var host = GameSetup.CreateHost(store, options.Seed, log, startingWeather: options.Weather, startingClock: options.Clock);
            // Disposed at the end of this block, ahead of the store.
            using var recording = options.AudioOut is { } wav ? new MixRecorder(File.Create(wav)) : null;
            result = options.Headless ? new HeadlessRunner(options, recording).Run(host) : new WindowRunner(options, script, recording).Run(host);
        }

        // Closing the store writes what is left: a run that ends without its last changes saved has failed.
        if (store.SaveFailure is not { } failure) return result;
        Console.Error.WriteLine($"Wildmane: the last save to {store.FilePath} failed ({failure}); its latest changes are lost.");
        // A failure code from the runner is kept; only a success turns into 1.
        return result == 0 ? 1 : result;
    }
}
