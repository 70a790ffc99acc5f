using Wildmane.Engine.Audio;

namespace Wildmane.Game;

// The clicks of the settings page and the game's master volume.
public sealed partial class SimManager
{
    public AudioClip? volumeUpSoundClip, volumeDownSoundClip;

    private void SetMasterVolume(float volume)
    {
        AudioSystem.Of(scene).masterVolume = volume;
    }
}
