using Wildmane.Engine.Hosting;

namespace Wildmane.Game;

// The store buttons: fixed addresses opened in the browser; the social and rating buttons do nothing here.
public sealed partial class SimManager
{
    private static readonly Uri MoreGamesPage = new("https://wildmane.example/games");

    private static readonly Uri[] GamePages = [.. Enumerable.Range(1, 6).Select(i => new Uri($"https://wildmane.example/games/{i}"))];

    public void MoreGames() => OpenPage(MoreGamesPage);
    public void VisitGame1() => OpenPage(GamePages[0]);
    public void VisitGame2() => OpenPage(GamePages[1]);
    public void VisitGame3() => OpenPage(GamePages[2]);
    public void VisitGame4() => OpenPage(GamePages[3]);
    public void VisitGame5() => OpenPage(GamePages[4]);
    public void VisitGame6() => OpenPage(GamePages[5]);

    private void OpenPage(Uri page) => scene.Services.Find<IUrlOpener>()?.Open(page);
}
