/*
 * Checks when a press of the bite button is accepted and what it starts: the open mouth, the
 * cooldown, the combo count and the rabid bonus. Most cases first bring the animal to its feet,
 * because a press while lying is spent on getting up. An accepted bite shows as canAttack turning
 * false, and a refused or diverted one leaves it true.
 */
namespace Wildmane.Game.Tests.Player;

/// <summary>The bite button on the ground and in the air.</summary>
public sealed class BiteTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private PlayerController P => pad.Player;

    private void Stand()
    {
        // Walking gets the animal up without using the bite button, and the second after release
        // lets it settle so that the first press is a real bite.
        pad.StandUpAndWalk();
        pad.Release();
        pad.World.RunSeconds(1f);
    }

    /// <summary>Mid-jump, past the moment it may act again.</summary>
    private void InTheAir()
    {
        P.Jump();
        pad.World.RunSeconds(0.7f);
        // These two checks guard the setup: a later refusal must come from the block under test,
        // not from the jump or from having landed.
        Assert.False(P.isGrounded);
        Assert.True(P.canAct);
    }

    [Fact]
    public void ABiteOpensTheMouthForAMomentAndCountsTheCombo()
    {
        Stand();
        P.Attack();
        Assert.False(P.canAttack);
        Assert.True(P.mouthCollider!.enabled);
        Assert.Equal(1, P.attackCount);
        // The mouth is shut again by 0.2 s, the cooldown is over by 0.7 s, and 1.5 s after the
        // second bite the combo has lapsed to 0.
        pad.World.RunSeconds(0.2f);
        Assert.False(P.mouthCollider.enabled);
        pad.World.RunSeconds(0.5f);
        Assert.True(P.canAttack);
        P.Attack();
        Assert.Equal(2, P.attackCount);
        pad.World.RunSeconds(1.5f);
        Assert.Equal(0, P.attackCount);
    }

    [Fact]
    public void TheFirstBiteOfALyingAnimalOnlyGetsItUp()
    {
        P.Attack();
        Assert.True(P.canAttack);
        Assert.False(P.isLaying);
    }

    /// <summary>Late in the jump, and early in it while the jump still holds the animal from other actions.</summary>
    [Theory]
    [InlineData(0.7f)]
    [InlineData(0.2f)]
    public void ABiteInTheAirBites(float intoTheJump)
    {
        Stand();
        P.Jump();
        pad.World.RunSeconds(intoTheJump);
        Assert.False(P.isGrounded);
        P.Attack();
        Assert.False(P.canAttack);
        Assert.True(P.mouthCollider!.enabled);
    }

    public static TheoryData<string> AirBiteBlocks => ["held still", "dead", "no energy"];

    [Theory]
    [MemberData(nameof(AirBiteBlocks))]
    public void ABiteInTheAirNeedsLifeEnergyAndFreedomToMove(string block)
    {
        Stand();
        InTheAir();
        // Each case takes away one condition while the rest still hold; "no energy" is handled by
        // the default arm.
        switch (block)
        {
            case "held still": P.PauseMovement(5f); break;
            case "dead": P.isAlive = false; break;
            default: pad.Manager.energyAmount = 0f; break;
        }

        P.Attack();
        Assert.True(P.canAttack);
        Assert.False(P.mouthCollider!.enabled);
    }

    [Fact]
    public void ABiteWhileCarryingDropsWhatIsCarried()
    {
        Stand();
        P.isCarryingObject = true;
        P.carryingPrey = true;
        P.Attack();
        Assert.False(P.isCarryingObject);
        Assert.False(P.carryingPrey);
        // The press is spent on letting go, so no cooldown starts and the next press can bite at
        // once.
        Assert.True(P.canAttack);
    }

    [Fact]
    public void QuickBitesGetFasterWithTheRabidSkill()
    {
        Stand();
        P.ability1Level = 7;
        P.Attack();
        Assert.Equal(1.1f, P.rabidAttackModifier, 4);
        pad.World.RunSeconds(3.1f);
        Assert.Equal(1f, P.rabidAttackModifier);
    }

    [Fact]
    public void TheComboCountsOneTwoThreeNoughtOnQuickBites()
    {
        Stand();
        var counts = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            P.Attack();
            counts.Add(P.attackCount);
            // 0.62 s is just over the 0.6 s cooldown, so each press is accepted while the combo is
            // still running. The fourth bite wraps the count to 0.
            pad.World.RunSeconds(0.62f);
        }

        Assert.Equal([1, 2, 3, 0, 1], counts);
    }

    [Theory]
    [InlineData(1f, 0, 0.6f)]
    [InlineData(2f, 0, 0.3f)]
    [InlineData(1f, 7, 0.6f / 1.1f)]
    public void TheBiteCoolsDownByTheAttackSpeedAndTheRabidBonus(float attackSpeed, int fangLevel, float cooldown)
    {
        Stand();
        P.attackSpeedModifier = attackSpeed;
        P.ability1Level = fangLevel;
        P.Attack();
        // The cooldown is 0.6 s divided by attack speed and rabid bonus: 0.6 / 2 = 0.3, or 0.6 /
        // 1.1, about 0.545. The bonus already shortens the bite that raises it.
        Assert.Equal(cooldown, pad.Manager.attackCooldownSprite!.coolDownTime, 3);
        pad.World.RunSeconds(cooldown - 0.06f);
        Assert.False(P.canAttack);
        pad.World.RunSeconds(0.1f);
        Assert.True(P.canAttack);
    }
}
