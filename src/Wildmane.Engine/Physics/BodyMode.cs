namespace Wildmane.Engine.Physics;

/// <summary>Who moves a rigid body; chosen from its kinematic switch and its rotation constraints.</summary>
internal enum BodyMode
{
    /// <summary>A loose body: the solver integrates it, with contacts, friction and joints.</summary>
    Loose,

    /// <summary>A body that cannot tip over: the world moves it itself with sweeps, slides and terrain lookups.</summary>
    Upright,

    /// <summary>Moved only by the game; carried in the solver as an immovable pusher.</summary>
    Kinematic,
}
