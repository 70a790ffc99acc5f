namespace Wildmane.Engine.Timing;

/// <summary>
/// Game time of a scene. Game time runs at the time scale; the physics step is 0.02 s of game time
/// unless slow motion changes it together with the scale.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Stops a slow frame from running physics steps without end.</summary>
    public const int MaxStepsPerFrame = 10;

    private float frameDelta;
    private bool inFixedStep;

    public float timeScale { get; set; } = 1f;
    public float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Game time since the scene started, in seconds.</summary>
    public double TimeAsDouble { get; private set; }

    public float time => (float)TimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }
    public float unscaledTime => (float)UnscaledTimeAsDouble;
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }

    /// <summary>The frame's game-time length; inside a physics step, the step's length.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;

    /// <summary>
    /// Whether game time (or unscaled time) has reached the moment. Frame lengths arrive as floats, so
    /// frames fall a little short of the round time they add up to (100 frames of 0.02 s make
    /// 1.99999996 s); allowing about a float's precision at that time lets a 2 s wait end on the 100th.
    /// </summary>
    internal bool HasReached(double moment, bool unscaled = false)
    {
        double now = unscaled ? UnscaledTimeAsDouble : TimeAsDouble;
        return now >= moment - (1e-9 + Math.Abs(moment) * 2.5e-7);
    }

    internal void BeginFrame(float unscaledDelta)
    {
        unscaledDelta = Math.Max(0f, unscaledDelta);
        unscaledDeltaTime = unscaledDelta;
        UnscaledTimeAsDouble += unscaledDelta;
        frameDelta = unscaledDelta * Math.Max(0f, timeScale);
        TimeAsDouble += frameDelta;
        frameCount++;
    }

    internal void BeginFixedStep() => inFixedStep = true;

    internal void EndFixedStep() => inFixedStep = false;
}
