/*
 * Checks the scene's AudioManager and the volume fades it shares the work of with the SimManager.
 * Tests of tables, water, weather and slow motion act on the started world and let it step where a
 * change takes time. The fade tests instead take the fade's enumerator and advance it by hand,
 * with Source giving a playing source and Steps counting the moves, so lengths are exact step
 * counts and not world time.
 */
using System.Collections;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Sound;

/// <summary>The scene's sound manager in the started world: footstep tables, under water, the water loop, background noises, slow motion.</summary>
public sealed class AudioManagerTests
{
    private static readonly AudioClip GrassSmall = Clip("grass small"), GrassLarge = Clip("grass large"), RockSmall = Clip("rock small");

    private readonly WorldHost world = WorldHost.Started();
    private AudioManager Audio => world.Scene.FindAll<AudioManager>().Single();

    /// <summary>
    /// Columns are zone, texture, size and expected clip name. The lookup has two stages: zone 1
    /// with texture 1 leads to ground 0, grass, whose size 1 list holds the large clip. An index
    /// outside a table, or an empty clip list, gives null and not an exception.
    /// </summary>
    public static TheoryData<int, int, int, string?> StepRequests => new()
    {
        { 0, 0, 0, "grass small" },
        { 0, 0, 1, "grass large" },
        { 0, 1, 0, "rock small" },
        // Zone 1 steps texture 0 on rock.
        { 1, 0, 0, "rock small" },
        { 1, 1, 1, "grass large" },
        // Rock has no clips for large animals.
        { 0, 1, 1, null },
        { 2, 0, 0, null },
        { -1, 0, 0, null },
        { 0, 2, 0, null },
        { 0, 0, 2, null },
        // Zone 3 names a ground type the tables do not have.
        { 3, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(StepRequests))]
    public void AStepUsesTheZonesGroundTypeForTheTextureThenTheClipsForTheSize(int zone, int texture, int size, string? expected)
    {
        var audio = Audio;
        audio.masterFootstepSoundList =
        [
            new() { name = "grass", stepSizeLists = [new() { stepSounds = [GrassSmall] }, new() { stepSounds = [GrassLarge] }] },
            new() { name = "rock", stepSizeLists = [new() { stepSounds = [RockSmall] }, new() { stepSounds = [] }] },
        ];
        // The third zone is given no step types, and the fourth names ground 7 where only 0 and 1
        // exist.
        audio.masterZoneGroundList = [new() { stepTypes = [0, 1] }, new() { stepTypes = [1, 0] }, new(), new() { stepTypes = [7] }];

        Assert.Equal(expected, audio.GetWorldStepSound(zone, texture, size)?.name);
    }

    [Fact]
    public void UnderWaterTheAboveWaterLoopsAndTheSkySoundsAreMuffledAndTheUnderwaterLoopPlaysUntilTheSurface()
    {
        var audio = Audio;
        var loops = audio.allAmbientAudios;

        // No world step runs between the fog calls and the checks, so the volumes must change
        // within the call itself.
        world.Manager.SetUnderwaterFog();
        Assert.True(loops[0]!.isPlaying);
        Assert.All(loops[1..], l => Assert.Equal(0.1f, l!.volume));
        Assert.Equal(0.1f, audio.myDayScripts[0]!.Volume);
        Assert.Equal(0.1f, audio.myNightScripts[0]!.Volume);

        world.Manager.SetNormalFog();
        Assert.False(loops[0]!.isPlaying);
        Assert.All(loops[1..], l => Assert.Equal(0.4f, l!.volume));
        Assert.Equal(0.4f, audio.myNightScripts[0]!.Volume);
    }

    [Fact]
    public void EnteringAndAtOnceLeavingWaterFadesTheWaterLoopToSilenceAndStopsIt()
    {
        var water = Audio.waterAmbience!;

        Audio.StartWaterAmbience();
        world.RunSteps(5);
        Assert.True(water.isPlaying);
        // The volume must still be low here, so that the stop comes early in the rise; if the rise
        // went on afterwards, the volume would not end at exactly 0.
        Assert.InRange(water.volume, 0.01f, 0.2f);
        Audio.StopWaterAmbience();
        world.RunSeconds(1f);

        Assert.Equal(0f, water.volume);
        Assert.False(water.isPlaying);
    }

    [Theory]
    [InlineData(WeatherType.normal, true)]
    [InlineData(WeatherType.storm, false)]
    public void AStormDrownsTheBackgroundNoiseButTheTimerRunsOn(WeatherType weather, bool heard)
    {
        var audio = Audio;
        world.Manager.curWeatherType = weather;
        // Clears any call already scheduled, so that the IsInvoking check below can only be met by
        // the sound call scheduling its own successor.
        audio.CancelInvoke(nameof(AudioManager.PlayRandomBackgroundSound));

        audio.PlayRandomBackgroundSound();

        Assert.Equal(heard, audio.mySoundSource!.isPlaying);
        Assert.True(audio.IsInvoking(nameof(AudioManager.PlayRandomBackgroundSound)));
        if (heard) Assert.InRange(audio.mySoundSource.volume, 0.4f, 0.8f);
    }

    [Fact]
    public void SlowMotionLowersTheAmbientPitchOneSourceAStepAndNormalTimeRestoresIt()
    {
        var loops = Audio.allAmbientAudios;

        Audio.SlowTime();
        // The first source changes in the call itself and the second not yet; as many steps as
        // there are sources are enough for the rest.
        Assert.Equal([0.1f, 1f], loops[..2].Select(l => l!.pitch));
        world.RunSteps(loops.Length);
        Assert.All(loops, l => Assert.Equal(0.1f, l!.pitch));

        Audio.NormalTime();
        world.RunSteps(loops.Length);
        Assert.All(loops, l => Assert.Equal(1f, l!.pitch));
    }

    /// <summary>
    /// The lerp rows move by 0.01 a step: 0.5 to 1.5 is held to 1 and takes 0.5 / 0.01 = 50 steps,
    /// 0.5 to 0.2 takes 30. That call has no speed parameter, so the 0 in those rows is not used. A
    /// water lerp that ends at 0 also stops the source.
    /// </summary>
    public static TheoryData<string, float, float, float, int, bool> Fades => new()
    {
        // operation, start volume, target, speed or fade time, steps (one more where 0.01s sum short), playing at the end
        { "soft start", 0.5f, 1f, 10f, 10, true },
        { "soft start", 0.5f, 3f, 10f, 10, true },
        { "soft start", 0.5f, 0.6f, 0f, 0, true },
        { "soft start", 0.5f, 0.6f, -1f, 0, true },
        { "lerp", 0.5f, 1.5f, 0f, 50, true },
        { "lerp", 0.5f, 0.2f, 0f, 30, true },
        { "water lerp", 0.5f, 2f, 1f, 50, true },
        { "water lerp", 0.5f, 0f, 1f, 50, false },
        { "water lerp", 0.5f, 0.8f, 0f, 0, true },
        { "water lerp", 0.5f, 0f, -2f, 0, false },
    };

    /// <summary>Every fade ends: a target above 1 is 1, and no speed is a jump to the target.</summary>
    [Theory]
    [MemberData(nameof(Fades))]
    public void EveryFadeEndsAtItsTargetWithinOneAfterItsSteps(string operation, float start, float target, float speed, int steps, bool playing)
    {
        var source = Source(start);
        var fade = operation switch
        {
            "soft start" => world.Manager.SoftStartAudio(source, target, speed),
            "lerp" => world.Manager.LerpAudioVolume(source, target),
            _ => Audio.LerpAudioVolume(source, target, speed),
        };

        Assert.InRange(Steps(fade), steps, steps + 1);
        // A glide may pass its target by one step of 0.01.
        Assert.Equal(Math.Clamp(target, 0f, 1f), source.volume, 0.0101f);
        Assert.Equal(playing, source.isPlaying);
    }

    [Fact]
    public void ASoftStartAtSpeedTenReachesFullVolumeInTenSteps()
    {
        var source = Source(0.3f);

        // Ten steps, just as from 0.5 in the table above: these different start volumes do not
        // change the length of a soft start.
        Assert.Equal(10, Steps(world.Manager.SoftStartAudio(source, 1f, 10f)));
        Assert.Equal(1f, source.volume);
    }

    /// <summary>
    /// About 99 steps from full volume for each unit of fade time; zero or less stops the source at
    /// once, within one step at most.
    /// </summary>
    [Theory]
    [InlineData(1f, 99)]
    [InlineData(2f, 198)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void ASoftStopTakesStepsInProportionToItsFadeTimeAndStopsTheSource(float fadeTime, int steps)
    {
        var source = Source(1f);

        Assert.InRange(Steps(world.Manager.SoftStopAudio(source, fadeTime)), steps, steps + 1);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Music switched off while its soft start still rises: the two fades run side by side on the source, and the
    /// stop must still win, not hold the music a step below its volume for good.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 10f, 0.5f)]
    [InlineData(0.5f, 1f, 5f)]
    public void ASoftStopStartedWhileASoftStartRisesStillStopsTheSource(float max, float speed, float fadeTime)
    {
        var source = Source(0f);
        var start = world.Manager.SoftStartAudio(source, max, speed);
        for (int i = 0; i < 20; i++) start.MoveNext();
        var stop = world.Manager.SoftStopAudio(source, fadeTime);

        int steps = 0;
        bool starting = true, stopping = true;
        // Both fades move once a round, the start before the stop. The cap turns two fades that
        // hold each other into a failed test and not an endless loop.
        while ((starting || stopping) && steps < 10_000)
        {
            starting = starting && start.MoveNext();
            stopping = stopping && stop.MoveNext();
            steps++;
        }

        Assert.True(steps < 10_000, "the fades held each other");
        Assert.False(source.isPlaying);
    }

    private AudioSource Source(float volume)
    {
        var source = new GameObject(world.Scene, "Faded").AddComponent<AudioSource>();
        source.clip = Clip("loop");
        // Looped, so the clip can't run out during a long fade and be mistaken for a source the
        // fade has stopped.
        source.loop = true;
        source.Play();
        source.volume = volume;
        return source;
    }

    private static int Steps(IEnumerator fade)
    {
        // A MoveNext that returns true is one step, so a fade that ends on its first call counts
        // 0. The loop has no cap: pass only fades that end.
        int steps = 0;
        while (fade.MoveNext()) steps++;
        return steps;
    }

    private static AudioClip Clip(string name) => new(name, new float[100], 100);
}
