namespace Wildmane.Game.Scenes.Bodies;

public enum TailStyle
{
    /// <summary>The tail bone is there but shows nothing.</summary>
    None,

    /// <summary>A hanging fall of hair in the mane's colour, in two segments that bend as it swishes.</summary>
    Hair,
    Bushy,

    /// <summary>A long, thick tail in two segments whose tip curls up.</summary>
    Long,

    /// <summary>A thick tail tapering to a point in two segments.</summary>
    Reptile,
    Stub,

    /// <summary>A thin tail with a tuft in the mane's colour.</summary>
    Thin,

    /// <summary>A bird's fan of tail feathers.</summary>
    Fan,
}
