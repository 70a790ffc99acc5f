/*
 * Starts the built program with save folders and screenshot paths that were spoiled beforehand,
 * then checks its exit code and error text. Each test prepares the obstacle inside its own
 * temporary folder before the run, because the program only sees what is on disk when it starts.
 * Unusable or failing saves are expected to end in exit code 1, a refused screenshot path in 2.
 */
using Microsoft.Data.Sqlite;
using Wildmane.Engine.Storage;

namespace Wildmane.Smoke.Tests;

/// <summary>The program with a save it cannot use or write, and with screenshots it cannot write.</summary>
public sealed class SaveTroubleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string, string> UnusableSaves => new()
    {
        { "the save folder is a file", "plain", "is a file" },
        { "saves.db is a folder", "saves/saves.db", "is a folder" },
    };

    [Theory]
    [MemberData(nameof(UnusableSaves))]
    public void ASaveThatCannotBeOpenedStopsTheRunWithOneLineNamingIt(string trouble, string blocker, string cause)
    {
        // The save folder must lead to the blocker: "saves" when the blocker is the directory
        // saves/saves.db, otherwise "plain", which is itself the blocking file.
        string saveDir = folder.File(trouble.StartsWith("saves.db", StringComparison.Ordinal) ? "saves" : "plain");
        if (blocker == "plain") File.WriteAllText(folder.File(blocker), "mine");
        else Directory.CreateDirectory(folder.File(blocker));

        var run = ProgramRun.Start("--headless", "--seconds", "1", "--save-dir", saveDir);

        Assert.Equal(1, run.ExitCode);
        // Exactly one non-empty line may appear, so a stack trace beside the message would fail
        // the test.
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(folder.File(blocker), line, StringComparison.Ordinal);
        Assert.Contains(cause, line, StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondGameOnTheSameSaveFolderRefuses()
    {
        // Held by the test process until the method ends, so the started program meets a lock that
        // is already taken.
        using var running = SaveFolderLock.Acquire(folder.Path);

        var run = ProgramRun.Start("--headless", "--seconds", "1", "--save-dir", folder.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal($"Wildmane: cannot use the save {folder.Path}: another Wildmane is already running on this save folder", run.Errors.Trim());
        Assert.False(File.Exists(folder.File(SqlitePreferenceStore.FileName)));
    }

    [Fact]
    public void AHeadlessRunWhoseSavesAreRefusedFailsSayingSoOnce()
    {
        // Storing one value first makes sure the prefs table exists, since the trigger below can't
        // be created without it.
        using (var store = new SqlitePreferenceStore(folder.Path)) store.SetInt("Seen", 1);
        // With pooling off, disposing the connection really closes the database file before the
        // program opens it.
        using (var raw = new SqliteConnection($"Data Source={folder.File(SqlitePreferenceStore.FileName)};Pooling=False"))
        {
            raw.Open();
            using var refuse = raw.CreateCommand();
            // The trigger aborts inserts only, so the save still opens and reads but refuses new
            // rows.
            refuse.CommandText = "CREATE TRIGGER refuse BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'refused'); END";
            refuse.ExecuteNonQuery();
        }

        var run = ProgramRun.Start("--headless", "--seconds", "2", "--save-dir", folder.Path);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Single(run.Errors.Split('\n'), l => l.Contains("fails (the save table refuses the write)", StringComparison.Ordinal));
        Assert.Contains("Wildmane: the last save to " + folder.File(SqlitePreferenceStore.FileName) + " failed", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("under a file")]
    [InlineData("a folder")]
    public void AScreenshotThatCannotBeWrittenIsRefusedBeforeTheRun(string trouble)
    {
        File.WriteAllText(folder.File("plain"), "mine");
        // Neither path can become a file: one is an existing directory, the other has the plain
        // file as its parent.
        string shot = trouble == "a folder" ? folder.Path : folder.File("plain/shot.png");

        foreach (string[] flags in new[] { new[] { "--screenshot", shot }, new[] { "--screenshot-at", "1:" + shot } })
        {
            var run = ProgramRun.Start(["--frames", "5", .. flags, "--save-dir", folder.File("saves")]);

            Assert.Equal(2, run.ExitCode);
            Assert.StartsWith($"Wildmane: cannot write the screenshot {shot}: ", run.Errors, StringComparison.Ordinal);
            // The save folder is still absent, which shows that the refusal came before any save
            // was set up.
            Assert.False(Directory.Exists(folder.File("saves")), "the run started");
        }
    }
}
