using Wildmane.Engine.Audio;

namespace Wildmane.Game;

// The zone's music, played when the player switches music on.
public sealed partial class SimManager
{
    public int curZoneIndex;
    public AudioSource? zoneMusicSource;
    public AudioClip?[] zoneMusicClip = new AudioClip?[4];

    public void PlayZoneMusic()
    {
        var clip = curZoneIndex >= 0 && curZoneIndex < zoneMusicClip.Length ? zoneMusicClip[curZoneIndex] : null;
        if (zoneMusicSource is not null && clip is not null)
        {
            zoneMusicSource.clip = clip;
            zoneMusicSource.loop = true;
            zoneMusicSource.Play();
        }

        SetLabel(settings_AmbientMusicStatusLabel, "On");
    }
}
