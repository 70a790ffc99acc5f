using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes.Wildlife;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>
/// The started world with its species pools, every spawned animal back in its pool and the spawners held still
/// (so none hands out a group of its own meanwhile), and helpers to place animals.
/// </summary>
internal sealed class WildWorld
{
    private WildWorld(WorldHost world)
    {
        World = world;
    }

    public WorldHost World { get; }
    public SimManager Manager => World.Manager;
    public Transform Player => Manager.curPlayer.transform;

    public static WildWorld Started(MemoryPreferenceStore? store = null)
    {
        var world = WorldHost.Started(store);
        var manager = world.Manager;
        if (manager.forestAnimalList.Length == 0) WildlifeBuilder.Build(world.Scene, manager);
        // The spawners by the start put their groups out on the first frame after the late start.
        world.RunSteps(2);
        manager.enemySpawnCollider!.enabled = false;
        manager.ReturnDinosaurs([.. manager.allEnemiesList]);
        return new WildWorld(world);
    }

    /// <summary>One forest animal of the species, handed out and placed at the given distance in front of the played animal.</summary>
    public EnemyBehaviorController Place(int species, float distance, float yaw = 0f)
    {
        var group = Manager.GetDinosaurs([species], false);
        Assert.NotEmpty(group);
        var animal = group[0];
        for (int i = 1; i < group.Count; i++) Manager.ReturnDinosaur(group[i]);
        group.RemoveRange(1, group.Count - 1);
        var at = PointAhead(distance);
        animal.transform.SetPositionAndRotation(at, Angles.Yaw(yaw));
        var hub = animal.GetComponent<EnemyBehaviorController>()!;
        hub.SetInitialParameters(at, group, 5);
        return hub;
    }

    /// <summary>A point on the ground along the played animal's heading.</summary>
    public Vector3 PointAhead(float distance)
    {
        var ahead = Player.Forward;
        ahead.Y = 0f;
        return Player.Position + Vector3.Normalize(ahead) * distance;
    }

    /// <summary>A player's bite of the given damage.</summary>
    public static bool Bite(EnemyBehaviorController animal, int damage, bool instaKill = false) =>
        animal.myAgressiveBehavior.Bitten(damage, false, instaKill, false, false, false, false, false, false, false, null);

    /// <summary>A blow from another wild animal (or anything not on the player's side).</summary>
    public static bool WildBlow(EnemyBehaviorController animal, int damage, GameObject? attacker) =>
        animal.myAgressiveBehavior.Bitten(damage, false, false, false, false, false, false, false, false, true, attacker);

    public static int RunningBehaviours(EnemyBehaviorController animal) =>
        (animal.myIdleBehavior.enabled ? 1 : 0) + (animal.myAgressiveBehavior.enabled ? 1 : 0) + (animal.myEvasiveBehavior.enabled ? 1 : 0);
}
