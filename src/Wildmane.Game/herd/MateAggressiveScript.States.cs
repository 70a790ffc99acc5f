namespace Wildmane.Game;

public sealed partial class MateAggressiveScript
{
    /// <summary>The distance band to the target, measured from the band unit.</summary>
    public enum Distance
    {
        tooclose,
        close,
        medium,
        far,
    }

    /// <summary>The movement order the physics step carries out.</summary>
    public enum Directions
    {
        forward,
        backward,
        left,
        right,
        still,
    }

    public enum FightState
    {
        punching,
        blocking,
        moving,
        still,
        beaten,
    }
}
