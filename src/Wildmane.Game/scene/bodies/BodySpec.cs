using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// What to build: the plan, and the coat and mane materials the game recolours (shared, so changing one changes
/// every body that uses it). Male bodies grow the extras marked male-only (the elk's antlers).
/// </summary>
public sealed record BodySpec(BodyPlan Plan, Material Coat, Material Mane)
{
    public bool Male { get; init; } = true;

    /// <summary>The feather decoration's material; each body gets its own white one when none is given.</summary>
    public Material? Feathers { get; init; }
}
