namespace Wildmane.Game;

/// <summary>A node of the world's race graph: a point a course can run through, linked to the points it leads on to.</summary>
public sealed class RaceWaypoint : Behaviour
{
    public RaceWaypoint[] connectedWaypoints = [];

    public RaceWaypoint[] GetConnectedWaypoints() => connectedWaypoints;
}
