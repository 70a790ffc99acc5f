using System.Numerics;

namespace Wildmane.Game;

/// <summary>Holds its object at height 0, the water level, wherever it is moved.</summary>
public sealed class ForceYZero : Behaviour
{
    public Transform? myTransform;

    protected override void Update()
    {
        var t = myTransform ?? transform;
        var at = t.Position;
        if (at.Y != 0f) t.Position = new Vector3(at.X, 0f, at.Z);
    }
}
