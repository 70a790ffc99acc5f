using System.Globalization;
using Wildmane.Engine.Audio;

namespace Wildmane.Game;

// The zone's music: loaded by name on first use, soft-started to the music volume, faded over at a zone change.
public sealed partial class SimManager
{
    private const string ZoneMusicPrefix = "Music/Zone";
    private const float ZoneMusicFadeOut = 0.5f;
    private const float ZoneMusicDelay = 5f;

    public int curZoneIndex;
    public AudioSource? zoneMusicSource;
    public AudioClip?[] zoneMusicClip = new AudioClip?[4];

    // The zone changes' fades, kept and run again: crossing zones makes no garbage.
    private readonly KeptRoutines<SoftStartSteps> zoneMusicStarts = new(static () => new SoftStartSteps());
    private readonly KeptRoutines<SoftStopSteps> zoneMusicStops = new(static () => new SoftStopSteps());

    /// <summary>The player switched the music off: a zone change while it fades out must not bring it back.</summary>
    private bool isMusicSwitchedOff;

    /// <summary>Plays the current zone's music; a clip that cannot be loaded plays nothing and is looked up again next time.</summary>
    public void PlayZoneMusic()
    {
        var clip = ZoneMusicClip(curZoneIndex);
        if (zoneMusicSource is not null)
        {
            zoneMusicSource.clip = clip;
            zoneMusicSource.loop = true;
            var start = zoneMusicStarts.Take().Begin(zoneMusicSource, musicVolumeLevel / 10f, 1f);
            zoneMusicStarts.Run(this, start);
        }

        SetLabel(settings_AmbientMusicStatusLabel, "On");
    }

    /// <summary>Fades the playing music out and plays the new zone's 5 s later; a later change re-arms the start.</summary>
    public void ChangeZoneMusic()
    {
        if (isMusicSwitchedOff) return;
        if (zoneMusicSource is not null) zoneMusicStops.Run(this, zoneMusicStops.Take().Begin(zoneMusicSource, ZoneMusicFadeOut));
        CancelInvoke(nameof(PlayZoneMusic));
        Invoke(nameof(PlayZoneMusic), ZoneMusicDelay);
    }

    /// <summary>The music is stopped for good (switched off, a boss area): a zone change's delayed start must not bring it back.</summary>
    public void CancelPendingZoneMusic() => CancelInvoke(nameof(PlayZoneMusic));

    private AudioClip? ZoneMusicClip(int zone)
    {
        if (zone < 0 || zone >= zoneMusicClip.Length) return null;
        zoneMusicClip[zone] ??= scene.Services.Find<AudioClipLibrary>()?.Get(ZoneMusicPrefix + zone.ToString(CultureInfo.InvariantCulture));
        return zoneMusicClip[zone];
    }
}
