namespace Wildmane.Game;

// The countdowns of eggs and pregnancies, one per mate slot.
public sealed partial class SimManager
{
    /// <summary>Seconds left for each running countdown, by the egg's index.</summary>
    public float[] eggTimeLeft = new float[MateSlotCount];

    public void StartEggTimer(int eggIndex, float secondsLeft)
    {
        if (eggIndex < 0 || eggIndex >= MateSlotCount) return;
        eggTimeLeft[eggIndex] = secondsLeft;
    }
}
