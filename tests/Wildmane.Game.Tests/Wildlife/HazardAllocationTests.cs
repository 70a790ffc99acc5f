using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>
/// A boss fight's steady harm on the played animal: burning every half second and shots bursting into blasts, each
/// hit with its jolt, its floating number, the attributes page's texts and the hurt flash's fade on the screen, makes
/// no garbage of its own.
/// </summary>
public sealed class HazardAllocationTests
{
    [Fact]
    public void BurningAndShotsLandingAgainAndAgainMakeNoGarbageOfTheirOwn()
    {
        var pad = PlayerPad.Started();
        var manager = pad.Manager;
        manager.maxHealth = manager.curHealth = 100_000_000;
        var launcher = new GameObject(pad.World.Scene, "Launcher").AddComponent<EnemyProjectileLauncher>();
        launcher.transform.Position = pad.Position + new Vector3(0f, -1f, 20f);
        pad.Player.StartBurning();
        // Looked up once: the test's own lookup of the played animal makes garbage.
        var target = pad.Player.transform;
        // A shot every second lands within the next: each blast lives longer, so several are out at once.
        void Fight(int seconds)
        {
            for (int s = 0; s < seconds; s++)
            {
                launcher.LaunchProjectile(target);
                pad.World.RunSeconds(1f);
            }
        }

        // Longer than a blast's life, so that the first blasts are put away and taken up again.
        Fight(30);
        int healthBefore = manager.curHealth;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fight(10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 20 burns, 10 shots and their 10 blasts.
        const int Hits = 40;
        Assert.True(allocated == 0, $"{allocated} B for {Hits} hits");
        Assert.True(manager.curHealth < healthBefore, "the burns and shots must land");
        Assert.InRange(ProjectileManager.instance.blastObjects.Count, 1, 25);
    }

    /// <summary>A blast made with the arena bursts for the first time by the played animal without garbage: its sphere was made with it.</summary>
    [Fact]
    public void APreparedBlastsFirstBurstMakesNoGarbage()
    {
        var pad = PlayerPad.Started();
        var manager = pad.Manager;
        manager.maxHealth = manager.curHealth = 100_000_000;
        var blast = ProjectileManager.instance.blastObjects[0];
        Assert.False(blast.activeSelf);
        // Hurt once before, so that only the blast is new in the window; the test's own lookup of the played animal makes garbage.
        pad.Player.HurtPlayer(1, false);
        pad.World.RunSeconds(1f);
        var position = pad.Position;
        int healthBefore = manager.curHealth;

        long before = GC.GetAllocatedBytesForCurrentThread();
        blast.transform.Position = position;
        blast.SetActive(true);
        blast.GetComponent<ExplosionScript>()!.Fire(false);
        pad.World.RunSeconds(0.2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(manager.curHealth < healthBefore, "the blast must land");
    }

    /// <summary>A crowd walking into a hazard for the first time is taken in without garbage.</summary>
    [Fact]
    public void ACrowdWalkingIntoAHazardIsTakenInWithoutGarbage()
    {
        var wild = WildWorld.Started();
        // Groups handed out from the pools: the animals' own colliders, as they would meet the hazard's.
        var colliders = new List<Collider>();
        for (int round = 0; round < 4 && colliders.Count < 20; round++)
        {
            for (int species = 0; species < wild.Manager.forestAnimalList.Length && colliders.Count < 20; species++)
            {
                foreach (var animal in wild.Manager.GetDinosaurs([species], false)) colliders.Add(animal.GetComponent<Collider>()!);
            }
        }

        Assert.True(colliders.Count > 16, $"{colliders.Count} animals");
        var contents = new HazardContents();
        // One in and out first: the runtime's first type checks of the animals make garbage of their own.
        contents.Enter(colliders[0]);
        contents.Leave(colliders[0]);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var c in colliders) contents.Enter(c);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(colliders.Count, contents.Count);
    }
}
