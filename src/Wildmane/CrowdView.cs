using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Game;
using Wildmane.Game.Scenes;

namespace Wildmane;

/// <summary>
/// For the frame-rate benchmark: once the world has run a moment, sets the asked number of wild animals down in
/// front of the camera, 10 to 60 m ahead within its view, and says when they have landed, so the frames measured after
/// it are frames of a crowd in view.
/// </summary>
internal sealed class CrowdView(int wanted)
{
    /// <summary>Frames the world runs first, so its start and late start are done.</summary>
    private const int SettleFrames = 30;

    /// <summary>
    /// Frames the crowd has to land and meet before it is measured: a hundred animals set down at one moment drop to
    /// the ground, first sense each other and pick what to do all at once, which no moment of play does.
    /// </summary>
    private const int LandingFrames = 60;

    private const float Near = 10f;
    private const float Far = 60f;

    /// <summary>Half the spread across the view, in radians (the camera sees wider than this).</summary>
    private const float HalfSpread = 0.45f;

    private readonly Random random = new(7);
    private int worldFrames;
    /// <summary>Frames since the crowd was set down; −1 before.</summary>
    private int landing = -1;

    /// <summary>Whether the crowd set down has landed with this frame, from which on it is measured.</summary>
    public bool Step(Scene? scene)
    {
        if (landing >= 0) return ++landing == LandingFrames;
        if (wanted <= 0 || scene?.BuildIndex != WorldScene.BuildIndex || ++worldFrames < SettleFrames) return false;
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
        landing = 0;
        return false;
    }
}
