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

        try
        {
            return Run(options, script);
        }
        catch (NoDisplayException e)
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
        if (options.EmptyWindow) return new EmptyWindowRunner(options).Run();

        var log = new GameLog { Sink = Console.Error.WriteLine };
        using var store = new SqlitePreferenceStore(SaveLocation.Resolve(options.SaveDir), log);
        var host = GameSetup.CreateHost(store, options.Seed, log);
        return options.Headless ? new HeadlessRunner(options).Run(host) : new WindowRunner(options, script).Run(host);
    }
}
