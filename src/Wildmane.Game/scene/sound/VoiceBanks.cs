using Wildmane.Engine.Audio;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>
/// The voice bank of each animal: the body's own sounds are shared, the calls are the animal's. A played kind
/// and its wild form speak alike; an animal not listed grunts.
/// </summary>
public static class VoiceBanks
{
    // By the animal's name: its call (roar), its threat (growl) and its short call (bark).
    private static readonly Dictionary<string, (string Call, string Threat, string Short)> Calls = new(StringComparer.Ordinal)
    {
        ["Horse"] = (SoundNames.Whinny, SoundNames.Grunt, SoundNames.Grunt),
        ["Wild Horse"] = (SoundNames.Whinny, SoundNames.Grunt, SoundNames.Grunt),
        ["Coyote"] = (SoundNames.Howl, SoundNames.Growl, SoundNames.Snarl),
        ["Crocodile"] = (SoundNames.Hiss, SoundNames.Hiss, SoundNames.Grunt),
        ["Bear"] = (SoundNames.Roar, SoundNames.Growl, SoundNames.Grunt),
        ["Elk"] = (SoundNames.Bugle, SoundNames.Grunt, SoundNames.Grunt),
        ["Snow Leopard"] = (SoundNames.Roar, SoundNames.Growl, SoundNames.Snarl),
        ["Jaguar"] = (SoundNames.Roar, SoundNames.Growl, SoundNames.Snarl),
        ["Fruit Bat"] = (SoundNames.Screech, SoundNames.Screech, SoundNames.Screech),
        ["Mountain Goat"] = (SoundNames.Bleat, SoundNames.Grunt, SoundNames.Bleat),
        ["Eagle"] = (SoundNames.Cry, SoundNames.Screech, SoundNames.Cry),
        ["Pheasant"] = (SoundNames.Cry, SoundNames.Cry, SoundNames.Cry),
        ["Boar"] = (SoundNames.Squeal, SoundNames.Grunt, SoundNames.Grunt),
        ["Bison"] = (SoundNames.Grunt, SoundNames.Growl, SoundNames.Grunt),
        ["Hare"] = (SoundNames.Squeal, SoundNames.Squeal, SoundNames.Squeal),
        ["Marsh Frog"] = (SoundNames.Frog, SoundNames.Frog, SoundNames.Frog),
        ["Sand Lizard"] = (SoundNames.Hiss, SoundNames.Hiss, SoundNames.Hiss),
    };

    private static readonly (string Call, string Threat, string Short) Unlisted = (SoundNames.Grunt, SoundNames.Grunt, SoundNames.Grunt);

    /// <summary>The bank of the animal of that name (a played kind or a wild species).</summary>
    public static AnimalSoundsScript.AnimalAgeSounds For(string animal, AudioClipLibrary clips)
    {
        var (call, threat, shortCall) = Calls.GetValueOrDefault(animal, Unlisted);
        return new AnimalSoundsScript.AnimalAgeSounds
        {
            deathSoundClip = clips.Get(SoundNames.Hurt),
            attackSoundClips = [clips.Get(SoundNames.Bite), clips.Get(threat)],
            roarSoundClips = [clips.Get(call)],
            growlSoundClips = [clips.Get(threat)],
            barkSoundClips = [clips.Get(shortCall)],
            breathingSoundClips = [clips.Get(SoundNames.Breath)],
            whimperSoundClips = [clips.Get(SoundNames.Whimper)],
            moveSoundClips = [clips.Get(SoundNames.Rustle)],
            jumpSoundClip = clips.Get(SoundNames.Jump),
            jumpLandSoundClip = clips.Get(SoundNames.Land),
            chewSoundClip = clips.Get(SoundNames.Eat),
            drinkSoundClip = clips.Get(SoundNames.Drink),
            sleepSoundClip = clips.Get(SoundNames.Snore),
            pantingSoundClip = clips.Get(SoundNames.Pant),
        };
    }
}
