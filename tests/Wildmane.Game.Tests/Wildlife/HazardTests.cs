/*
 * Checks the hazards of the world by their effect on health, on state flags and on what is still
 * active. Some tests look up hazards that the started world already holds; others build one from a
 * template or from bare components near the played animal, then run the world past the moment of
 * harm. Contact needs physics steps, so a body or volume is moved first, the world is run, and
 * only then is the result read. Expected damage is worked out from the player's level where it
 * grows with it, and timed effects are checked shortly before and after they are due.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The lagoon's tentacle monster, the bosses' shots and blasts, lava, and the breath and fire tornado areas.</summary>
public sealed class HazardTests
{
    /// <summary>
    /// Species index handed to GetDinosaurs.
    /// </summary>
    private const int Coyote = 1;

    private readonly PlayerPad pad = PlayerPad.Started();
    private SimManager M => pad.Manager;

    private TentacleMonsterController Monster(float distance)
    {
        var monster = HazardTemplates.TentacleMonster().Instantiate(pad.World.Scene, pad.Position + new Vector3(0f, 0f, distance), Quaternion.Identity);
        return monster.GetComponent<TentacleMonsterController>()!;
    }

    private EnemyAggressiveScript PlaceCoyote(Vector3 at)
    {
        var enemy = M.GetDinosaurs([Coyote], false)[0];
        enemy.transform.Position = at;
        // The animal comes from the manager's supply, so speed it may still have is cleared to
        // keep it where it is put.
        enemy.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        return enemy.GetComponent<EnemyAggressiveScript>()!;
    }

    [Fact]
    public void TheWorldSetsTheMonsterInTheLagoonAndTheHazardsInTheSunArena()
    {
        var scene = pad.World.Scene;
        var monster = scene.FindAll<TentacleMonsterController>().Single();
        Assert.Equal(new Vector2(-720f, -640f), new Vector2(monster.transform.Position.X, monster.transform.Position.Z));
        Assert.Equal(3, scene.FindAll<LavaScript>().Count(l => l.gameObject.CompareTag("Lava")));
        Assert.Single(scene.FindAll<FireTornado>());
        Assert.NotNull(ProjectileManager.instance);
    }

    [Fact]
    public void TheTempleArenaSpoutsGeysersAndThePeakArenaFreezesOnItsRing()
    {
        var scene = pad.World.Scene;
        // Keyed by the element's number, 1 for the temple's arena and 3 for the peak's.
        // ToDictionary throws on a repeated key, so the lookup also demands that no two arenas
        // share an element.
        var arenas = scene.FindAll<BossBattleManager>().ToDictionary(b => (int)b.myElement, b => b.transform.Position);
        var geysers = scene.FindAll<GeyserAttackScript>();
        Assert.Equal(3, geysers.Count());
        Assert.All(geysers, g => Assert.InRange(Flat(g.transform.Position, arenas[1]), 15f, 17f));
        var ring = scene.FindAll<SphereCollider>().Single(c => c.gameObject.name == "Frozen Ring");
        Assert.Equal("FrozenZone", ring.gameObject.tag);
        Assert.InRange(Flat(ring.transform.Position, arenas[3]), 0f, 0.1f);
    }

    [Fact]
    public void AGeyserBurstHurtsOnEveryEntry()
    {
        var geyser = pad.World.Scene.FindAll<GeyserAttackScript>().First();
        // Health for both bursts, which would fell a young animal at once.
        M.maxHealth = M.curHealth = 1000;
        int before = M.curHealth;
        for (int entry = 0; entry < 2; entry++)
        {
            pad.PlaceAt(geyser.transform.Position + new Vector3(0f, 1f, 0f));
            pad.World.RunSteps(3);
            Assert.Equal(before - GeyserAttackScript.BurstDamage, M.curHealth);
            // The mark is taken anew after each burst, so the second entry has to cost the full
            // burst damage by itself. Moving 10 units off afterwards ends the contact; without
            // that there would be no second entry.
            before = M.curHealth;
            pad.PlaceAt(geyser.transform.Position + new Vector3(10f, 1f, 0f));
            pad.World.RunSteps(3);
        }
    }

    [Fact]
    public void StandingOnThePeaksFrozenRingFreezesTheAnimal()
    {
        var ring = pad.World.Scene.FindAll<SphereCollider>().Single(c => c.gameObject.name == "Frozen Ring");
        // Five units from the centre still counts as on the ring, and no harm is needed here: the
        // flag alone is checked.
        pad.PlaceAt(ring.transform.Position + new Vector3(5f, 1f, 0f));
        pad.World.RunSteps(3);
        Assert.True(pad.Player.isFreezing);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void TheMonsterStrikesEveryThreeSecondsWithinTenUnits()
    {
        var monster = Monster(6f);
        int full = M.curHealth;
        monster.StartFighting();
        pad.World.RunSeconds(2.8f);
        // At 2.8 seconds the first strike is still due. The next second reaches 3.8, past the
        // strike at 3 but well before the one at 6, so exactly one tenth of health must be gone.
        Assert.Equal(full, M.curHealth);
        pad.World.RunSeconds(1f);
        int struck = full - M.curHealth;
        Assert.Equal(M.GetHealthByPercentage(0.1f), struck);

        // Out of reach, the strikes stop.
        pad.PlaceAt(pad.Position + new Vector3(0f, 0f, -20f));
        int away = M.curHealth;
        pad.World.RunSeconds(3.5f);
        Assert.True(M.curHealth >= away, $"struck out of reach: {M.curHealth} of {away}");
    }

    [Fact]
    public void AFightStartedAgainKeepsOneRhythmOfStrikes()
    {
        var monster = Monster(6f);
        int full = M.curHealth;
        monster.StartFighting();
        pad.World.RunSeconds(1.5f);
        // The second start comes at 1.5 seconds and moves the first strike to 4.5. The check at
        // 3.9 finds no harm yet, and the one at 5.1 finds the strike done.
        monster.StartFighting();
        // A first rhythm left running would strike at 3 s.
        pad.World.RunSeconds(2.4f);
        Assert.Equal(full, M.curHealth);
        pad.World.RunSeconds(1.2f);
        Assert.True(M.curHealth < full);
    }

    [Fact]
    public void FiveBitesThroughTheMouthPutTheMonsterDown()
    {
        // Thirty units is beyond the monster's reach, so it waits there between bites.
        var monster = Monster(30f);
        monster.StartFighting();
        var mouth = pad.Player.mouthCollider!;
        for (int bite = 1; bite <= 5; bite++)
        {
            // The monster is brought to the mouth before the bite's collider is switched on, and
            // taken away after it is switched off. Each round is thereby a separate contact and
            // counts as one bite; the fifth, and none before it, must kill.
            monster.transform.Position = mouth.transform.Position + new Vector3(0f, -1f, 1f);
            pad.World.RunSteps(2);
            mouth.enabled = true;
            pad.World.RunSteps(2);
            mouth.enabled = false;
            monster.transform.Position = pad.Position + new Vector3(0f, 0f, 30f);
            pad.World.RunSteps(2);
            Assert.Equal(bite == 5, monster.isDead);
        }

        Assert.False(monster.myCollider!.enabled);
        Assert.False(monster.IsFighting);
    }

    [Fact]
    public void AShotHurtsThePlayedAnimalAndBurstsWhereItStrikes()
    {
        var launcher = new GameObject(pad.World.Scene, "Launcher").AddComponent<EnemyProjectileLauncher>();
        launcher.transform.Position = pad.Position + new Vector3(0f, -1f, 20f);
        int full = M.curHealth;
        var shot = launcher.LaunchProjectile(pad.Player.transform);
        pad.World.RunSeconds(1.5f);
        Assert.False(shot.gameObject.activeSelf);
        // The shot's 10 and its blast's 5, grown by the level.
        Assert.Equal(10 + (int)((M.GetPlayerLevel() / 5f + 1f) * 5f), full - M.curHealth);
        // A spent shot is taken up again.
        Assert.Same(shot, launcher.LaunchProjectile(pad.Player.transform));
    }

    [Fact]
    public void AShotStopsAtTheArenaWallsAndIsPutAwayAfterFiveSeconds()
    {
        // The wall is one unit thick and centred 10 units out, halfway between the launcher and
        // the played animal.
        var wall = pad.Box(EnemyProjectileScript.WallsTag, Layers.Trigger, pad.Position + new Vector3(0f, 1f, 10f), new Vector3(10f, 10f, 1f), trigger: true);
        var launcher = new GameObject(pad.World.Scene, "Launcher").AddComponent<EnemyProjectileLauncher>();
        launcher.transform.Position = pad.Position + new Vector3(0f, -1f, 20f);
        var blocked = launcher.LaunchProjectile(pad.Player.transform);
        pad.World.RunSeconds(0.7f);
        Assert.False(blocked.gameObject.activeSelf);
        Assert.True(blocked.transform.Position.Z > pad.Position.Z + 9f);

        wall.SetActive(false);
        var away = launcher.LaunchProjectile(pad.Player.transform);
        // Turned off its course to the played animal, the shot strikes nothing and lives out its
        // time: still flying at 4.9 seconds, put away by 5.1.
        away.transform.Rotation = Quaternion.Identity;
        pad.World.RunSeconds(4.9f);
        Assert.True(away.gameObject.activeSelf);
        pad.World.RunSeconds(0.2f);
        Assert.False(away.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.005f)]
    public void ABlastIsFeltEvenWhenFramesAreShorterThanItsOpening(float frame)
    {
        var blast = HazardTemplates.Explosion().Instantiate(pad.World.Scene, pad.Position, Quaternion.Identity).GetComponent<ExplosionScript>()!;
        int full = M.curHealth;
        blast.Fire(false);
        // Frames are run directly to choose their length: 20 of them make 0.4 seconds or 0.1
        // seconds. In both, the blast must hurt exactly once and have closed its collider again.
        for (int i = 0; i < 20; i++) pad.World.Host.Frame(frame);
        Assert.Equal(blast.projectileDamage, full - M.curHealth);
        Assert.False(blast.myCollider!.enabled);
    }

    [Fact]
    public void ABlastKillIsNoKillOfThePlayers()
    {
        // Thirty units off, the prey is struck without the played animal standing in the blast.
        var prey = PlaceCoyote(pad.Position + new Vector3(0f, 0f, 30f));
        var blast = HazardTemplates.Explosion().Instantiate(pad.World.Scene, prey.transform.Position, Quaternion.Identity).GetComponent<ExplosionScript>()!;
        blast.instaKill = true;
        int xp = M.curExperience;
        blast.Fire(false);
        pad.World.RunSteps(3);
        Assert.True(prey.dead);
        Assert.Equal(xp, M.curExperience);
    }

    /// <summary>
    /// The loss is a twentieth rounded down: 60 / 20 takes 3 and leaves 57, while 19 / 20 comes to
    /// 0 and leaves the animal unharmed.
    /// </summary>
    [Theory]
    [InlineData(19, 19)]
    [InlineData(60, 57)]
    public void LavaTakesATwentiethOfAWildAnimalsHealthOnEntry(int health, int left)
    {
        var lava = pad.Box("Lava", Layers.Trigger, pad.Position + new Vector3(0f, 1f, 40f), new Vector3(8f, 4f, 8f), trigger: true).AddComponent<LavaScript>();
        // The animal first spends two steps 40 units from the lava, so that moving it in is a true
        // entry.
        var prey = PlaceCoyote(pad.Position + new Vector3(0f, 0f, 80f));
        prey.curHealth = health;
        pad.World.RunSteps(2);
        prey.transform.Position = lava.transform.Position with { Y = PlayerPad.GroundY };
        pad.World.RunSteps(2);
        Assert.Equal(left, prey.curHealth);
    }

    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(2, 0, true, false)]
    [InlineData(3, 0, true, true)]
    [InlineData(3, 1, false, false)]
    public void TheBreathGainsItsElementsEffectsWithTheAbilityLevel(int level, int element, bool burns, bool vaporizes)
    {
        M.skillLevel2 = level;
        var breath = new GameObject(pad.World.Scene, "Breath");
        // The object is inactive while the component is added, so that the element is set before
        // activation, when the script works out its effects. The ability level has to be set
        // before that too.
        breath.SetActive(false);
        var script = breath.AddComponent<FlamethrowerScript>();
        script.curElementIndex = element;
        breath.SetActive(true);
        Assert.Equal(burns, script.doesBurn);
        Assert.Equal(vaporizes, script.doesVaporize);
        // The table has no column for slowing: only its last row, element 1 at level 3, expects
        // it.
        Assert.Equal(element == 1 && level >= 2, script.doesSlow);
        Assert.Equal((int)((M.GetPlayerLevel() / 5f + 1f) * 3f), script.projectileDamage);
    }

    [Fact]
    public void TheFireTornadoHurtsWhatItTakesInUntilItsEffectsStop()
    {
        var tornado = new GameObject(pad.World.Scene, "Fire Tornado") { layer = Layers.Trigger };
        tornado.transform.SetPositionAndRotation(pad.Position + new Vector3(0f, 0f, 40f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        var reach = tornado.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        // Wide enough to hold an animal it throws up.
        reach.size = new Vector3(60f, 60f, 60f);
        var script = tornado.AddComponent<FireTornadoScript>();
        // Without speed the tornado stays over its prey, and its box, reaching 30 units each way,
        // stops 10 short of the played animal.
        script.projectileSpeed = 0f;
        var prey = PlaceCoyote(tornado.transform.Position);
        prey.curHealth = 1000;
        pad.World.RunSteps(2);
        Assert.True(prey.curHealth < 1000);
        // Entry has already cost health; comparing with this new mark shows that harm goes on
        // while the animal stays inside.
        int entered = prey.curHealth;
        pad.World.RunSeconds(1f);
        Assert.True(prey.curHealth < entered);
        // With the second already run this passes the end of the effects, so the contents must be
        // empty and the repeating step cancelled. The object itself stays active until the fade is
        // over.
        pad.World.RunSeconds(FireTornadoScript.EffectSeconds);
        // Its poison may still tell; the tornado itself lets go of the animal.
        Assert.Equal(0, script.enemyContents.Count);
        Assert.False(script.IsInvoking(nameof(FireTornadoScript.TornadoStep)));
        pad.World.RunSeconds(FireTornadoScript.FadeSeconds);
        Assert.False(tornado.activeSelf);
    }
}
