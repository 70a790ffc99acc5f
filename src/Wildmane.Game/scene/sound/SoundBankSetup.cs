using Wildmane.Engine.Audio;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>Puts a sound bank on an animal's object: its own spatial source, its voice, its water steps and wing flaps.</summary>
public static class SoundBankSetup
{
    // Heard clearly across a clearing, gone beyond the next hill.
    private const float NearDistance = 4f;
    private const float FarDistance = 80f;

    public static AnimalSoundsScript Add(GameObject animal, string name, int stepSizeIndex, bool flies, AudioClipLibrary? clips)
    {
        var source = animal.GetComponent<AudioSource>() ?? animal.AddComponent<AudioSource>();
        source.spatialBlend = 1f;
        source.minDistance = NearDistance;
        source.maxDistance = FarDistance;
        source.rolloffMode = AudioRolloff.Linear;
        var sounds = animal.GetComponent<AnimalSoundsScript>() ?? animal.AddComponent<AnimalSoundsScript>();
        sounds.myAudio = source;
        sounds.myStepSizeIndex = stepSizeIndex;
        if (clips is null) return sounds;
        sounds.ageSounds = [VoiceBanks.For(name, clips)];
        sounds.waterStepSoundClips = FootstepTables.WaterSteps(clips);
        sounds.flapSoundClips = flies ? [clips.Get(SoundNames.WingFlap)] : [];
        sounds.splashSoundClip = clips.Get(SoundNames.Splash);
        return sounds;
    }
}
