using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game.Scenes;

/// <summary>The scent trail: a stream of pale glowing motes that hang in the air behind it, and the four-anchor path it travels.</summary>
public static class ScentTrailBuilder
{
    private const int Anchors = 4;

    public static void Build(Scene scene, SimManager manager)
    {
        var trail = new GameObject(scene, "Scent Trail");
        var curve = trail.AddComponent<CurveManager>();
        curve.scentCurve = new GameObject(scene, "Scent Curve", trail.transform).AddComponent<SplinePath>();
        for (int i = 0; i < Anchors; i++) curve.scentCurve.AddAnchor(Vector3.Zero);

        var motes = new GameObject(scene, "Scent Particles", trail.transform).AddComponent<ParticleEffect>();
        // A tint above 1 keeps the motes bright in the shade of the woods.
        motes.color = new Color(1.6f, 1.5f, 0.7f, 0.85f);
        motes.size = 0.14f;
        motes.speed = 0.15f;
        motes.lift = 0.1f;
        motes.lifetime = 3f;
        motes.emissionRate = 45f;
        motes.burstCount = 0;
        motes.shapeRadius = 0.25f;
        manager.myCurveManager = curve;
        manager.scentParticle = motes;
    }
}
