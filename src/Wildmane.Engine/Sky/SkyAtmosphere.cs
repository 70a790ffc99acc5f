namespace Wildmane.Engine.Sky;

/// <summary>The kind of air the sky shows.</summary>
public enum SkyAtmosphere
{
    Clear = 0,
    Storm = 1,
    Dust = 2,
    Fog = 3,
}
