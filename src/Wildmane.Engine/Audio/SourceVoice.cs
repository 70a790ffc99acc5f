namespace Wildmane.Engine.Audio;

/// <summary>
/// One playback of a clip on a source: the clip, where it is, and its share of the source's volume. A value, so
/// playing a sound makes no garbage.
/// </summary>
internal struct SourceVoice(long id, AudioClip clip, float volumeScale, double position = 0)
{
    // Frame times are single-precision: a clip counts as played out this close to its end.
    private const double EndTolerance = 1e-6;

    public readonly long Id { get; } = id;
    public readonly AudioClip Clip { get; } = clip;
    public readonly float VolumeScale { get; } = volumeScale;
    public double Position { get; private set; } = position;

    /// <summary>Started this frame: it is heard from where it starts, so its first frame does not move it.</summary>
    public bool Fresh { get; set; } = true;

    /// <summary>Moves on by the seconds of clip played; false once a voice that does not loop has run out.</summary>
    public bool Advance(double clipSeconds, bool loop)
    {
        double length = Clip.length;
        Position += clipSeconds;
        if (Position < length - EndTolerance) return true;
        if (!loop || length <= 0) return false;
        Position %= length;
        return true;
    }
}
