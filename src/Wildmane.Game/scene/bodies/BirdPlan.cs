namespace Wildmane.Game.Scenes.Bodies;

/// <summary>A bird in metres, facing +z, standing on two legs with its body tipped up; angles in degrees.</summary>
public sealed record BirdPlan(string Name) : BodyPlan(Name)
{
    public float BodyLength { get; init; }
    public float BodyWidth { get; init; }
    public float BodyDepth { get; init; }

    /// <summary>How far the body tips nose-up while standing (level in flight).</summary>
    public float BodyPitch { get; init; } = 25f;

    public float LegLength { get; init; }
    public float LegThickness { get; init; }
    public float NeckLength { get; init; }
    public float NeckThickness { get; init; }
    public float HeadSize { get; init; }
    public float BeakLength { get; init; }
    public float BeakWidth { get; init; }

    /// <summary>A raptor's beak that curves down at the tip.</summary>
    public bool HookedBeak { get; init; }

    public float EyeSize { get; init; }
    public float WingSpan { get; init; }

    /// <summary>Front-to-back depth of the wing at the body.</summary>
    public float WingChord { get; init; }
    /// <summary>A spread fan, or a long tail narrowing to a point.</summary>
    public TailStyle Tail { get; init; } = TailStyle.Fan;
    public float TailLength { get; init; }
    public float TailWidth { get; init; }

    /// <summary>How far the tail rises above the body line.</summary>
    public float TailLift { get; init; }

    public ManeStyle Mane { get; init; } = ManeStyle.None;
    public float ManeSize { get; init; } = 1f;
}
