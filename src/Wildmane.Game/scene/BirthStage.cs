using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game.Scenes;

/// <summary>What breeding and births need in the world: the egg template and the birth's camera shots.</summary>
public static class BirthStage
{
    private const int OrbitAnchors = 8;
    private const float OrbitRadius = 3.5f;
    private const float OrbitHeight = 1.3f;

    public static void Build(SimManager manager, Camera camera)
    {
        manager.eggTemplate = EggTemplate.Create();
        manager.birthCamera = camera.gameObject.AddComponent<BirthCamera>();
        manager.birthCamera.look = camera.gameObject.GetComponent<TweenLookAt>();

        // A closed circle round its object's origin, which the orbit shot moves onto the newborn.
        var orbit = new GameObject(camera.scene, "Orbit Animal Spline").AddComponent<SplinePath>();
        orbit.Closed = true;
        for (int i = 0; i < OrbitAnchors; i++)
        {
            float angle = i * MathF.Tau / OrbitAnchors;
            orbit.AddLocalAnchor(new Vector3(MathF.Sin(angle) * OrbitRadius, OrbitHeight, -MathF.Cos(angle) * OrbitRadius));
        }

        manager.orbitAnimalSpline = orbit;
    }
}
