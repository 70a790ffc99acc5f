using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game;

/// <summary>
/// A crowd of wild animals for measuring: groups of every forest species and critter are drawn from the pools
/// and set down on the ground at the spots given until exactly the wanted number live. The world's pools hold
/// fewer than that, so each pool may make as many more instances as it needs; they are made, handed out and
/// taken back the way the world's are. The pools may also be widened alone, for a crowd the spawners put out.
/// </summary>
public static class WildCrowd
{
    /// <summary>Wild animals handed out and still alive.</summary>
    public static int Live(SimManager manager) => manager.allEnemiesList.Count(IsAlive);

    /// <summary>Hands out or takes back wild animals until <paramref name="wanted"/> live; each new one stands at the next spot.</summary>
    public static void Gather(SimManager manager, int wanted, Func<Vector2> spot)
    {
        WidenPools(manager, wanted);
        var terrains = manager.scene.Services.Get<TerrainSet>();
        int[] species = [.. Enumerable.Range(0, manager.forestAnimalList.Length)];
        int[] critters = [.. Enumerable.Range(0, manager.critterEnemiesList.Length)];
        while (Live(manager) < wanted)
        {
            var group = manager.GetDinosaurs(species, false);
            group.AddRange(manager.GetCritterEnemy(critters));
            if (group.Count == 0) return;
            foreach (var animal in group)
            {
                var xz = spot();
                var ground = new Vector3(xz.X, 0f, xz.Y);
                animal.transform.Position = ground with { Y = terrains.SampleHeight(ground) };
            }
        }

        // One handed out past the count goes back before it ever ran: it is made ready as a pool's resting ones are,
        // so its first waking in a measured window costs no more than theirs.
        while (Live(manager) > wanted)
        {
            var extra = manager.allEnemiesList.Last(IsAlive);
            manager.ReturnDinosaur(extra);
            manager.PrepareResting(extra);
        }
    }

    /// <summary>
    /// Lets every land and critter pool make <paramref name="more"/> instances beyond its own, with room in the pools'
    /// lists and under their holder for all of them coming back, so taking them back makes no garbage.
    /// </summary>
    public static void WidenPools(SimManager manager, int more)
    {
        foreach (var pool in manager.forestAnimalList.Concat(manager.critterEnemiesList))
        {
            pool.amountToPool += more;
            pool.pooledDinos.EnsureCapacity(pool.amountToPool);
        }

        int all = manager.forestAnimalList.Concat(manager.critterEnemiesList).Concat(manager.humanEnemiesList).Sum(p => p.amountToPool);
        manager.dinoPoolHolder?.transform.ReserveChildren(all);
    }

    private static bool IsAlive(GameObject animal) => animal.GetComponent<EnemyAggressiveScript>() is { dead: false };
}
