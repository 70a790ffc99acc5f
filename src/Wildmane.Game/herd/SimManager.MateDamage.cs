namespace Wildmane.Game;

// A mate's fall in the herd and its revival: it runs off and leaves, and comes back at full health.
public sealed partial class SimManager
{
    /// <summary>The revival countdown of each mate slot.</summary>
    public MateDeathTimer?[] mateDeathTimers = new MateDeathTimer?[MateSlotCount];

    /// <summary>The mate falls: it runs off and is gone until its countdown revives it.</summary>
    public void MateKilled(int mateSlot)
    {
        if (!HasMate(mateSlot)) return;
        mateAliveStatus[mateSlot] = false;
        mateCurrentHealth[mateSlot] = 0;
        MateAt(mateSlot)?.Killed();
        mateDeathTimers[mateSlot]?.StartCountdown();
        UpdateHealthSliders();
    }

    /// <summary>
    /// The fallen mate of a slot is back at full health and follows again. A slot emptied meanwhile (its mate
    /// released from the herd) has nobody to bring back.
    /// </summary>
    public void ReactivateMate(int mateSlot)
    {
        if (mateSlot < 0 || mateSlot >= MateSlotCount || MateAt(mateSlot) is not { } mate) return;
        mateDeathTimers[mateSlot]?.Stop();
        mate.gameObject.SetActive(true);
        mate.Reactivate();
        mateAliveStatus[mateSlot] = true;
        mateCurrentHealth[mateSlot] = mateMaxHealth[mateSlot];
        UpdateHealthSliders();
    }
}
