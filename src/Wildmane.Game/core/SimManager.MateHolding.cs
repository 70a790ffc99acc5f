namespace Wildmane.Game;

// The baby actions of the tapped member: a grown mate of the travel herd carries it, and puts it down again.
public sealed partial class SimManager
{
    /// <summary>The herd member last tapped.</summary>
    public Transform? touchTarget;

    private const int CarrierMinLevel = 5;

    /// <summary>
    /// The following, living mate of the highest slot at level 5 or more picks up the tapped member; a fallen
    /// member is not picked up.
    /// </summary>
    public void HaveMateHold()
    {
        if (IsMateDown(touchTarget?.gameObject))
        {
            HideMateHoverPanel();
            return;
        }

        var carrier = HoldingMate();
        if (carrier is null) MakeAnnouncement("No mates available!");
        else carrier.InitiateCarryPrey(touchTarget!.gameObject);
        HideMateHoverPanel();
    }

    /// <summary>Whoever carries the tapped member puts it down; nothing happens when nobody does.</summary>
    public void MateDropPrey()
    {
        var held = touchTarget?.gameObject;
        var carrier = held switch
        {
            null => null,
            _ when held.CompareTag("Enemy") => held.GetComponent<EnemyBehaviorController>()?.myCarrier,
            _ when held.CompareTag("Puppy") => held.GetComponent<MateBehaviorController>()?.myCarrier,
            _ => null,
        };
        if (carrier.Present()) carrier.GetComponent<MateBehaviorController>()?.ReleasePrey();
        HideMateHoverPanel();
    }

    /// <summary>The mate to carry the tapped member; never the member itself, and none without a member.</summary>
    private MateBehaviorController? HoldingMate()
    {
        if (touchTarget is null || !touchTarget.gameObject.Present()) return null;
        for (int m = MateSlotCount - 1; m >= 0; m--)
        {
            var mate = MateAt(m);
            if (mate is null || mate.gameObject == touchTarget.gameObject) continue;
            if (mate.isFollowing && mateAliveStatus[m] && mateCurrentLevel[m] >= CarrierMinLevel) return mate;
        }

        return null;
    }
}
