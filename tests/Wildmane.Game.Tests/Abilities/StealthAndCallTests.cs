/*
 * Drives the played animal's stealth, calls and sound panel through a started PlayerPad, and
 * checks the flags, materials, collider and cooldown overlays they leave. Tests call the player
 * directly, run the world for simulated seconds, then look again just past the moment a change is
 * due. The names in StealthEnds go through End, which turns each into one player call. The Speeds
 * table gives the roar and growl tests the same times, both of them divided by the attack speed.
 */
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.Abilities;

/// <summary>Stealth, its look and its ends, and the calls with their panel.</summary>
public sealed class StealthAndCallTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private PlayerController P => pad.Player;
    private SimManager M => pad.Manager;

    public static TheoryData<string> StealthEnds => ["roar", "growl", "bark", "jump", "hurt", "revival", "end"];

    /// <summary>
    /// A name without its own branch runs EndStealth, so a new entry in StealthEnds needs a case
    /// here to test anything new.
    /// </summary>
    private void End(string how)
    {
        switch (how)
        {
            case "roar": P.Roar(); break;
            case "growl": P.Growl(); break;
            case "bark": P.Bark(); break;
            case "jump": P.Jump(); break;
            case "hurt": P.HurtPlayer(1, false); break;
            case "revival": P.ResetState(); break;
            default: P.EndStealth(); break;
        }
    }

    [Fact]
    public void StealthFadesTheBodyShowsItsEffectAndReturnsAfterFiveSeconds()
    {
        // The button's overlay drains while the button shows, from its tree level.
        M.skillButtons[1][0].SetActive(true);
        P.UseAbility(2, 1);
        Assert.True(P.isStealthed);
        Assert.Equal(0.3f, P.Body!.coat.color.a, 4);
        Assert.True(P.Body.coat.transparent && P.Body.maneMaterial.transparent);
        Assert.True(P.stealthParticles!.gameObject.activeSelf);

        // The particles are gone by now though stealth still holds; the next use, with the 5 s
        // cooldown over, is what ends it.
        pad.World.RunSeconds(5.1f);
        Assert.False(P.stealthParticles.gameObject.activeSelf);
        P.UseAbility(2, 1);
        Assert.False(P.isStealthed);
        Assert.Equal(1f, P.Body.coat.color.a, 4);
        Assert.False(P.Body.coat.transparent);
    }

    [Theory]
    [MemberData(nameof(StealthEnds))]
    public void EveryStealthEndOnlyEndsIt(string how)
    {
        pad.StandUpAndWalk();
        pad.Release();
        pad.World.RunSeconds(0.5f);
        P.ToggleStealthMode();
        Assert.True(P.isStealthed);
        End(how);
        Assert.False(P.isStealthed);
        Assert.Equal(1f, P.Body!.coat.color.a, 4);

        // Out of stealth and free to go into it again, the same end leaves it out.
        pad.World.RunSeconds(5.1f);
        // The first end may have used up these permissions. They are given back so that the second
        // call really acts, and stealth staying off is not just the result of a refused call.
        P.canAct = P.canRoar = P.canGrowl = P.canJump = P.canGoStealth = true;
        M.barkCooldownSprite!.Fire(0f);
        End(how);
        Assert.False(P.isStealthed);
    }

    [Fact]
    public void StealthNeedsItsFiveSecondsBeforeAgain()
    {
        // The three calls go in, come out, and are refused; without the wait the third would leave
        // the animal in stealth.
        P.ToggleStealthMode();
        P.ToggleStealthMode();
        P.ToggleStealthMode();
        Assert.False(P.isStealthed);
        pad.World.RunSeconds(5.1f);
        P.ToggleStealthMode();
        Assert.True(P.isStealthed);
    }

    /// <summary>Attack speed, when the call comes back, and when the animal may act again.</summary>
    public static TheoryData<float, float, float> Speeds => new() { { 1f, 3f, 0.5f }, { 1.5f, 2f, 1f / 3f } };

    /// <summary>
    /// At attack speed 1.5 the call returns after 3 / 1.5 = 2 s and acting after 0.5 / 1.5 = 1/3 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Speeds))]
    public void ARoarComesBackAfterThreeOverTheAttackSpeed(float attackSpeed, float back, float actAgain)
    {
        P.attackSpeedModifier = attackSpeed;
        P.Roar();
        Assert.False(P.canRoar || P.canAct);
        Assert.True(P.roarCollider!.enabled);
        Assert.Equal(back, M.roarCooldownSprite!.timeLeft, 2);

        // The collider's 0.2 s is the same at both attack speeds. The extra 0.02 s carries through
        // the later waits, so each reading falls just after its due time.
        pad.World.RunSeconds(0.2f + 0.02f);
        Assert.False(P.roarCollider.enabled);
        pad.World.RunSeconds(actAgain - 0.2f);
        Assert.True(P.canAct);
        // A roar tried during the cooldown must not push its return back: the last check still
        // counts from the first roar.
        P.Roar();
        Assert.False(P.canAct && P.canRoar && !P.IsInvoking(nameof(PlayerController.AllowAct)));
        pad.World.RunSeconds(back - actAgain);
        Assert.True(P.canRoar);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void AGrowlCoolsOnItsOwnButton(float attackSpeed, float back, float actAgain)
    {
        P.attackSpeedModifier = attackSpeed;
        P.Growl();
        Assert.False(P.canGrowl || P.canAct);
        // A growl must leave the roar's collider and cooldown alone.
        Assert.False(P.roarCollider!.enabled);
        Assert.Equal(back, M.growlCooldownSprite!.timeLeft, 2);
        Assert.False(M.roarCooldownSprite!.IsCoolingDown);
        pad.World.RunSeconds(actAgain + 0.02f);
        Assert.True(P.canAct);
        pad.World.RunSeconds(back - actAgain);
        Assert.True(P.canGrowl);
    }

    [Fact]
    public void ABarkCoolsForASecond()
    {
        P.Bark();
        Assert.False(P.canAct);
        Assert.Equal(1f, M.barkCooldownSprite!.timeLeft, 2);
        // After 0.52 s the animal may act again but the bark is still cooling, so the second bark
        // is refused and canAct stays true. The third, at 1.02 s, goes through.
        pad.World.RunSeconds(0.52f);
        P.Bark();
        Assert.True(P.canAct);
        pad.World.RunSeconds(0.5f);
        P.Bark();
        Assert.False(P.canAct);
    }

    [Fact]
    public void TheCallsPanelClosesAfterFiveSecondsOrAfterACall()
    {
        P.ShowSoundButtons();
        Assert.True(P.soundPanelActive);
        pad.World.RunSeconds(5.1f);
        Assert.False(P.soundPanelActive);

        P.ShowSoundButtons();
        P.ShowSoundButtons();
        Assert.False(P.soundPanelActive);

        P.ShowSoundButtons();
        P.Growl();
        Assert.False(P.soundPanelActive);
        // A close left pending from this opening could shut the panel early the next time it is
        // shown.
        Assert.False(P.IsInvoking(nameof(PlayerController.HideSoundButtons)));
    }
}
