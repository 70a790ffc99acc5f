namespace Wildmane.Game;

// The slow motion of the pounce: the game clock runs at a fiftieth of real speed, and the physics step shrinks with
// it so that physics still steps as often per real second.
public sealed partial class SimManager
{
    private const float SlowTimeScale = 0.02f;
    private const float NormalStep = 0.02f;

    public void SlowTime()
    {
        Time.timeScale = SlowTimeScale;
        Time.fixedDeltaTime = NormalStep * SlowTimeScale;
    }

    public void NormalTime()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = NormalStep;
    }
}
