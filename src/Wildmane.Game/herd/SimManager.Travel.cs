namespace Wildmane.Game;

// Fast travel to a known den from the map page: the screen flashes and the herd arrives there a moment later.
public sealed partial class SimManager
{
    public const string MapTooltipKey = "ToolTip_ShowMapPanel";
    private const float TravelFlashDelay = 0.1f;
    private const float TravelArrivalDelay = 2f;

    public void TeleportToDen0() => TeleportToDen(0);
    public void TeleportToDen1() => TeleportToDen(1);
    public void TeleportToDen2() => TeleportToDen(2);
    public void TeleportToDen3() => TeleportToDen(3);
    public void TeleportToDen4() => TeleportToDen(4);
    public void TeleportToDen5() => TeleportToDen(5);

    /// <summary>A den once entered can be travelled to; it becomes the home den at once.</summary>
    private void TeleportToDen(int denIndex)
    {
        if (denIndex < 0 || denIndex >= denList.Count || !IsDenDiscovered(denIndex)) return;
        curDenIndex = denIndex;
        // The home den may have been forgotten by a reset while its den stayed known.
        denIsDiscovered = true;
        Teleport();
    }

    /// <summary>Fast travel to the home den: the map closes, the HUD hides, the flash comes and the arrival follows.</summary>
    public void Teleport()
    {
        if (PlayedAnimalIsDead) return;
        ShowMapPanel();
        Prefs.SetInt(Keys.OfKind("CurrentDen"), curDenIndex);
        allGUIObjects?.SetActive(false);
        HideTouchActions();
        HideBondPanel();
        Invoke(nameof(FlashScreen), TravelFlashDelay);
        Invoke(nameof(ArriveAtDen), TravelArrivalDelay);
    }

    /// <summary>
    /// The journey's end: the member in play arrives alive as itself (a journey never brings the founder back).
    /// An animal that died on the way is left to its own respawn. A boss fight left behind ends for the animal as a
    /// death ends it; its arena resets later, as for any animal that walked out.
    /// </summary>
    public void ArriveAtDen()
    {
        if (PlayedAnimalIsDead) return;
        if (BossFightShown) EndBossFightWithoutVictory();
        EndGamesInPlay();
        Respawn();
    }

    public bool IsDenDiscovered(int denIndex) => Prefs.HasKey(Keys.OfKind("DensDiscovered", denIndex));
}
