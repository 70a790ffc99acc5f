using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// The eggs the spawners show by their egg layers' groups, by shell: some of each made ahead and resting switched off,
/// so a spawner showing its first egg in play takes one and makes none. A spawner keeps the egg it took.
/// </summary>
public sealed class EggStock(Template[] shells)
{
    private readonly Stack<GameObject>[] ready = [.. shells.Select(_ => new Stack<GameObject>())];

    /// <summary>The shells a spawner draws from.</summary>
    public int Shells => shells.Length;

    /// <summary>The shell's template, for what shows an egg of its own.</summary>
    public Template Shell(int shell) => shells[shell];

    /// <summary>Makes each shell's resting eggs up to the count, with their shapes, as a first switching on would.</summary>
    public void MakeReady(Scene scene, int perShell)
    {
        for (int shell = 0; shell < shells.Length; shell++)
        {
            var stack = ready[shell];
            while (stack.Count < perShell)
            {
                var template = shells[shell];
                var egg = scene.Construct(() =>
                {
                    var made = template.Instantiate(scene);
                    made.SetActive(false);
                    return made;
                });
                PhysicsWorld.Of(scene).MakeReady(egg);
                stack.Push(egg);
            }
        }
    }

    /// <summary>An egg of the shell at the spot: a resting one, still switched off, or else one made now.</summary>
    public GameObject Take(Scene scene, int shell, Vector3 at)
    {
        if (!ready[shell].TryPop(out var egg)) return shells[shell].Instantiate(scene, at, Quaternion.Identity);
        egg.transform.SetPositionAndRotation(at, Quaternion.Identity);
        return egg;
    }
}
