namespace Wildmane.Engine.UI;

/// <summary>What a UI tween does when it reaches the end of its play.</summary>
public enum UiTweenLoop
{
    /// <summary>Stops there (disables itself) and reports that it finished.</summary>
    Once,

    /// <summary>Starts over from the beginning.</summary>
    Loop,

    /// <summary>Turns round and plays the other way, without end.</summary>
    PingPong,
}
