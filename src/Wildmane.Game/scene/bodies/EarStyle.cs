namespace Wildmane.Game.Scenes.Bodies;

public enum EarStyle
{
    /// <summary>The ear bones are there (the ear size still applies) but show nothing.</summary>
    None,
    Pointed,
    Round,

    /// <summary>Long upright ears (hares).</summary>
    Long,
}
