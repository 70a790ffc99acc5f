namespace Wildmane.Engine.Animation;

/// <summary>
/// A call made when a state's playback passes the normalized time (0..1 of one loop): the named operation
/// of the behaviours on the animator's object, with no argument or with a string, int or float.
/// </summary>
public sealed record AnimationEvent(float Time, string Operation)
{
    /// <summary>Null, a string, an int or a float.</summary>
    public object? Argument { get; init; }
}
