using System.Numerics;

namespace Wildmane.Engine.Scenes;

/// <summary>
/// A template that objects are created from. The builder makes a fresh object tree each time, so no
/// two instances share state; the creation callbacks run when the create call returns the object.
/// </summary>
public sealed class Template(string name, Func<Scene, GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>Creates an instance where the builder placed it.</summary>
    public GameObject Instantiate(Scene scene) => scene.Construct(() => build(scene));

    public GameObject Instantiate(Scene scene, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        return scene.Construct(() =>
        {
            var obj = build(scene);
            if (parent is not null) obj.transform.SetParent(parent, false);
            obj.transform.SetPositionAndRotation(position, rotation);
            return obj;
        });
    }

    public override string ToString() => Name;
}
