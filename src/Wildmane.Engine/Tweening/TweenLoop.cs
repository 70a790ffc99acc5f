namespace Wildmane.Engine.Tweening;

/// <summary>How a looping tween begins its next cycle.</summary>
public enum TweenLoop
{
    /// <summary>Every cycle runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Cycles alternate direction: there, back, there, ...</summary>
    PingPong,
}
