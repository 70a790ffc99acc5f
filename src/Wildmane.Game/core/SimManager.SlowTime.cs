namespace Wildmane.Game;

// Slow motion (the pounce's runs at a fiftieth of real speed): the physics step shrinks with the clock so that
// physics still steps as often per real second.
public sealed partial class SimManager
{
    private const float SlowTimeScale = 0.02f;
    private const float NormalStep = 0.02f;

    public void SlowTime() => SlowTime(SlowTimeScale);

    /// <summary>Game time at the share of real speed given; physics keeps its steps per real second.</summary>
    public void SlowTime(float scale)
    {
        Time.timeScale = scale;
        Time.fixedDeltaTime = NormalStep * scale;
        AudioManager.instance?.SlowTime();
    }

    public void NormalTime()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = NormalStep;
        AudioManager.instance?.NormalTime();
    }
}
