namespace Wildmane.Engine.Audio;

/// <summary>
/// One sound playing at the end of a frame, as the program is to play it: the clip from a position
/// (seconds at pitch 1), at a pitch and with a gain for each ear, master volume included. A voice keeps
/// its id while it plays on; a restart or a jump to another position gives it a new one.
/// </summary>
public readonly record struct AudioVoice(long Id, AudioClip Clip, double Position, bool Loop, float Pitch, float GainLeft, float GainRight);
