namespace Wildmane.Engine.Physics;

/// <summary>How a push given to a rigid body turns into a change of its velocity at the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, divided by the mass and scaled by the step length.</summary>
    Force,

    /// <summary>A continuous acceleration, scaled by the step length; the mass is ignored.</summary>
    Acceleration,

    /// <summary>An instant impulse, divided by the mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity; the mass is ignored.</summary>
    VelocityChange,
}
