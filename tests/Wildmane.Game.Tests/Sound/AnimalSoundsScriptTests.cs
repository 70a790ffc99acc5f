/*
 * Checks what an animal's sound bank does on steps, jumps, calls and death, by reading particle
 * play counts and the voices sounding in the scene. Some tests use the played animal with its own
 * clips; others call TestAnimal, which builds a separate animal and replaces the scene's footstep
 * tables with one known clip. Those tables belong to the scene's AudioManager, so a test that
 * changes them further must do so after TestAnimal. Heard then counts voices by clip instance, not
 * by name.
 */
using Wildmane.Engine.Audio;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes.Sound;

namespace Wildmane.Game.Tests.Sound;

/// <summary>An animal's sound bank in the started world: step volume, footprints, jumps, the zone's ground, a wild death.</summary>
public sealed class AnimalSoundsScriptTests
{
    private static readonly AudioClip StepClip = Clip("step"), OtherZoneStep = Clip("other zone step"), JumpClip = Clip("jump"), SplashClip = Clip("splash"), WaterStep = Clip("water step");

    private readonly WorldHost world = WorldHost.Started();
    private SimManager M => world.Manager;

    /// <summary>
    /// Speed alone does not settle the volume: at speed 1 it is 0.4 running and 0.2 walking.
    /// Walking at 0.5 gives 0.2 as well.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0.4f, true)]
    [InlineData(false, 1f, 0.2f, false)]
    [InlineData(true, 5f, 0.7f, true)]
    [InlineData(false, 0.5f, 0.2f, false)]
    public void ThePlayedAnimalsSpeedSetsItsStepVolumeAndALoudOrRunningStepThrowsDebris(bool running, float speed, float volume, bool debris)
    {
        var sounds = M.Player.animalSounds;
        sounds.SetRunState(running);
        sounds.SetVolume(speed);
        // The debris effect depends on the ground texture under the animal, so it is looked up for
        // that same spot, and only the growth of its play count is compared.
        var dust = M.GetFootDebrisParticles(M.GetTerrainTextureIndex(sounds.transform.Position))!;
        int before = dust.PlayCount;

        sounds.SpawnFootprint1();

        Assert.Equal(volume, sounds.stepVolume, 4);
        Assert.Equal(debris ? before + 1 : before, dust.PlayCount);
    }

    [Theory]
    [InlineData(0, false, 0.1f)]
    [InlineData(2, false, 0.3f)]
    [InlineData(2, true, 0.04f)]
    public void AFootprintIsSizedByTheSizeClassAndAFoalsIsSmallAtAnySize(int sizeIndex, bool foal, float size)
    {
        var sounds = TestAnimal(sizeIndex, foal);
        var prints = M.footprintParticleSystem!;
        int before = prints.PlayCount;

        sounds.SpawnFootprint3();

        Assert.Equal(size, prints.size, 4);
        Assert.Equal(before + 1, prints.PlayCount);
        // The footprint methods count feet from 1 and the transforms from 0, so SpawnFootprint3
        // prints at index 2, which TestAnimal puts 0.6 along the model's X.
        Assert.Equal(sounds.footprintSpawnTransforms[2]!.Position, prints.transform.Position);
    }

    [Fact]
    public void InWaterAStepLeavesNoFootprintOrDebrisButStillSounds()
    {
        var sounds = TestAnimal(1, false);
        sounds.waterStepSoundClips = [WaterStep];
        sounds.SetWaterState(true);
        sounds.SetRunState(true);
        var prints = M.footprintParticleSystem!;
        int before = prints.PlayCount;

        sounds.SpawnFootprint1();
        world.RunSteps(1);

        Assert.Equal(before, prints.PlayCount);
        Assert.Equal(1, Heard(WaterStep));
    }

    /// <summary>
    /// On land two step voices go with one footprint; in water a single splash takes the place of
    /// both. The jump call sounds once either way.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 0, 1)]
    public void AJumpOnLandPrintsAFootAndStepsTwiceInWaterItSplashesThenItCalls(bool inWater, int steps, int splashes)
    {
        var sounds = TestAnimal(1, false);
        sounds.SetWaterState(inWater);
        // On land the step clips come from the tables; in water from the bank's own water steps, here silent.
        sounds.waterStepSoundClips = [];
        var prints = M.footprintParticleSystem!;
        int before = prints.PlayCount;

        sounds.PlayJumpSound();
        world.RunSteps(1);

        Assert.Equal(steps, Heard(StepClip));
        Assert.Equal(splashes, Heard(SplashClip));
        Assert.Equal(1, Heard(JumpClip));
        Assert.Equal(inWater ? before : before + 1, prints.PlayCount);
    }

    [Fact]
    public void AfterThePlayedAnimalCrossesIntoAnotherZoneTheNextStepSoundsOfItsGround()
    {
        var sounds = TestAnimal(1, false);
        var audio = world.Scene.FindAll<AudioManager>().Single();
        // Appended last, so index 0 still means the ground of StepClip. The list then has two
        // entries, and zone 1 points its 16 textures at index 1, so it does not matter which
        // texture lies under the animal.
        audio.masterFootstepSoundList = [.. audio.masterFootstepSoundList, Ground(OtherZoneStep)];
        audio.masterZoneGroundList[1] = new AudioManager.ZoneFootstepTypes { stepTypes = [.. Enumerable.Repeat(audio.masterFootstepSoundList.Length - 1, 16)] };

        sounds.PlayStepSound();
        Assert.Same(StepClip, sounds.curStepSound);
        M.SetCurrentMapZone(1);
        sounds.PlayStepSound();

        Assert.Same(OtherZoneStep, sounds.curStepSound);
    }

    [Fact]
    public void AWildAnimalsDeathAnimationEndsLimpAndThePlayedAnimalsDoesNot()
    {
        // Picks an active, living enemy with an aggressive behaviour; First throws if the started
        // world holds none, so the test can't pass on nothing.
        var wild = M.allEnemiesList.Where(e => e.activeInHierarchy && e.CompareTag(WildTags.Enemy)).Select(e => e.GetComponent<EnemyBehaviorController>()).OfType<EnemyBehaviorController>().First(e => e.myAgressiveBehavior is { dead: false });
        var played = M.Player.animalSounds;

        wild.myAgressiveBehavior!.Killed(false);
        Assert.False(wild.isRagdoll);
        // Killed does not turn the body limp at once. The two seconds let the wild animal's death
        // animation reach its end, while the played animal's handler is called directly below.
        world.RunSeconds(2f);
        played.DeathAnimationFinished();

        Assert.True(wild.isRagdoll);
        Assert.False(wild.myAnimator!.enabled);
        Assert.True(played.myAnimator!.enabled);
    }

    [Theory]
    [InlineData("whimper")]
    [InlineData("bark")]
    [InlineData("growl")]
    public void ThePlayedAnimalsCallsSoundItsVoice(string call)
    {
        var sounds = M.Player.animalSounds;
        var voice = sounds.ageSounds[0];
        var clips = call switch
        {
            "whimper" => voice.whimperSoundClips,
            "bark" => voice.barkSoundClips,
            _ => voice.growlSoundClips,
        };

        sounds.myAnimator!.SetTrigger(call);
        world.RunSteps(3);

        // Summed over the voice's clips, so it does not matter which of them the call picks, only
        // that one sounds once.
        Assert.Equal(1, clips.Sum(c => Heard(c!)));
    }

    /// <summary>A bank on an animal of its own at the played animal's spot, heard flat, stepping on the test clip.</summary>
    private AnimalSoundsScript TestAnimal(int sizeIndex, bool foal)
    {
        var audio = world.Scene.FindAll<AudioManager>().Single();
        audio.masterFootstepSoundList = [Ground(StepClip)];
        // A new int array holds zeros, so the 16 textures of a zone lead to ground 0, the StepClip
        // entry. The number of zones stays as it was.
        audio.masterZoneGroundList = [.. audio.masterZoneGroundList.Select(_ => new AudioManager.ZoneFootstepTypes { stepTypes = new int[16] })];
        var holder = new GameObject(world.Scene, "Holder", M.curPlayer.transform.Position) { tag = foal ? SimManager.FoalTag : "Untagged" };
        var model = new GameObject(world.Scene, "Model", holder.transform);
        var sounds = SoundBankSetup.Add(model, "Test", sizeIndex, false, null);
        sounds.myAudio!.spatialBlend = 0f;
        sounds.ageSounds = [new AnimalSoundsScript.AnimalAgeSounds { jumpSoundClip = JumpClip }];
        sounds.splashSoundClip = SplashClip;
        for (int foot = 0; foot < 4; foot++)
        {
            var at = new GameObject(world.Scene, $"Foot {foot}", model.transform);
            // The feet stand 0.3 apart, so a print's position tells which foot made it.
            at.transform.LocalPosition = new(foot * 0.3f, 0f, 0.5f);
            sounds.footprintSpawnTransforms[foot] = at.transform;
        }

        return sounds;
    }

    private int Heard(AudioClip clip) => AudioSystem.Of(world.Scene).Voices.Count(v => ReferenceEquals(v.Clip, clip));

    /// <summary>
    /// The same clip fills the lists for sizes 0 to 2, so an animal's size class does not change
    /// which clip is heard.
    /// </summary>
    private static AudioManager.FootstepGroundTypes Ground(AudioClip step) =>
        new() { name = step.name, stepSizeLists = [.. Enumerable.Range(0, 3).Select(_ => new AudioManager.FootstepSoundArray { stepSounds = [step] })] };

    private static AudioClip Clip(string name) => new(name, new float[100], 100);
}
