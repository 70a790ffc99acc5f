using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Storage;
using Wildmane.Game;

namespace Wildmane;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = OptionsParser.Parse(args, out string error);
        if (options is null)
        {
            Console.Error.WriteLine($"Wildmane: {error}");
            Console.Error.WriteLine(OptionsParser.Usage);
            return 2;
        }

        try
        {
            return Run(options);
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine($"Wildmane: {e.Message}");
            return 1;
        }
    }

    private static int Run(ProgramOptions options)
    {
        if (options.EmptyWindow) return new EmptyWindowRunner(options).Run();

        var log = new GameLog { Sink = Console.Error.WriteLine };
        using var store = new SqlitePreferenceStore(SaveLocation.Resolve(options.SaveDir), log);
        var host = GameSetup.CreateHost(store, options.Seed, log);
        return options.Headless ? new HeadlessRunner(options).Run(host) : new WindowRunner(options).Run(host);
    }
}
