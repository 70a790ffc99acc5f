/*
 * Builds the materials for the animal kinds, one entry per kind in kind-index order, so the result
 * can be indexed like the kind table. Each call creates new materials.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Scenes;

/// <summary>The coat and mane materials of every kind, and one material per mate slot for each to go on.</summary>
public static class AppearanceTable
{
    public static SimManager.ColorStuff[] Build() => [.. Enumerable.Range(0, AnimalKindTable.Kinds.Count).Select(BuildKind)];

    /// <summary>
    /// The index must be valid in the kind, coat and body plan tables alike. Mane colours come from
    /// one list shared by the kinds.
    /// </summary>
    private static SimManager.ColorStuff BuildKind(int kind)
    {
        string kindName = AnimalKindTable.Kinds[kind].animalName;
        // Mate materials start plain white, and each slot has its own, so recolouring one mate
        // leaves the others as they are.
        return new SimManager.ColorStuff
        {
            alternateAdultColors = [.. CoatColorTable.CoatsOf(kind).Select((c, i) => CoatPattern.Coat($"{kindName} Coat {i}", c, BodyPlanTable.Kinds[kind]))],
            alternateManeColors = [.. CoatColorTable.ManeColors.Select((hex, i) => new Material($"{kindName} Mane {i}", Color.FromHex(hex)))],
            mateMaterials = [.. Enumerable.Range(0, SimManager.MateSlotCount).Select(m => new Material($"{kindName} Mate Coat {m}", Color.White))],
            mateManeMaterials = [.. Enumerable.Range(0, SimManager.MateSlotCount).Select(m => new Material($"{kindName} Mate Mane {m}", Color.White))],
        };
    }
}
