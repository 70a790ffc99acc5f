using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Wildmane.Engine.Physics;

/// <summary>One ground triangle in world space, as the solver's contact tests take a convex shape.</summary>
internal readonly struct TerrainTriangle(JVector a, JVector b, JVector c) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result)
    {
        float da = JVector.Dot(a, direction);
        float db = JVector.Dot(b, direction);
        float dc = JVector.Dot(c, direction);
        result = da > db ? (da > dc ? a : c) : (db > dc ? b : c);
    }

    public void GetCenter(out JVector point) => point = (a + b + c) * (1f / 3f);
}
