/*
 * Runs a day sound and a night sound under one sky whose clock starts at 17:58, two game minutes
 * before sunset. Running scene frames moves both the clock and the fades, and the tests then read
 * volume and isPlaying from the sources. One real second is one game minute here, so 25 frames of
 * 0.02 s pass half a game minute.
 */
using Wildmane.Engine.Audio;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Tests.Audio;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Sky;

public sealed class DayNightSoundTests
{
    private readonly Scene scene = TestScene.Create();
    private readonly TimeOfDaySky sky;
    private readonly AudioSource birds;
    private readonly AudioSource crickets;

    public DayNightSoundTests()
    {
        sky = new GameObject(scene, "Sky").AddComponent<TimeOfDaySky>();
        sky.Clock.DateTime = new DateTime(2019, 5, 3, 17, 58, 0);
        birds = Ambience("Birds", atNight: false);
        crickets = Ambience("Crickets", atNight: true);
    }

    private AudioSource Ambience(string name, bool atNight)
    {
        var obj = new GameObject(scene, name);
        var source = obj.AddComponent<AudioSource>();
        source.clip = TestClips.Constant(name, 1f, 0.5f);
        source.volume = 0f;
        var sound = obj.AddComponent<DayNightSound>();
        sound.Sky = sky;
        sound.AtNight = atNight;
        sound.Volume = 0.4f;
        sound.FadeTime = 1f;
        return source;
    }

    [Fact]
    public void TheDaySoundFadesUpToItsVolumeByDayWhileTheNightSoundStaysOff()
    {
        scene.Run(25); // half a second

        Assert.True(birds.isPlaying);
        // Half a second is enough to reach 0.4 with a FadeTime of 1, which fits a fade of one full
        // unit of volume per FadeTime.
        Assert.Equal(0.4f, birds.volume, 3);
        Assert.False(crickets.isPlaying);
        Assert.Equal(0f, crickets.volume);
    }

    [Fact]
    public void AtSunsetTheDaySoundFadesOutAndStopsAndTheNightSoundTakesOver()
    {
        scene.Run(25);
        // In total 175 frames make 3.5 s, so the clock reaches 18:01:30, about 1.5 s after sunset.
        scene.Run(50 * 3); // past 18:00, then more than a second of fading

        Assert.True(sky.IsNight);
        Assert.False(birds.isPlaying);
        Assert.True(crickets.isPlaying);
        Assert.Equal(0.4f, crickets.volume, 3);
    }

    [Fact]
    public void AVolumeSetLaterIsWhereTheSoundSettles()
    {
        scene.Run(25);
        birds.GetComponent<DayNightSound>()!.Volume = 0.1f;

        // Falling from 0.4 to 0.1 fits in this half second, and the clock only reaches 17:59, so
        // it is still day.
        scene.Run(25);

        Assert.Equal(0.1f, birds.volume, 3);
    }
}
