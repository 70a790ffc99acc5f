using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Game;
using Wildmane.Game.Scenes;

namespace Wildmane;

/// <summary>
/// For the frame-rate benchmark: once the world has run a moment, sets the asked number of wild animals down in
/// front of the camera, 10 to 60 m ahead within its view, and says so, so the frames measured after it are
/// frames of a crowd in view.
/// </summary>
internal sealed class CrowdView(int wanted)
{
    /// <summary>Frames the world runs first, so its start and late start are done.</summary>
    private const int SettleFrames = 30;

    private const float Near = 10f;
    private const float Far = 60f;

    /// <summary>Half the spread across the view, in radians (the camera sees wider than this).</summary>
    private const float HalfSpread = 0.45f;

    private readonly Random random = new(7);
    private int worldFrames;
    private bool gathered;

    /// <summary>Whether this frame set the crowd down.</summary>
    public bool Step(Scene? scene)
    {
        if (gathered || wanted <= 0 || scene?.BuildIndex != WorldScene.BuildIndex || ++worldFrames < SettleFrames) return false;
        if (RenderRegistry.Of(scene).MainCamera is not { } camera) return false;
        var eye = camera.transform.Position;
        var ahead = camera.transform.Forward;
        float heading = MathF.Atan2(ahead.X, ahead.Z);
        WildCrowd.Gather(SimManager.instance, wanted, () =>
        {
            float angle = heading + (random.NextSingle() * 2f - 1f) * HalfSpread;
            float distance = Near + random.NextSingle() * (Far - Near);
            return new Vector2(eye.X + MathF.Sin(angle) * distance, eye.Z + MathF.Cos(angle) * distance);
        });
        gathered = true;
        return true;
    }
}
