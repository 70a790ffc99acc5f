/*
 * Checks audio sources through what the scene's audio system would let a player hear. Tests set up
 * a source, step frames of 0.02 s, then read the voices: one entry per sounding clip, with its
 * position, gains and identity. Play and PlayOneShot mark a source as playing at once, but voices
 * are refreshed by frames, so a frame must run before they are read. A new voice's first frame
 * shows its starting position, so after n frames a clip has moved on by n - 1 steps.
 */
using System.Collections;
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly Scene scene = TestScene.Create();
    private readonly GameObject holder;
    private readonly AudioSource source;
    private readonly AudioClip tenth = TestClips.Constant("tenth", 0.1f);
    private readonly AudioClip second = TestClips.Constant("second", 1f);

    /// <summary>
    /// The shared source is enabled here, before any source a test adds; the test of voice order
    /// relies on it.
    /// </summary>
    public AudioSourceTests()
    {
        holder = new GameObject(scene, "Holder");
        source = holder.AddComponent<AudioSource>();
    }

    private AudioSystem Audio => AudioSystem.Of(scene);

    [Fact]
    public void AClipPlaysFromItsStartForItsLengthThenStops()
    {
        source.clip = tenth;
        source.Play();

        scene.Frame(0.02f);
        Assert.Equal(0.0, Assert.Single(Audio.Voices).Position);

        // Five frames in all put the position at 4 x 0.02 = 0.08 s. The sixth would reach 0.1 s,
        // the clip's length, so the voice goes.
        scene.Run(4);
        Assert.True(source.isPlaying);
        Assert.Equal(0.08, Audio.Voices[0].Position, 5);

        scene.Run(1);
        Assert.False(source.isPlaying);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void ALoopingClipComesRoundToItsStart()
    {
        source.clip = tenth;
        source.loop = true;
        source.Play();

        scene.Run(8);

        Assert.True(source.isPlaying);
        // Eight frames are seven steps, 0.14 s, which wraps round the 0.1 s clip to 0.04 s.
        Assert.Equal(0.04, source.time, 4);
        Assert.True(Audio.Voices[0].Loop);
    }

    /// <summary>
    /// Each frame moves the clip by 0.02 s times the pitch. At pitch 2 the third frame is at 0.08 s
    /// and the fourth would be at 0.12 s, past the end; at 0.5 the tenth is at 0.09 s and the
    /// eleventh reaches 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(2f, 3)]
    [InlineData(0.5f, 10)]
    public void PitchSetsHowFastTheClipRunsOut(float pitch, int framesToEnd)
    {
        source.clip = tenth;
        source.pitch = pitch;
        source.Play();

        scene.Run(framesToEnd);
        Assert.True(source.isPlaying);
        scene.Run(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void SlowMotionDoesNotSlowTheSoundOnlyItsPitchDoes()
    {
        scene.Time.timeScale = 0.02f;
        source.clip = tenth;
        source.Play();

        // Six frames end the clip in unscaled time. Scaled by 0.02 they would play less than 0.003
        // s of it.
        scene.Run(6);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void OneShotsPlayOverTheClipAtTheirScaleAndEachGoesWhenDone()
    {
        source.clip = second;
        source.volume = 0.8f;
        source.Play();
        source.PlayOneShot(tenth, 0.5f);
        scene.Run(2);
        source.PlayOneShot(tenth);

        scene.Frame(0.02f);
        // The clip comes first, then the one-shots in starting order. Each gain is the source's
        // volume times the shot's scale: 0.8, 0.8 x 0.5 = 0.4 and 0.8 x 1.
        Assert.Equal([0.8f, 0.4f, 0.8f], Audio.Voices.Select(v => v.GainLeft).ToArray());

        // This is the sixth frame, which ends the first one-shot. The second began two frames
        // later and ends on the eighth.
        scene.Run(3);
        Assert.Equal(2, Audio.Voices.Count);
        scene.Run(2);
        Assert.Equal(second, Assert.Single(Audio.Voices).Clip);
    }

    [Fact]
    public void AOneShotAloneKeepsTheSourcePlayingUntilItEnds()
    {
        source.PlayOneShot(tenth);

        scene.Run(5);
        Assert.True(source.isPlaying);
        scene.Run(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void AOneShotPastTheSourcesLimitCutsTheOldestShort()
    {
        // The loop runs one past the limit. Scales rise by 0.1, so a gain of 0.1 marks the first
        // shot, the one that must be gone.
        for (int i = 0; i <= AudioSource.MaxOneShots; i++) source.PlayOneShot(tenth, 0.1f * (i + 1));

        scene.Frame(0.02f);

        Assert.Equal(AudioSource.MaxOneShots, Audio.Voices.Count);
        Assert.DoesNotContain(Audio.Voices, v => Math.Abs(v.GainLeft - 0.1f) < 1e-4f);
    }

    /// <summary>
    /// Sources heard in the order they were enabled, whichever starts first, also after one falls silent and sounds
    /// again, or is switched off and on (which puts it last).
    /// </summary>
    [Fact]
    public void VoicesComeInTheOrderTheSourcesWereEnabled()
    {
        var later = new GameObject(scene, "Later").AddComponent<AudioSource>();
        later.volume = 0.5f;
        // Plays one frame and lists the gains, which tell the sources apart: 1 for the shared
        // source, 0.5 for the later one.
        float[] Heard()
        {
            scene.Frame(0.02f);
            return Audio.Voices.Select(v => v.GainLeft).ToArray();
        }

        later.PlayOneShot(second);
        source.PlayOneShot(tenth);
        Assert.Equal([1f, 0.5f], Heard());

        // Ten frames outlast the 0.1 s clip but not the 1 s one, so only the later source is left.
        // The next shot must still be listed first, as falling silent does not cost a source its
        // place.
        scene.Run(10);
        Assert.Equal([0.5f], Heard());
        source.PlayOneShot(tenth);
        Assert.Equal([1f, 0.5f], Heard());

        // Switching off also ends the sound in progress, so a new shot is needed to hear the
        // source in its new place.
        source.enabled = false;
        source.enabled = true;
        source.PlayOneShot(tenth);
        Assert.Equal([0.5f, 1f], Heard());
    }

    [Fact]
    public void PastTheSceneVoiceLimitTheQuietestAreNotHeard()
    {
        int sources = AudioSystem.MaxVoices + 8;
        for (int i = 0; i < sources; i++)
        {
            var other = new GameObject(scene, $"Caller {i}").AddComponent<AudioSource>();
            other.volume = (i + 1f) / sources;
            other.PlayOneShot(second);
        }

        scene.Frame(0.02f);

        Assert.Equal(AudioSystem.MaxVoices, Audio.Voices.Count);
        float quietestHeard = Audio.Voices.Min(v => v.GainLeft);
        // Volumes run from 1 / sources up to 1, all different. With eight sources too many,
        // numbers 1 to 8 drop out and number 9 is the quietest left.
        Assert.Equal(9f / sources, quietestHeard, 4);
    }

    [Fact]
    public void NoClipPlaysNothing()
    {
        source.Play();
        source.PlayOneShot(null);
        source.PlayOneShot(null, 0.5f);

        scene.Run(1);

        Assert.False(source.isPlaying);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void StopEndsTheClipAndEveryOneShot()
    {
        source.clip = second;
        source.Play();
        source.PlayOneShot(second);

        source.Stop();
        scene.Run(1);

        Assert.False(source.isPlaying);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void APauseHoldsThePlaceAndUnpausingGoesOnFromIt()
    {
        source.clip = second;
        source.Play();
        scene.Run(6);
        float at = source.time;

        source.Pause();
        scene.Run(20);
        Assert.False(source.isPlaying);
        Assert.Empty(Audio.Voices);
        Assert.Equal(at, source.time);

        source.UnPause();
        scene.Run(1);
        Assert.True(source.isPlaying);
        // Resuming moves on by a full step in its first frame, from 0.10 to 0.12 s, unlike a fresh
        // start, whose first frame stays at the starting position.
        Assert.Equal(at + 0.02f, source.time, 4);
    }

    [Fact]
    public void PlayingAgainRestartsFromTheStartAsANewVoice()
    {
        source.clip = second;
        source.Play();
        scene.Run(10);
        long firstId = Audio.Voices[0].Id;

        source.Play();
        scene.Run(1);

        Assert.Equal(0.0, Audio.Voices[0].Position);
        // The new Id tells a restart apart from the same voice carrying on; the position alone
        // could not.
        Assert.NotEqual(firstId, Audio.Voices[0].Id);
    }

    [Fact]
    public void JumpingToATimeGivesANewVoiceThatStartsThere()
    {
        source.clip = second;
        source.Play();
        scene.Run(2);
        long firstId = Audio.Voices[0].Id;

        source.time = 0.5f;
        scene.Run(1);

        // The jump counts as a fresh start, so the first frame shows 0.5 and not 0.52.
        Assert.Equal(0.5, Audio.Voices[0].Position, 4);
        Assert.NotEqual(firstId, Audio.Voices[0].Id);
    }

    /// <summary>
    /// Changing the clip ends the old one and does not start the new one, which needs its own Play.
    /// </summary>
    [Fact]
    public void PuttingAnotherClipOnTheSourceStopsTheOnePlaying()
    {
        source.clip = second;
        source.Play();

        source.clip = tenth;
        scene.Run(1);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSoundsForGood()
    {
        source.clip = second;
        // A looping clip does not run out, so the silence below can only come from deactivating
        // the object.
        source.loop = true;
        source.Play();
        scene.Run(2);

        holder.SetActive(false);
        scene.Run(1);
        Assert.False(source.isPlaying);
        Assert.Empty(Audio.Voices);

        holder.SetActive(true);
        scene.Run(1);
        // Reactivating does not bring the sound back, but the source still works and starts on the
        // next Play.
        Assert.False(source.isPlaying);
        source.Play();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void DisablingTheSourceStopsItAndASourceThatIsOffDoesNotStart()
    {
        source.clip = second;
        source.Play();

        // Play and PlayOneShot on a disabled source are ignored without throwing.
        source.enabled = false;
        source.Play();
        source.PlayOneShot(tenth);
        scene.Run(1);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipWheneverTheSourceIsEnabled()
    {
        // The source is set up inside Construct and is already playing when the object comes back,
        // with no call to Play and no frame run.
        var obj = scene.Construct(() =>
        {
            var o = new GameObject(scene, "Ambience");
            var ambience = o.AddComponent<AudioSource>();
            ambience.clip = second;
            ambience.loop = true;
            ambience.playOnAwake = true;
            return o;
        });
        var ambient = obj.GetComponent<AudioSource>()!;
        Assert.True(ambient.isPlaying);

        // Switching off stops the loop, so playing again here shows that playOnAwake acts at each
        // enabling, not just the first.
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.True(ambient.isPlaying);
    }

    [Fact]
    public void AClipPlayedAtAPointHasASourceThereThatGoesAwayAfterTheClip()
    {
        var shot = AudioSource.PlayClipAtPoint(scene, tenth, new Vector3(3, 4, 5), 0.7f)!;

        Assert.Equal(new Vector3(3, 4, 5), shot.transform.Position);
        Assert.Equal(1f, shot.spatialBlend);
        Assert.Equal(0.7f, shot.volume, 4);

        // The 0.1 s clip sounds for five frames. On the sixth the whole object goes, not only its
        // sound, so callers need not clean up after it.
        scene.Run(5);
        Assert.True(shot.gameObject.Present());
        scene.Run(1);
        Assert.False(shot.gameObject.Present());
        Assert.DoesNotContain(shot, Audio.Sources);
    }

    [Fact]
    public void NoClipAtAPointMakesNoSource()
    {
        int before = scene.Objects.Count;

        Assert.Null(AudioSource.PlayClipAtPoint(scene, null, Vector3.Zero));
        Assert.Equal(before, scene.Objects.Count);
    }

    [Fact]
    public void ASpatialSoundIsHeardFromTheListenerWithDistanceAndSide()
    {
        var ear = new GameObject(scene, "Camera").AddComponent<AudioListener>();
        ear.transform.EulerAngles = new Vector3(0, 90, 0); // facing +x: its right is -z
        holder.transform.Position = new Vector3(0, 0, -8);
        source.spatialBlend = 1f;
        source.minDistance = 2f;
        source.maxDistance = 50f;
        source.clip = second;
        Audio.masterVolume = 0.5f;
        source.Play();

        scene.Run(1);

        var voice = Assert.Single(Audio.Voices);
        // The sound is 8 m off with a minimum distance of 2, so distance leaves 2 / 8 = 0.25, and
        // the master volume halves that to 0.125. It lies directly to the right, so the left ear
        // gets only the far ear's share.
        Assert.Equal(0.5f * 0.25f, voice.GainRight, 4);
        Assert.Equal(0.5f * 0.25f * AudioSpatial.FarEarShare, voice.GainLeft, 4);
    }

    [Fact]
    public void WithoutAListenerEverySoundIsHeardFlat()
    {
        // Far enough away that any use of distance would lower the gains below 1.
        holder.transform.Position = new Vector3(500, 0, 0);
        source.spatialBlend = 1f;
        source.clip = second;
        source.Play();

        scene.Run(1);

        Assert.Equal(1f, Audio.Voices[0].GainLeft);
        Assert.Equal(1f, Audio.Voices[0].GainRight);
    }

    [Fact]
    public void AHalfSpatialSoundKeepsHalfItsFlatLevel()
    {
        new GameObject(scene, "Camera").AddComponent<AudioListener>();
        // Straight ahead, so both ears are equal, and so far off that linear rolloff leaves
        // nothing of the spatial half. What remains is the flat half, 0.5 x 1.
        holder.transform.Position = new Vector3(0, 0, 1000);
        source.spatialBlend = 0.5f;
        source.rolloffMode = AudioRolloff.Linear;
        source.clip = second;
        source.Play();

        scene.Run(1);

        Assert.Equal(0.5f, Audio.Voices[0].GainLeft, 4);
    }

    [Fact]
    public void AFadeOnASourceCancelsTheFadeStartedOnItBefore()
    {
        source.clip = second;
        source.volume = 0.5f;
        source.Play();

        source.StartFade(Fade(source, +0.01f));
        scene.Run(3);
        var later = source.StartFade(Fade(source, -0.01f));
        scene.Run(10);

        Assert.False(later.IsDone);
        // StartFade takes the first step at once, so three frames give four steps up and ten
        // frames give eleven down: 0.5 + 0.04 - 0.11 = 0.43. A first fade left running would add
        // another 0.1.
        Assert.Equal(0.5f + 0.04f - 0.11f, source.volume, 4);
    }

    [Fact]
    public void PickingFromAnEmptyOrMissingListGivesNoClip()
    {
        var random = new GameRandom(3);

        Assert.Null(random.PickClip([]));
        Assert.Null(random.PickClip(null));
        Assert.Equal(tenth, random.PickClip([tenth]));
    }

    private static IEnumerator Fade(AudioSource target, float step)
    {
        // Has no end of its own, so only a cancel can stop it; each null yielded waits for the
        // next frame.
        while (true)
        {
            target.volume += step;
            yield return null;
        }
    }
}
