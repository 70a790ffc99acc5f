namespace Wildmane.Game;

/// <summary>What a clip asks of a body; clips of one kind pose alike.</summary>
public enum BodyClip
{
    Idle,
    Walk,
    Trot,
    Run,
    Gallop,
    Swim,
    Fly,
    Sit,
    Lie,

    /// <summary>Getting up from lying: the lying pose fading out over the clip.</summary>
    StandUp,
    Sleep,

    /// <summary>Head down to the ground: eating, drinking, digging.</summary>
    Graze,

    /// <summary>A lunge forward: attacks and pounces.</summary>
    Lunge,

    /// <summary>Legs drawn in: jumping and falling.</summary>
    Tuck,

    /// <summary>Head raised: singing, roaring, barking.</summary>
    Call,

    /// <summary>Low and ready: the fighting stance.</summary>
    Crouch,
}
