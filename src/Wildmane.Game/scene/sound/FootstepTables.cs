using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>The footstep tables of the sound manager: every zone steps each terrain texture on its ground type.</summary>
public static class FootstepTables
{
    /// <summary>One entry per ground type, each with its clips for small, middle and large animals.</summary>
    public static AudioManager.FootstepGroundTypes[] GroundTypes(AudioClipLibrary clips) =>
    [
        .. SoundNames.GroundTypes.Select((name, ground) => new AudioManager.FootstepGroundTypes
        {
            name = name,
            stepSizeLists =
            [
                .. Enumerable.Range(0, SoundNames.FootstepSizes).Select(size => new AudioManager.FootstepSoundArray
                {
                    name = name + size,
                    stepSounds = [.. Enumerable.Range(0, SoundNames.FootstepVariants).Select(v => clips.Get(SoundNames.Footstep(ground, size, v)))],
                }),
            ],
        }),
    ];

    /// <summary>One entry per map zone; the ground's textures step the same everywhere.</summary>
    public static AudioManager.ZoneFootstepTypes[] Zones() =>
        [.. ZoneTable.Zones.Select(_ => new AudioManager.ZoneFootstepTypes { stepTypes = [.. TerrainLayers.FootstepTypes] })];

    public static AudioClip?[] WaterSteps(AudioClipLibrary clips) =>
        [.. Enumerable.Range(0, SoundNames.WaterStepVariants).Select(v => clips.Get(SoundNames.WaterStep(v)))];
}
