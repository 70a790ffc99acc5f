using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes;

/// <summary>The tracking arrow over the front of the played animal's body, where the camera behind sees it: a bright shaft and head along its forward, hidden until tracking or a race shows it.</summary>
public static class TrackingArrowBuilder
{
    private const float ShaftLength = 0.45f;
    private const float HeadLength = 0.35f;

    public static void Build(Scene scene, SimManager manager, PlayerController player)
    {
        var arrow = new GameObject(scene, "Tracking Arrow", player.transform);
        var pointForward = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        var shape = new MeshCombiner();
        shape.Add(Primitives.Cylinder(0.05f, ShaftLength, 10), pointForward * Matrix4x4.CreateTranslation(0f, 0f, -ShaftLength * 0.5f));
        shape.Add(Primitives.Cone(0.16f, HeadLength, 12), pointForward * Matrix4x4.CreateTranslation(0f, 0f, HeadLength * 0.5f));
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.mesh = shape.Build("Tracking Arrow");
        renderer.sharedMaterial = new Material("Tracking Arrow", new Color(1f, 0.72f, 0.15f));
        arrow.AddComponent<ArrowAboveBody>().player = player;
        var follow = arrow.AddComponent<SmoothLookAtHorizontal>();
        follow.enabled = false;
        manager.closestEnemyArrow = arrow;
        manager.arrowFollowScript = follow;
        arrow.SetActive(false);
    }
}
