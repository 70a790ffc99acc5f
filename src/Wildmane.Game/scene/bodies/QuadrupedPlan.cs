namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// A four-legged body in metres, facing +z. The torso spans <see cref="BodyLength"/> from the hind leg joints
/// to the front ones; angles are in degrees.
/// </summary>
public sealed record QuadrupedPlan(string Name) : BodyPlan(Name)
{
    public float BodyLength { get; init; }
    public float BodyWidth { get; init; }
    public float BodyDepth { get; init; }

    /// <summary>Size of the chest and the hindquarters against the middle of the torso.</summary>
    public float ChestSize { get; init; } = 1f;
    public float RumpSize { get; init; } = 1f;

    /// <summary>How far the chest rides above the torso line, in torso depths.</summary>
    public float ChestRise { get; init; }

    /// <summary>From the joint at the body to the ankle.</summary>
    public float LegLength { get; init; }
    public float LegThickness { get; init; }

    /// <summary>Where the knee sits, as a share of the leg from the top.</summary>
    public float KneeAt { get; init; } = 0.5f;

    /// <summary>How far the hind legs angle at rest (knee forward, foot back).</summary>
    public float HindBend { get; init; } = 10f;

    /// <summary>How far the upper legs reach out sideways (reptiles).</summary>
    public float LegSplay { get; init; }

    /// <summary>How far apart the legs stand, in body widths from the middle.</summary>
    public float LegSpread { get; init; } = 0.32f;
    public PawStyle Paws { get; init; } = PawStyle.Paw;

    public float NeckLength { get; init; }
    public float NeckThickness { get; init; }

    /// <summary>How far the neck rises above level.</summary>
    public float NeckUp { get; init; }

    public float HeadLength { get; init; }
    public float HeadWidth { get; init; }
    public float HeadHeight { get; init; }

    /// <summary>How far the head points below level.</summary>
    public float HeadDown { get; init; }

    public SnoutStyle Snout { get; init; } = SnoutStyle.Blunt;
    public float SnoutLength { get; init; }
    public float SnoutWidth { get; init; }
    public float SnoutHeight { get; init; }

    /// <summary>A dark nose on the tip of the snout.</summary>
    public bool Nose { get; init; }

    public EarStyle Ears { get; init; } = EarStyle.Pointed;
    public float EarLength { get; init; }
    public float EarWidth { get; init; }

    /// <summary>How far the ears lean out from upright.</summary>
    public float EarSpread { get; init; } = 15f;

    public float EyeSize { get; init; }

    /// <summary>Eyes on top of the head (reptiles, frogs) rather than at its sides.</summary>
    public bool EyesOnTop { get; init; }

    public TailStyle Tail { get; init; } = TailStyle.Stub;
    public float TailLength { get; init; }
    public float TailThickness { get; init; }

    /// <summary>How far the tail points below level.</summary>
    public float TailDroop { get; init; }

    public ManeStyle Mane { get; init; } = ManeStyle.None;
    public float ManeSize { get; init; } = 1f;

    /// <summary>Span of membrane wings from tip to tip; 0 for none.</summary>
    public float WingSpan { get; init; }

    /// <summary>Sideways swing of the spine while walking (reptiles).</summary>
    public float GaitSway { get; init; }
}
