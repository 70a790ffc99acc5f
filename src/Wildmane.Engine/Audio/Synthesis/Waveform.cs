namespace Wildmane.Engine.Audio.Synthesis;

/// <summary>The basic shapes of a tone.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
