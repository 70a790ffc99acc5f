/*
 * Holds one shared pool of forty distinct names as plain data; choosing among them is left to the
 * calling code.
 */
namespace Wildmane.Game.Scenes;

/// <summary>Names given to animals nobody has named yet.</summary>
public static class NameTable
{
    /// <summary>
    /// Readonly fixes the reference, not the elements: a write or an in-place shuffle shows to
    /// every reader.
    /// </summary>
    public static readonly string[] RandomNames =
    [
        "Amber", "Ash", "Bella", "Birch", "Bramble", "Cedar", "Clover", "Copper", "Dusk", "Ember",
        "Fern", "Flint", "Hazel", "Juniper", "Maple", "Pebble", "Rowan", "Sorrel", "Thistle", "Wren",
        "Aspen", "Basil", "Blaze", "Briar", "Cinder", "Dawn", "Fable", "Gale", "Heath", "Ivy",
        "Jasper", "Kestrel", "Linden", "Meadow", "Nettle", "Onyx", "Poppy", "Quill", "Sage", "Willow",
    ];
}
