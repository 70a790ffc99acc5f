namespace Wildmane.Engine.Audio.Synthesis;

/// <summary>Which band of a sound a filter lets through.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
