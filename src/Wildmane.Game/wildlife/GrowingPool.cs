using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// A pool of objects made from one template that only grows: the first inactive object is taken up again, active;
/// when every one is in use a new one is made at the origin and kept.
/// </summary>
public static class GrowingPool
{
    public static GameObject Take(List<GameObject> objects, Template template, Scene scene, Transform? parent = null)
    {
        foreach (var obj in objects)
        {
            if (obj.activeSelf) continue;
            obj.SetActive(true);
            return obj;
        }

        var made = template.Instantiate(scene, Vector3.Zero, Quaternion.Identity, parent);
        objects.Add(made);
        return made;
    }
}
