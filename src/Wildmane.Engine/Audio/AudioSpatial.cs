using System.Numerics;

namespace Wildmane.Engine.Audio;

/// <summary>How loud a sound is at a distance, and how it splits between the left and right ear.</summary>
public static class AudioSpatial
{
    /// <summary>How much of the sound the far ear still hears when the source is fully to one side.</summary>
    public const float FarEarShare = 0.3f;

    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloff rolloff)
    {
        minDistance = Math.Max(minDistance, 0.0001f);
        maxDistance = Math.Max(maxDistance, minDistance);
        if (distance <= minDistance) return 1f;
        if (rolloff == AudioRolloff.Linear)
        {
            return maxDistance <= minDistance ? 0f : Math.Clamp(1f - (distance - minDistance) / (maxDistance - minDistance), 0f, 1f);
        }

        // Beyond the maximum distance the sound keeps the level it has there.
        return minDistance / Math.Min(distance, maxDistance);
    }

    /// <summary>-1 fully left of the listener, 0 ahead, behind or at the listener, 1 fully right.</summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 sourcePosition)
    {
        var offset = sourcePosition - listenerPosition;
        float length = offset.Length();
        if (length < 1e-4f) return 0f;
        return Math.Clamp(Vector3.Dot(offset / length, Vector3.Normalize(listenerRight)), -1f, 1f);
    }

    /// <summary>Left and right gains for a pan: the near ear keeps full level, the far ear drops toward <see cref="FarEarShare"/>.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        pan = Math.Clamp(pan, -1f, 1f);
        float drop = 1f - FarEarShare;
        return (pan > 0f ? 1f - pan * drop : 1f, pan < 0f ? 1f + pan * drop : 1f);
    }
}
