using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// A closed race loop: <paramref name="Count"/> waypoints from index <paramref name="FirstIndex"/> on an
/// ellipse with the given radii along x and z; each waypoint links to its neighbours in the loop.
/// </summary>
public sealed record RaceLoop(int FirstIndex, int Count, int Zone, float X, float Z, float RadiusX, float RadiusZ)
{
    /// <summary>The ground point of the loop's k-th waypoint (k from 0), going round from +z towards +x.</summary>
    public Vector2 GroundPoint(int k)
    {
        float angle = k * MathF.Tau / Count;
        return new(X + MathF.Sin(angle) * RadiusX, Z + MathF.Cos(angle) * RadiusZ);
    }

    public bool Holds(int index) => index >= FirstIndex && index < FirstIndex + Count;
}
