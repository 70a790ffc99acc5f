/*
 * Covers the swipe in its two halves: Attack2 checks the conditions, opens the paw's collider and
 * starts the cooldown, and SwipeEnemy deals the damage, locks on and heals by life steal. Most
 * tests call one half alone; the last joins them through a PlayerSwipeDetector on the collider.
 * The fight field is new for each test, as xUnit creates the class anew.
 */
namespace Wildmane.Game.Tests.Player;

/// <summary>The swipe button and what the paw does to a wild animal.</summary>
public sealed class SwipeTests
{
    private readonly FightPad fight = new();
    private PlayerController P => fight.P;

    [Fact]
    public void ASwipeOpensThePawForAMomentAndCoolsDownByTheAttackSpeed()
    {
        P.attackSpeedModifier = 2f;
        P.Attack2();
        Assert.False(P.canAttack2);
        Assert.True(P.swipeCollider!.enabled);
        // The sprite's coolDownTime is not the wait itself: it reads 1, while canAttack2 comes
        // back between 0.2 s and 0.6 s after the swipe. The paw closes earlier, within the first
        // 0.2 s.
        Assert.Equal(1f, fight.Manager.attack2CooldownSprite!.coolDownTime, 3);
        fight.Pad.World.RunSeconds(0.2f);
        Assert.False(P.swipeCollider.enabled);
        Assert.False(P.canAttack2);
        fight.Pad.World.RunSeconds(0.4f);
        Assert.True(P.canAttack2);
    }

    public static TheoryData<string> SwipeBlocks => ["not acting", "in the air", "dead", "no energy", "cooling down"];

    /// <summary>
    /// Each row breaks a single condition on a pad that otherwise allows the swipe, so the closed
    /// collider can be put down to that condition.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwipeBlocks))]
    public void ASwipeNeedsFootingEnergyAndItsCooldown(string block)
    {
        switch (block)
        {
            case "not acting": P.canAct = false; break;
            case "in the air": P.isGrounded = false; break;
            case "dead": P.isAlive = false; break;
            case "no energy": fight.Manager.energyAmount = 0f; break;
            // Stands for "cooling down", but any new string without a case of its own would land
            // here too.
            default: P.canAttack2 = false; break;
        }

        P.Attack2();
        Assert.False(P.swipeCollider!.enabled);
    }

    [Fact]
    public void ASwipeDropsCarriedPrey()
    {
        P.carryingPrey = true;
        P.Attack2();
        Assert.False(P.carryingPrey);
    }

    /// <summary>
    /// The ability level and sharp fangs are set in both rows, so forceCrit alone makes the
    /// difference between 10 and 30, three times the attack damage.
    /// </summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 30)]
    public void ASwipeLocksOnAndDealsTheAttackDamage(bool critical, int expected)
    {
        var enemy = fight.Enemy();
        P.attackDamage = 10;
        P.ability1Level = 9;
        P.sharpFangsActive = true;
        P.forceCrit = critical;
        P.SwipeEnemy(enemy.gameObject);
        Assert.Equal(expected, FightPad.Taken(enemy));
        Assert.True(P.lockedOnEnemy);
        Assert.Same(enemy.transform, fight.Manager.curTarget);
    }

    /// <summary>
    /// Both attacks must set the manager's current target; the amount of damage is left open as
    /// long as some is dealt.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwipeOrANovaBlastTargetsTheAnimalItHits(bool nova)
    {
        var enemy = fight.Enemy();
        P.attackDamage = 10;

        if (nova) P.NovaBlastHit(enemy.gameObject);
        else P.SwipeEnemy(enemy.gameObject);

        Assert.True(FightPad.Taken(enemy) > 0);
        Assert.Same(enemy.transform, fight.Manager.curTarget);
    }

    /// <summary>
    /// The gains fit a share of 5 percent plus half a percent per point of strength: of 100 damage,
    /// strength 0 heals 5 and strength 2 heals 6.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 0f, 5)]
    [InlineData(true, 2f, 6)]
    // In single precision the share at strength 10 falls just short of a tenth, and the heal is truncated.
    [InlineData(true, 10f, 9)]
    public void LifeStealHealsAShareOfTheSwipe(bool active, float strength, int expectedGain)
    {
        var enemy = fight.Enemy();
        P.attackDamage = 100;
        P.SetLifeSteal(active, strength);
        // Half health leaves room for the heal, which a full bar would hide.
        fight.SetHealthShare(0.5f);
        int before = fight.Manager.curHealth;
        P.SwipeEnemy(enemy.gameObject);
        Assert.Equal(expectedGain, fight.Manager.curHealth - before);
    }

    [Fact]
    public void ThePawsDetectorSwipesWildAnimals()
    {
        // The animal stands one unit ahead, within the paw's reach. Steps must run after Attack2,
        // because the hit comes from the physics overlap while the collider is open.
        var enemy = fight.Enemy(new System.Numerics.Vector3(0f, 0f, 1f));
        P.swipeCollider!.gameObject.AddComponent<PlayerSwipeDetector>().playerScript = P;
        P.attackDamage = 10;
        P.Attack2();
        fight.Pad.World.RunSteps(3);
        Assert.True(FightPad.Taken(enemy) > 0);
    }
}
