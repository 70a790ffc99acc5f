namespace Wildmane.Game.Scenes.World;

/// <summary>The collider shape a map volume needs.</summary>
public enum VolumeShape
{
    Box,
    Sphere,

    /// <summary>Upright, round in the ground plane.</summary>
    Cylinder,
}
