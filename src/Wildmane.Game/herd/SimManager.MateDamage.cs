namespace Wildmane.Game;

// A mate's fall in the herd and its revival: it runs off and leaves, and comes back at full health.
public sealed partial class SimManager
{
    /// <summary>The revival dial of each mate slot.</summary>
    public MateDeathTimer?[] mateDeathTimers = new MateDeathTimer?[MateSlotCount];

    /// <summary>The mate falls: it runs off and is gone until its dial, shown over its place on the HUD, revives it.</summary>
    public void MateKilled(int mateSlot)
    {
        if (!HasMate(mateSlot)) return;
        mateAliveStatus[mateSlot] = false;
        mateCurrentHealth[mateSlot] = 0;
        MateAt(mateSlot)?.Killed();
        int place = GetFollowIndex(packIndexOrganization[mateSlot + 1]);
        mateDeathTimers[mateSlot]?.StartCountdown(place >= 0 ? At(followerPanels, place) : null);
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

    /// <summary>
    /// The slot's member leaves the herd for good (call before its object goes): it puts down what it carries and
    /// is let go by its carrier, its fall is forgotten (dial hidden and reset) and the slot is made fresh, so the
    /// next member there starts alive, at full health and with no experience.
    /// </summary>
    public void FreeMateSlot(int mateSlot)
    {
        if (mateSlot < 0 || mateSlot >= MateSlotCount) return;
        MateAt(mateSlot)?.LetGoOfHolds();
        mateDeathTimers[mateSlot]?.Stop();
        mateAliveStatus[mateSlot] = true;
        mateCurrentHealth[mateSlot] = mateMaxHealth[mateSlot];
        mateCurExperience[mateSlot] = 0;
        UpdateHealthSliders();
    }

    /// <summary>Whether a herd member is a mate that has fallen and not yet come back.</summary>
    public bool IsMateDown(GameObject? member)
    {
        var mate = member?.GetComponent<MateBehaviorController>();
        if (mate is null || !mate.isBonded) return false;
        int slot = mate.mateOrderIndex;
        return slot >= 0 && slot < MateSlotCount && mateAnimals[slot] == member && !mateAliveStatus[slot];
    }
}
