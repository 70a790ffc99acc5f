using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.World.Props;

/// <summary>A bare scene for one prop component at a time, stepped frame by frame, with a trigger volume to walk in and out.</summary>
internal sealed class PropScene
{
    public const float Frame = 0.02f;

    public Scene Scene { get; } = new("Props", 0, new MemoryPreferenceStore(), new GameRandom(7));

    public T Add<T>(string name = "Prop") where T : Behaviour, new() => new GameObject(Scene, name).AddComponent<T>();

    /// <summary>A prop with a 1 m trigger sphere at the origin, so volumes can enter it.</summary>
    public T AddTriggered<T>() where T : Behaviour, new()
    {
        var prop = new GameObject(Scene, "Triggered Prop") { layer = Layers.Trigger };
        var sphere = prop.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 1f;
        return prop.AddComponent<T>();
    }

    /// <summary>A trigger volume of that tag, parked far away until moved in.</summary>
    public GameObject Volume(string tag)
    {
        var volume = new GameObject(Scene, tag + " Volume") { tag = tag, layer = Layers.Trigger };
        volume.transform.Position = Away;
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 1f;
        // Triggers report only where something moves with a body.
        volume.AddComponent<Rigidbody>().isKinematic = true;
        return volume;
    }

    public static readonly Vector3 Away = new(100f, 0f, 0f);

    public void Run(int frames)
    {
        PhysicsWorld.Of(Scene);
        for (int i = 0; i < frames; i++) Scene.Frame(Frame);
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Round(seconds / Frame));

    /// <summary>Moves the volume and lets a step or two find the overlap change.</summary>
    public void MoveTo(GameObject volume, Vector3 at)
    {
        volume.transform.Position = at;
        Run(3);
    }
}
