namespace Wildmane.Engine.Effects;

/// <summary>How an effect's particles move: out of their sphere, or as weather all around the camera.</summary>
public enum ParticleShape
{
    /// <summary>Flying straight out of the effect's sphere.</summary>
    Burst,

    /// <summary>Streaks falling fast around the camera.</summary>
    Rain,

    /// <summary>Flakes drifting slowly down around the camera.</summary>
    Snow,

    /// <summary>Low dark cloud masses drifting over the camera.</summary>
    Clouds,
}
