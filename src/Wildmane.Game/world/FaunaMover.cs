using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// The upright volume that travels with the played animal and keeps the travelling props around it: a prop it
/// leaves behind is placed again ahead. Worked out here once a frame over the props rather than by the physics'
/// trigger pass, which would pair this wide volume with everything inside it each step.
/// </summary>
public sealed class FaunaMover : Behaviour
{
    public float radius = 40f;

    /// <summary>The props that travel with this volume.</summary>
    public List<GrassMover> props = [];

    /// <summary>Effects that run only while this volume takes them in.</summary>
    public List<ParticleProximityActivator> activators = [];

    protected override void Update()
    {
        var here = transform.Position;
        float reach = radius * radius;
        for (int i = 0; i < props.Count; i++)
        {
            var prop = props[i];
            var p = prop.transform.Position;
            bool inside = Vector2.DistanceSquared(new Vector2(here.X, here.Z), new Vector2(p.X, p.Z)) < reach;
            if (prop.moverInside && !inside) prop.LeftMover();
            prop.moverInside = inside;
        }

        for (int i = 0; i < activators.Count; i++)
        {
            var activator = activators[i];
            var p = activator.transform.Position;
            bool inside = Vector2.DistanceSquared(new Vector2(here.X, here.Z), new Vector2(p.X, p.Z)) < reach;
            if (inside == activator.moverInside) continue;
            activator.moverInside = inside;
            if (inside) activator.Reached();
            else activator.Left();
        }
    }
}
