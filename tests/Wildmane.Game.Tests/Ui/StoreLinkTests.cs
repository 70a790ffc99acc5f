/*
 * Boots the whole game, calls the two store actions on its manager and checks the addresses handed
 * to a recording opener, so no browser is started.
 */
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Ui;

public sealed class StoreLinkTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri url) => Opened.Add(url);
    }

    [Fact]
    public void StoreButtonsOpenFixedSecurePages()
    {
        var opener = new RecordingOpener();
        var host = GameSetup.CreateHost(new MemoryPreferenceStore(), 1, new Engine.Diagnostics.GameLog());
        host.UrlOpener = opener;
        // Start-up passes through other scenes first; the limit of 20 frames turns a world that
        // never loads into a failure instead of a hang.
        for (int i = 0; i < 20 && host.CurrentScene?.BuildIndex != WorldScene.BuildIndex; i++) host.Frame(0.02f);
        host.Frame(0.02f);
        var manager = host.CurrentScene!.FindAll<SimManager>().Single();

        manager.MoreGames();
        manager.VisitGame3();

        Assert.Equal(2, opener.Opened.Count);
        Assert.All(opener.Opened, url => Assert.Equal(Uri.UriSchemeHttps, url.Scheme));
        Assert.NotEqual(opener.Opened[0], opener.Opened[1]);
    }
}
