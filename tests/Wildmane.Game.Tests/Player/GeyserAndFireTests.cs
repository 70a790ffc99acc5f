/*
 * Places geysers, campfires and torches from their templates and follows each from prompt to
 * effect. Touching the digging reach sets the player's current geyser or fire object and shows its
 * button. The HUD's hold bar then has to fill before the object is set off. The bar looks at the
 * situation when it completes, so a missing power or an animal that has left changes the result.
 * Other tests start the geyser directly to time its platform, or check how a lit fire and a
 * carried torch act on warmth and freezing.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>The digging reach's geyser and fire prompts, the HUD's hold bar that completes them, and a campfire's warmth.</summary>
public sealed class GeyserAndFireTests
{
    /// <summary>
    /// Physics steps the hold bar needs from start to completion; the geyser cycle test checks that
    /// step 99 does nothing and step 100 fires.
    /// </summary>
    private const int FullBarSteps = 100;
    private readonly PlayerPad pad = PlayerPad.Started();

    private PlayerController P => pad.Player;
    private SimManager M => pad.Manager;
    private GUIManager Gui => GUIManager.instance!;

    /// <summary>An object of the kind given on the ground just in front of the head, where the digging reach touches it.</summary>
    private GameObject InReach(string kind)
    {
        var template = kind switch
        {
            "geyser" => FireAndGeyserTemplates.Geyser(),
            "campfire" => FireAndGeyserTemplates.Campfire(),
            _ => CarryObjectTemplates.Torch(),
        };
        var head = P.headReach.Position;
        // Takes only X and Z from the head and sets the height to the ground, then shifts 0.3
        // along the animal's facing direction.
        var placed = template.Instantiate(pad.World.Scene, new Vector3(head.X, PlayerPad.GroundY, head.Z) + (P.transform.Forward * 0.3f), Quaternion.Identity);
        // The prompt depends on a trigger contact, which is only noticed while the world is
        // stepping.
        pad.World.RunSteps(2);
        return placed;
    }

    /// <summary>
    /// Starts the bar once and lets it run to its end; the prompt's object must already be in reach
    /// when this is called.
    /// </summary>
    private void HoldBar(bool geyser)
    {
        if (geyser) Gui.StartGeyserInteract();
        else Gui.StartFireInteract();
        pad.World.RunSteps(FullBarSteps);
    }

    /// <summary>
    /// Writes the power straight into the save store under slot 1 of the boss powers, so no boss
    /// has to be beaten.
    /// </summary>
    private void UnlockGeyserPower() => pad.World.Store.SetInt(M.Keys.OfSlot("BossPowers", 1), 1);

    [Theory]
    [InlineData("geyser")]
    [InlineData("campfire")]
    [InlineData("torch")]
    public void TheDiggingReachOffersToFireOrLightAndLeavingTakesThePromptAway(string kind)
    {
        bool geyser = kind == "geyser";
        var thing = InReach(kind);
        Assert.Same(thing, geyser ? P.curGeyserObject : P.curFireObject);
        Assert.True((geyser ? P.geyserInteractButton : P.fireInteractButton)!.activeSelf);

        // Thirty units away is clear of the object, so the reach loses contact and must drop both
        // the reference and the button.
        pad.PlaceAt(PlayerPad.Centre + new Vector3(30f, 0f, 0f));
        pad.World.RunSteps(2);
        Assert.Null(geyser ? P.curGeyserObject : P.curFireObject);
        Assert.False((geyser ? P.geyserInteractButton : P.fireInteractButton)!.activeSelf);
    }

    [Theory]
    [InlineData("geyser")]
    [InlineData("campfire")]
    public void ARunningGeyserOrALitFireOffersNothing(string kind)
    {
        var thing = (kind == "geyser" ? FireAndGeyserTemplates.Geyser() : FireAndGeyserTemplates.Campfire()).Instantiate(pad.World.Scene);
        // Each object carries only one of the two scripts; the conditional calls let the same
        // lines start either kind.
        thing.GetComponent<GeyserInteractScript>()?.ActivateGeyser();
        thing.GetComponent<FireInteractScript>()?.ActivateFire();
        // Both offers are made directly, with no contact involved, so the refusal comes from the
        // object's running or lit state, or from its being the other kind.
        P.ShowGeyserAction(thing);
        P.ShowFireAction(thing);
        Assert.Null(P.curGeyserObject);
        Assert.Null(P.curFireObject);
        Assert.False(P.geyserInteractButton!.activeSelf);
        Assert.False(P.fireInteractButton!.activeSelf);
    }

    [Fact]
    public void WithTheWaterPowerTheGeyserRunsOneCycleOnTheHundredthStepOfTheBar()
    {
        UnlockGeyserPower();
        var geyser = InReach("geyser").GetComponent<GeyserInteractScript>()!;
        Gui.StartGeyserInteract();
        pad.World.RunSteps(FullBarSteps - 1);
        Assert.False(geyser.isActive);
        pad.World.RunSteps(1);
        Assert.True(geyser.isActive);
        Assert.True(geyser.waterBurst!.activeSelf);
        Assert.Null(P.curGeyserObject);
        Assert.False(P.geyserInteractButton!.activeSelf);

        // Checks 0.1 seconds either side of the running time, so the burst must last its full
        // length and still end by itself.
        pad.World.RunSeconds(GeyserInteractScript.RunningSeconds - 0.1f);
        Assert.True(geyser.isActive);
        pad.World.RunSeconds(0.2f);
        Assert.False(geyser.isActive);
        Assert.False(geyser.waterBurst.activeSelf);
    }

    /// <summary>A geyser on the pad, away from the animal.</summary>
    private GeyserInteractScript GeyserOnPad()
    {
        var placed = FireAndGeyserTemplates.Geyser().Instantiate(pad.World.Scene, PlayerPad.Centre + new Vector3(20f, 0f, 20f), Quaternion.Identity);
        pad.World.RunSteps(2);
        return placed.GetComponent<GeyserInteractScript>()!;
    }

    /// <summary>
    /// Each row reads the platform's local height at one moment. At 1 s it shakes near rest height
    /// 1, and by 2.6 s it is up at 9. The row at 3.6 s allows 8.99 to 9.51 for the bobbing. At 6.6
    /// s it is down at 1, and at 12 s it is still there, so nothing repeats.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.2f)]
    [InlineData(2.6f, 9f, 0.01f)]
    [InlineData(3.6f, 9.25f, 0.26f)]
    [InlineData(6.6f, 1f, 0.01f)]
    [InlineData(12f, 1f, 0.01f)]
    public void TheGeyserShakesThrowsItsPlatformUpBobsItAndLowersItAgain(float seconds, float height, float within)
    {
        var geyser = GeyserOnPad();
        geyser.ActivateGeyser();
        pad.World.RunSeconds(seconds);
        var at = geyser.movablePlatform!.LocalPosition;
        Assert.InRange(at.Y, height - within, height + within);
        // Sideways travel is limited as well, which keeps the shaking from carrying the platform
        // off its column.
        Assert.InRange(MathF.Abs(at.X) + MathF.Abs(at.Z), 0f, 0.2f);
    }

    [Fact]
    public void FiringAgainWhileItRunsEndsAtRestAfterTheLaterCycle()
    {
        var geyser = GeyserOnPad();
        geyser.ActivateGeyser();
        pad.World.RunSeconds(3f);
        // At 3 seconds the platform is up. One second after the second start it must be near
        // height 1 again, as in a fresh cycle, so the old movement no longer drives it.
        geyser.ActivateGeyser();
        pad.World.RunSeconds(1f);
        Assert.InRange(geyser.movablePlatform!.LocalPosition.Y, 0.8f, 1.2f);
        // A full cycle counted from here outlasts the later start, so any leftover of the first
        // cycle would also have had its chance to disturb the rest position.
        pad.World.RunSeconds(GeyserInteractScript.CycleSeconds);
        Assert.Equal(GeyserInteractScript.RestPosition.Y, geyser.movablePlatform.LocalPosition.Y, 2);
    }

    [Fact]
    public void AnAnimalOnThePlatformRidesUpToTheLedge()
    {
        var geyser = GeyserOnPad();
        var top = geyser.movablePlatform!.Position;
        // Set down just above the surface and left to settle for ten steps, so the ride starts
        // from real contact and not from a fall.
        pad.PlaceAt(top + new Vector3(0f, 0.05f, 0f));
        pad.World.RunSteps(10);
        Assert.InRange(pad.Position.Y, top.Y - 0.2f, top.Y + 0.2f);

        geyser.ActivateGeyser();
        // Slightly later than the 2.6 seconds at which the platform has reached its top, so the
        // animal is measured on a lifted platform.
        pad.World.RunSeconds(2.7f);
        float ledge = geyser.transform.Position.Y + GeyserInteractScript.LiftedPosition.Y;
        Assert.InRange(pad.Position.Y, ledge - 0.3f, ledge + 0.3f);

        // The ledge's top beside the lifted platform is where the animal stands.
        var beside = geyser.transform.Position + new Vector3(3f, 20f, 0f);
        // Casts downward from 3 units beside the geyser and 20 above it, clear of the platform,
        // and hits only ground the player can stand on. Ledge and lifted platform must match to
        // two decimals for the animal to step across.
        Assert.True(PhysicsWorld.Of(pad.World.Scene).Raycast(beside, -Vector3.UnitY, out var hit, 30f, Layers.PlayerGround));
        Assert.Equal(ledge, hit.point.Y, 2);
    }

    [Fact]
    public void WithoutTheWaterPowerTheGeyserIsLocked()
    {
        var geyser = InReach("geyser").GetComponent<GeyserInteractScript>()!;
        HoldBar(geyser: true);
        Assert.False(geyser.isActive);
        Assert.True(Gui.tooltipPanel!.activeSelf);
        Assert.Equal("LOCKED: GEYSER BLAST", Gui.tooltipTitleText!.text);
        // A refused attempt uses up the prompt too, just as a successful one does.
        Assert.Null(P.curGeyserObject);
    }

    [Theory]
    [InlineData("geyser")]
    [InlineData("campfire")]
    public void ABarThatCompletesAfterTheAnimalWalkedAwayDoesNothing(string kind)
    {
        bool geyser = kind == "geyser";
        if (geyser) UnlockGeyserPower();
        var thing = InReach(kind);
        if (geyser) Gui.StartGeyserInteract();
        else Gui.StartFireInteract();
        // The animal leaves at half the bar. The full count that follows is enough for the bar to
        // complete whether it kept running or started over.
        pad.World.RunSteps(FullBarSteps / 2);
        pad.PlaceAt(PlayerPad.Centre + new Vector3(30f, 0f, 0f));
        pad.World.RunSteps(FullBarSteps);
        // A geyser answers with isActive. A campfire has no geyser script, so the left side is
        // null and isActivated is read instead.
        Assert.False(thing.GetComponent<GeyserInteractScript>()?.isActive ?? thing.GetComponent<FireInteractScript>()!.isActivated);
        Assert.False(Gui.tooltipPanel!.activeSelf);
    }

    [Fact]
    public void ALitCampfireEndsTheSnowstormsWarmthLossWhileTheAnimalIsInItsWarmth()
    {
        // The zone is set before the storm starts, so StartWeather sees it when it decides about
        // warmth.
        M.curZoneIndex = 2;
        M.StartWeather(WeatherBranch.Snowstorm);
        var fire = InReach("campfire").GetComponent<FireInteractScript>()!;
        Assert.True(M.loseWarmth);
        Assert.False(M.gainWarmth);

        // Leaves room above, so the gain measured at the edge cannot be hidden by a full bar.
        M.warmthAmount = 0.2f;
        HoldBar(geyser: false);
        pad.World.RunSteps(2);
        Assert.True(fire.isActivated);
        Assert.True(fire.myFireParticles!.activeSelf);
        Assert.False(M.loseWarmth);
        Assert.True(M.gainWarmth);
        Assert.Null(P.curFireObject);

        // Just inside the warmth's edge some of the animal's reaches are out of it already: it still warms.
        pad.PlaceAt(fire.transform.Position + new Vector3(0f, 0f, -(FireAndGeyserTemplates.WarmthRadius - 0.6f)));
        pad.World.RunSteps(2);
        float atEdge = M.warmthAmount;
        pad.World.RunSteps(10);
        Assert.True(M.warmthAmount > atEdge);

        pad.PlaceAt(fire.transform.Position + new Vector3(0f, 0f, -3f * FireAndGeyserTemplates.WarmthRadius));
        pad.World.RunSteps(2);
        float away = M.warmthAmount;
        pad.World.RunSteps(10);
        // Exact equality: outside the fire warmth neither rises nor falls. The loss the storm
        // began with does not resume on leaving, as the two flags below confirm.
        Assert.Equal(away, M.warmthAmount);
        Assert.False(M.gainWarmth);
        Assert.False(M.loseWarmth);
    }

    [Fact]
    public void AnUnlitCampfireWarmsNothing()
    {
        M.curZoneIndex = 2;
        M.StartWeather(WeatherBranch.Snowstorm);
        InReach("campfire");
        // The fire is in reach for a whole second, so its mere presence is shown to change
        // nothing.
        pad.World.RunSeconds(1f);
        Assert.True(M.loseWarmth);
        Assert.False(M.gainWarmth);
    }

    [Fact]
    public void ATorchLitAtItsPromptIsTakenByTheNextBiteAndKeepsTheColdOff()
    {
        // The animal starts lying: the first press only gets it up.
        P.Attack();
        pad.World.RunSeconds(0.7f);
        var torch = InReach("torch");
        HoldBar(geyser: false);
        Assert.True(torch.GetComponent<FireInteractScript>()!.isActivated);
        // A torch has no warmth area of its own; its protection comes from being carried, which
        // the rest of the test shows.
        Assert.Null(torch.GetComponent<FireInteractScript>()!.myWarmthCollider);

        P.Attack();
        pad.World.RunSeconds(0.7f);
        Assert.Same(torch, P.curCarryObject);
        // Asks for freezing directly, so the refusal can only come from what the animal holds and
        // not from a lack of cold.
        P.StartFreezing();
        Assert.False(P.isFreezing);
    }
}
