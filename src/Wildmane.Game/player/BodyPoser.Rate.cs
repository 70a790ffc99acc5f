using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

// How often a body is posed: every frame near the camera and in front of it, less often far away or behind it,
// where a pose a few frames old is not seen. The frames skipped are made up by posing with their time together.
public sealed partial class BodyPoser
{
    /// <summary>Nearer than this to the camera a body in view is posed every frame.</summary>
    private const float NearPoseDistance = 40f;

    /// <summary>Beyond this, or behind the camera, a body is posed at the lowest rate.</summary>
    private const float FarPoseDistance = 90f;

    /// <summary>How far behind the camera's plane a body's middle must be to count as out of view: a body's own size, so none near the edge is skipped.</summary>
    private const float BehindMargin = 3f;

    private const int MiddleStride = 2;
    private const int FarStride = 4;

    // Spreads the far bodies' poses over the frames instead of all in one.
    private static int nextPhase;

    private int framesSincePose = nextPhase++ % FarStride;
    private float unposedTime;
    private RenderRegistry? views;

    /// <summary>Adds the frame's time; true with all the time since the last pose when this frame poses the body.</summary>
    private bool PoseDue(ref float dt)
    {
        unposedTime += dt;
        if (++framesSincePose < Stride()) return false;
        dt = unposedTime;
        unposedTime = 0f;
        framesSincePose = 0;
        return true;
    }

    private int Stride()
    {
        views ??= RenderRegistry.Of(scene);
        if (views.MainCamera is not { } camera) return 1;
        var eye = camera.transform;
        var toBody = transform.Position - eye.Position;
        float distanceSquared = toBody.LengthSquared();
        if (distanceSquared > FarPoseDistance * FarPoseDistance || Vector3.Dot(toBody, eye.Forward) < -BehindMargin) return FarStride;
        return distanceSquared > NearPoseDistance * NearPoseDistance ? MiddleStride : 1;
    }
}
