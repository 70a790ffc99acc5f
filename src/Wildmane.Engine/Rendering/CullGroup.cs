using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Rendering;

/// <summary>
/// The moving renderers of one thing that holds together (an animal's body parts), so drawing can skip them without
/// working out their poses: all of them when the thing is out of view, and those too small to see at the nearest
/// the thing comes to the eye. Its reach is measured from the parts each frame they are looked at, as a share of
/// the centre's scale, so a thing that grows keeps its share; it is used with room to spare, since parts move
/// between measurements (a bird spreading its wings, a lying animal getting up).
/// </summary>
public sealed class CullGroup(Transform centre)
{
    /// <summary>How much wider than last measured the thing, or one of its parts, is taken to be.</summary>
    public const float Room = 2f;

    private int frame = -1;
    private bool inView;
    private Vector3 at;
    private float scale = 1f;
    private float reach;
    private float measuring;

    /// <summary>The transform the parts hang under, whose position the reach is measured from.</summary>
    public Transform Centre { get; } = centre;

    /// <summary>The nearest any part can be to the eye this frame (0 while the reach is not yet measured).</summary>
    public float NearestDistance { get; private set; }

    /// <summary>
    /// Whether any part may be in view this frame: the first call of a frame decides and later calls of the same
    /// frame answer the same. A group never measured is in view, so its parts are measured.
    /// </summary>
    public bool MayBeInView(in ViewFrustum frustum, Vector3 eye, int frameNumber)
    {
        if (frameNumber == frame) return inView;
        frame = frameNumber;
        // What the parts measured the last frame they were looked at becomes the reach.
        if (measuring > 0f) reach = measuring;
        measuring = 0f;
        at = Centre.Position;
        var lossy = Vector3.Abs(Centre.LossyScale);
        scale = MathF.Max(1e-6f, MathF.Max(lossy.X, MathF.Max(lossy.Y, lossy.Z)));
        NearestDistance = 0f;
        if (reach <= 0f) return inView = true;
        float wide = reach * scale * Room;
        NearestDistance = MathF.Max(0f, Vector3.Distance(eye, at) - wide);
        return inView = frustum.Intersects(new BoundingBox(at - new Vector3(wide), at + new Vector3(wide)));
    }

    /// <summary>
    /// Takes in the bounds of a part looked at this frame, with half their diagonal (after <see cref="MayBeInView"/>
    /// said the thing may be in view).
    /// </summary>
    public void Include(in BoundingBox partBounds, float partRadius)
    {
        float partReach = Vector3.Distance(partBounds.Center, at) + partRadius;
        measuring = MathF.Max(measuring, partReach / scale);
    }
}
