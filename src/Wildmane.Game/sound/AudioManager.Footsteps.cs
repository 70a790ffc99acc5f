using Wildmane.Engine.Audio;

namespace Wildmane.Game;

// Footstep clips by map zone, then by the ground type the zone gives a terrain texture, then by animal size.
public sealed partial class AudioManager
{
    /// <summary>One entry per ground type.</summary>
    public FootstepGroundTypes[] masterFootstepSoundList = [];

    /// <summary>One entry per map zone.</summary>
    public ZoneFootstepTypes[] masterZoneGroundList = [];

    /// <summary>A random step clip for the zone, texture and size; none when any of them is outside the tables or the list is empty.</summary>
    public AudioClip? GetWorldStepSound(int stepZoneIndex, int stepTextureIndex, int animalSizeIndex)
    {
        var zone = At(masterZoneGroundList, stepZoneIndex);
        if (zone is null || stepTextureIndex < 0 || stepTextureIndex >= zone.stepTypes.Length) return null;
        var sizes = At(At(masterFootstepSoundList, zone.stepTypes[stepTextureIndex])?.stepSizeLists, animalSizeIndex);
        return sizes is null ? null : CosmeticRandom.PickClip(sizes.stepSounds);
    }

    private static T? At<T>(T[]? items, int index)
        where T : class => items is not null && index >= 0 && index < items.Length ? items[index] : null;

    /// <summary>The steps of one ground type, one list per animal size.</summary>
    public sealed class FootstepGroundTypes
    {
        public string name = "";
        public FootstepSoundArray[] stepSizeLists = [];
    }

    public sealed class FootstepSoundArray
    {
        public string name = "";
        public AudioClip?[] stepSounds = [];
    }

    /// <summary>For each terrain texture index, the ground type index it steps on in one zone.</summary>
    public sealed class ZoneFootstepTypes
    {
        public int[] stepTypes = [];
    }
}
