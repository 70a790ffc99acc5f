namespace Wildmane.Game;

// A mate's death in the herd: it lies dead until its death timer revives it.
public sealed partial class SimManager
{
    public void MateKilled(int mateSlot)
    {
        if (!HasMate(mateSlot)) return;
        mateAliveStatus[mateSlot] = false;
        mateCurrentHealth[mateSlot] = 0;
        MateAt(mateSlot)?.SwitchTo(null);
        UpdateHealthSliders();
    }
}
