/*
 * Checks the order in which the save folder is chosen and that Resolve creates it. The environment
 * is passed in as a lookup, so the real variables play no part, and all expected folders lie under
 * a temporary one.
 */
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Storage;

public sealed class SaveLocationTests : IDisposable
{
    private readonly TempSaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(true, "absolute", "explicit")]
    [InlineData(false, "absolute", "data/wildmane")]
    [InlineData(false, "empty", "home/.local/share/wildmane")]
    [InlineData(false, "relative", "home/.local/share/wildmane")]
    [InlineData(false, "unset", "home/.local/share/wildmane")]
    public void FolderComesFromTheFlagThenTheDataHomeThenTheHomeFolder(bool flagGiven, string dataHomeKind, string expected)
    {
        // An explicit folder is used as given, while the other two sources get "wildmane"
        // appended. A relative data home such as "data" is passed over like an unset one.
        string Under(string relative) => Path.Combine(folder.Path, relative);
        string? dataHome = dataHomeKind switch
        {
            "absolute" => Under("data"),
            "relative" => "data",
            "empty" => "",
            _ => null,
        };
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = Under("home") };

        string resolved = SaveLocation.Resolve(flagGiven ? Under("explicit") : null, name => environment.GetValueOrDefault(name));

        Assert.Equal(Under(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
