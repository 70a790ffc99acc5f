namespace Wildmane.Engine.Animation;

/// <summary>
/// One state being played: its normalized time (whole loops counted, so 2.25 is a quarter into the third
/// loop) and where that time stood before the last step, the window events and exit times are tested over.
/// </summary>
internal struct StatePlayback
{
    public int State;
    public float Time;
    public float PreviousTime;

    public static StatePlayback Start(int state) => new() { State = state };
}
