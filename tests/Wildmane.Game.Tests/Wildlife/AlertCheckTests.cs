namespace Wildmane.Game.Tests.Wildlife;

/// <summary>
/// The alert meter's checks run on a timer, and timers outlive an animal's deactivation: they must end with the
/// alert, whichever way it ends.
/// </summary>
public sealed class AlertCheckTests
{
    private const int Coyote = 1;
    private const string Check = "CheckAlertLevels";

    public static TheoryData<string> Endings => ["reset", "hidden", "pooled"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheChecksEndWithTheAlert(string ending)
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 8f);
        coyote.ActivateAlertSystem(wild.Player.gameObject);
        wild.World.RunSeconds(1f);
        Assert.True(coyote.IsInvoking(Check));

        switch (ending)
        {
            case "reset": coyote.ResetAlertLevels(); break;
            case "hidden": coyote.HideAlertSystem(); break;
            default: wild.Manager.ReturnDinosaur(coyote.gameObject); break;
        }

        wild.World.RunSeconds(0.4f);
        Assert.False(coyote.IsInvoking(Check));
    }
}
