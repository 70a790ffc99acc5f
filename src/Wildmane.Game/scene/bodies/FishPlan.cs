namespace Wildmane.Game.Scenes.Bodies;

/// <summary>A fish in metres, facing +z.</summary>
public sealed record FishPlan(string Name) : BodyPlan(Name)
{
    public float Length { get; init; }
    public float Height { get; init; }
    public float Width { get; init; }

    /// <summary>Height of the tail fin.</summary>
    public float TailFin { get; init; }

    /// <summary>Height of the back fin, and whether it is a tall, spiny one.</summary>
    public float BackFin { get; init; }
    public bool SpinyFin { get; init; }

    /// <summary>Head size against the body height (catfish have big flat heads).</summary>
    public float HeadSize { get; init; } = 1f;
}
