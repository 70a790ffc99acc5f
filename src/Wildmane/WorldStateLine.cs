using System.Globalization;
using Wildmane.Engine.Scenes;
using Wildmane.Game;

namespace Wildmane;

/// <summary>
/// The world's state at the end of a counted run, one line on the standard output beside the drawing counts, so
/// that a scripted run can tell where the animal ended up: its map zone, the zone music and the sun's colour.
/// </summary>
internal static class WorldStateLine
{
    public static string? Of(Scene? scene)
    {
        if (scene?.FindAll<SimManager>().FirstOrDefault() is not { } manager) return null;
        var music = manager.zoneMusicSource;
        string clip = music?.clip?.name ?? "none";
        bool playing = music?.isPlaying == true;
        var sun = manager.mySkyController.Day.LightColor.ColorKeys[1].Color;
        return string.Create(CultureInfo.InvariantCulture, $"zone {manager.curZoneIndex} music {clip} playing {playing} sun {Hex(sun.r)}{Hex(sun.g)}{Hex(sun.b)}");
    }

    private static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
