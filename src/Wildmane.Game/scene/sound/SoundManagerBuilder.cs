/*
 * Assembles the scene's audio object and wires it up, taking the clips from the scene's
 * AudioClipLibrary. Build puts the AudioManager on a root object and gives each loop and particle
 * effect a child object of its own through Loop and Effect. The day and night loops also get a
 * DayNightSound tied to the sky, while the footstep tables come from FootstepTables. Besides
 * returning the AudioManager, Build writes the footprint and splash effects into the SimManager it
 * is given.
 */
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Sky;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>The sound manager's object: the ambient loops, the water loop, the footstep tables, the shared footprints and splashes.</summary>
public static class SoundManagerBuilder
{
    private const float FootprintLifetime = 6f;

    /// <summary>
    /// The clip library must be registered in the scene's services before this runs.
    /// </summary>
    public static AudioManager Build(Scene scene, SimManager manager, TimeOfDaySky sky)
    {
        var clips = scene.Services.Get<AudioClipLibrary>();
        var root = new GameObject(scene, "Audio Manager");
        var audio = root.AddComponent<AudioManager>();
        audio.sky = sky;
        audio.mySoundSource = root.AddComponent<AudioSource>();
        var underwater = Loop(root, "Underwater Loop", clips.Get(SoundNames.Underwater), false);
        var day = Loop(root, "Day Ambience", clips.Get(SoundNames.DayBirds), true);
        var night = Loop(root, "Night Ambience", clips.Get(SoundNames.NightCrickets), true);
        // The day and night sources are shared: the manager lists them here, and the DayNightSound
        // components below refer to the same ones.
        audio.allAmbientAudios = [underwater, day, night];
        audio.myDayScripts = [SkySound(day, sky, false)];
        audio.myNightScripts = [SkySound(night, sky, true)];
        audio.waterAmbience = Loop(root, "Water Ambience", clips.Get(SoundNames.Stream), false);
        // Overrides the 0.4 set by Loop, so the stream starts silent although its source is set up
        // like the others.
        audio.waterAmbience.volume = 0f;
        // Asks for Bird0 to Bird2; raising BirdCount needs a recipe registered under each new
        // name.
        audio.backgroundNoiseClips_Day = [.. Enumerable.Range(0, SoundNames.BirdCount).Select(b => clips.Get(SoundNames.Bird(b)))];
        audio.backgroundNoiseClips_Night = [clips.Get(SoundNames.Owl), clips.Get(SoundNames.Frog)];
        audio.masterFootstepSoundList = FootstepTables.GroundTypes(clips);
        audio.masterZoneGroundList = FootstepTables.Zones();

        // One particle with no speed and no spread stays where it is emitted, as a print should,
        // for its 6 seconds.
        manager.footprintParticleSystem = Effect(root, "Footprints", new Color(0.22f, 0.17f, 0.12f, 1f), 1, FootprintLifetime, 0f);
        manager.footsplashParticleSystem = Effect(root, "Foot Splash", new Color(0.8f, 0.9f, 1f, 0.7f), 8, 0.6f, 1.5f);
        root.AddComponent<ParticleManager>().groundSlamParticles = Effect(root, "Ground Slam", new Color(0.5f, 0.42f, 0.33f, 0.8f), 30, 1f, 4f);
        return audio;
    }

    /// <summary>
    /// A child object for each loop keeps its source, clip and volume apart from the root's own
    /// AudioSource.
    /// </summary>
    private static AudioSource Loop(GameObject root, string name, AudioClip? clip, bool playing)
    {
        var source = new GameObject(root.scene, name, root.transform).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.volume = 0.4f;
        source.playOnAwake = playing;
        return source;
    }

    private static DayNightSound SkySound(AudioSource source, TimeOfDaySky sky, bool atNight)
    {
        var sound = source.gameObject.AddComponent<DayNightSound>();
        sound.Sky = sky;
        sound.AtNight = atNight;
        // Equals the volume Loop gives the source; keep the two in step when changing either.
        sound.Volume = 0.4f;
        return sound;
    }

    private static ParticleEffect Effect(GameObject root, string name, Color color, int count, float lifetime, float speed)
    {
        var effect = new GameObject(root.scene, name, root.transform).AddComponent<ParticleEffect>();
        effect.color = color;
        effect.burstCount = count;
        effect.lifetime = lifetime;
        effect.speed = speed;
        // A zero radius starts the whole burst from one point, so any spreading comes from the
        // speed.
        effect.shapeRadius = 0f;
        return effect;
    }
}
