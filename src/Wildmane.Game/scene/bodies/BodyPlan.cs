namespace Wildmane.Game.Scenes.Bodies;

/// <summary>The proportions a body is built from; the kinds of plan are in <see cref="BodyPlanTable"/>.</summary>
public abstract record BodyPlan(string Name)
{
    /// <summary>The whole body's scale at age and gender scale 1 (the bosses are built large).</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Eyes that glow (the spirits).</summary>
    public bool GlowingEyes { get; init; }

    /// <summary>Horns, antlers, tusks and the like.</summary>
    public IReadOnlyList<BodyExtra> Extras { get; init; } = [];
}
