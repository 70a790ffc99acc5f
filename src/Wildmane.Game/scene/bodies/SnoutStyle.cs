namespace Wildmane.Game.Scenes.Bodies;

public enum SnoutStyle
{
    /// <summary>A round muzzle.</summary>
    Blunt,

    /// <summary>A long muzzle narrowing to a rounded nose (hoofed grazers).</summary>
    Wedge,

    /// <summary>A narrowing muzzle.</summary>
    Pointed,

    /// <summary>A long, low jaw (reptiles).</summary>
    Flat,

    /// <summary>A straight snout ending in a flat nose disc (pigs).</summary>
    Disc,

    /// <summary>A bird's beak; a hooked one when the plan says so.</summary>
    Beak,
}
