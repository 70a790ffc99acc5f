namespace Wildmane.Game;

// The played animal's death: a strong follower takes its place, or the game respawns the founder.
public sealed partial class SimManager
{
    public GameObject? toggleablePlayerColliders;
    public GameObject? bossUIPanel;

    /// <summary>The panels a boss fight hides; every respawn shows them again.</summary>
    public GameObject[] bossFightHiddenPanels = [];

    /// <summary>Health reached 0 (trySwap) or the animal fell to its death (no swap).</summary>
    public void PlayerKilled(bool trySwap)
    {
        BreakOffLeaps();
        ForfeitBondGames();
        int candidate = StrongestFollowerSlot();
        if (BossFightShown)
        {
            EndBossFight();
        }
        else if (trySwap && candidate >= 0)
        {
            SetDog(candidate, GetFollowIndex(packIndexOrganization[candidate + 1]));
            MateKilled(candidate);
            return;
        }

        Player.PlayerKilled();
        HideTouchActions();
        HideBondPanel();
        toggleablePlayerColliders?.SetActive(true);
        Invoke(nameof(FlashScreen), 3f);
        Invoke(nameof(ResetGame), 5f);
    }

    public void EndBossFight() => EndBossFightShow();

    /// <summary>A boss fight's panel is up, also while a cut or a journey hides the HUD around it.</summary>
    private bool BossFightShown => bossUIPanel.Present() && bossUIPanel.activeSelf;

    /// <summary>The played animal cannot play on: a running play-fight or roar contest is lost now, paid as its own; a cleaning ends unpaid.</summary>
    private void ForfeitBondGames()
    {
        ForfeitChallenge();
        ForfeitRoarContest();
        ForfeitCleaning();
    }

    /// <summary>The respawn after a death: the founder back in play at the den or the spawn point, with fresh needs.</summary>
    public void ResetGame()
    {
        EndGamesInPlay();
        int founderSlot = GetNaturalOrderIndex(0);
        if (founderSlot != 0)
        {
            int mateSlot = founderSlot - 1;
            SetDog(mateSlot, GetFollowIndex(0));
            MateKilled(mateSlot);
        }

        Respawn();
    }

    /// <summary>A respawn or a journey's end leaves no game running: the pack attack stops, a race or bond game is lost.</summary>
    private void EndGamesInPlay()
    {
        StopPackAttack();
        ForfeitRace();
        ForfeitBondGames();
    }

    /// <summary>Back in play at the home den (or the spawn point), also at a journey's end: revived, needs fresh, the herd beside it, the wild calmed.</summary>
    private void Respawn()
    {
        BreakOffLeaps();
        var den = CurrentDen;
        if (denIsDiscovered && den is not null)
        {
            PlacePlayer(den.denCenterTransform.Position, 90f);
            curZoneIndex = den.denZoneIndex;
        }
        else
        {
            curPlayer.transform.Position = playerSpawnPoint.Position;
        }

        Player.ResetState();
        curTarget = null;
        StopPackAttack();
        ResetNeeds();
        // A carried foal or carcass would be taken along to its carrier's place and stay held there.
        DropAllCarriedPrey();

        for (int m = 0; m < MateSlotCount; m++)
        {
            if (MateAt(m) is not { } mate || !mateAliveStatus[m]) continue;
            mate.transform.Position = denIsDiscovered && den is not null
                ? den.allDenEggSpots.denLandSpots[m].Position
                : DropNearPlayer(4f);
            mate.SetDenMode();
        }

        ResetDinosaurs();
        bossUIPanel?.SetActive(false);
        foreach (var panel in bossFightHiddenPanels) panel.SetActive(true);
        allGUIObjects?.SetActive(true);
    }

    public void FullHealPack()
    {
        curHealth = maxHealth;
        Array.Copy(mateMaxHealth, mateCurrentHealth, MateSlotCount);
        UpdateHealthSliders();
    }

    /// <summary>The needs as every respawn starts them.</summary>
    private void ResetNeeds()
    {
        healthAmount = 1f;
        hungerAmount = 0.5f;
        thirstAmount = 0.5f;
        energyAmount = 1f;
        waterAmount = 1f;
        warmthAmount = 1f;
        loseWarmth = false;
        curHealth = maxHealth;
        ShowMeter(healthSlider, 1f);
        ShowMeter(hungerSlider, 0.5f);
        ShowMeter(warmthSlider, 1f);
        ShowMeter(thirstSlider, 0.5f);
        ShowMeter(energySlider, 1f);
        warmthSlider?.gameObject.SetActive(false);
        CancelInvoke(nameof(StartLosingHunger));
        CancelInvoke(nameof(StartLosingThirst));
        Invoke(nameof(StartLosingHunger), loseDelay);
        Invoke(nameof(StartLosingThirst), loseDelay);
        UpdateStatsPanel();
    }

    /// <summary>
    /// The living mate of the travel herd (also one busy for now, sharing a meal say) of level 5 or more with the
    /// highest level; the lower slot on a tie; -1 for none.
    /// </summary>
    private int StrongestFollowerSlot()
    {
        int best = -1;
        for (int m = MateSlotCount - 1; m >= 0; m--)
        {
            var mate = MateAt(m);
            if (mate is null || !mateAliveStatus[m] || !mate.InTravelHerd || mateCurrentLevel[m] < 5) continue;
            if (best < 0 || mateCurrentLevel[m] >= mateCurrentLevel[best]) best = m;
        }

        return best;
    }
}
