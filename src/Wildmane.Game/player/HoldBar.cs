namespace Wildmane.Game;

/// <summary>
/// A hold-action bar: it fills by a fixed step each physics step while held, drains slowly after, and is full
/// at 1. Counted in whole thousandths, so a bar of 100 steps is full on its 100th step exactly.
/// </summary>
public sealed class HoldBar(int fillPerStep)
{
    private const int Full = 1000;
    private const int DrainPerStep = 1;

    private int thousandths;

    public float amount => thousandths / (float)Full;

    /// <summary>One physics step; true when holding filled the bar.</summary>
    public bool Step(bool held)
    {
        if (held)
        {
            thousandths += fillPerStep;
            return thousandths >= Full;
        }

        if (thousandths > 0) thousandths -= DrainPerStep;
        return false;
    }

    public void Clear() => thousandths = 0;
}
