/*
 * Hands a fixed list of deed definitions to whichever relationship database is passed in, keeping
 * no record of which ones have had it.
 */
using Wildmane.Engine.Relations;

namespace Wildmane.Game.Scenes;

/// <summary>The deeds the herd reports: how much each one matters and how it feels.</summary>
public static class DeedTable
{
    /// <summary>
    /// Values go in by position, so two swapped floats still compile. Only the last two go below
    /// zero, as in Snuggle's -0.3 and -0.1.
    /// </summary>
    private static readonly DeedDefinition[] Deeds =
    [
        new("Protect", 0.6f, [60f, 70f, 40f, 60f, 50f], 0.5f, 0.4f, 0.3f),
        new("Bond", 0.8f, [70f, 50f, 40f, 70f, 70f], 0.7f, 0.3f, 0.1f),
        new("Clean", 0.4f, [50f, 30f, 30f, 80f, 60f], 0.5f, -0.2f, 0f),
        new("Play", 0.4f, [40f, 40f, 50f, 60f, 80f], 0.6f, 0.5f, 0f),
        new("Snuggle", 0.5f, [60f, 30f, 20f, 80f, 70f], 0.6f, -0.3f, -0.1f),
        new("Wrestle", 0.4f, [40f, 70f, 50f, 40f, 60f], 0.4f, 0.6f, 0.3f),
        new("Roar", 0.3f, [40f, 80f, 40f, 30f, 50f], 0.3f, 0.7f, 0.5f),
        new("Sing", 0.4f, [50f, 40f, 40f, 70f, 80f], 0.6f, 0.2f, 0f),
    ];

    public static void DefineAll(RelationshipDatabase database)
    {
        foreach (var deed in Deeds) database.DefineDeed(deed);
    }
}
