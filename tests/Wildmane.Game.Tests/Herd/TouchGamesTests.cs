/*
 * Plays the herd's touch games as a player would, mostly by pressing and dragging through a
 * TouchPad on a FoalHerd world. Start builds the pair, TapAt brings a member under the pointer and
 * taps it, and Cleaning and Feeding go on from that tap into a game and wait for its close-up. The
 * tap must come first, because it sets the touched mate that the later calls on SimManager act on.
 * Where the pointer does not matter, tests call the manager directly.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>Taps on herd members, the cleaning played by rubbing and the treat dragged and let go, through the pointer.</summary>
public sealed class TouchGamesTests
{
    private const int Grown = 0;
    private const float CloseUpTime = 3.1f;

    private static (FoalHerd Herd, TouchPad Pad) Start()
    {
        var herd = new FoalHerd();
        herd.World.RunSteps(5);
        return (herd, new TouchPad(herd.World));
    }

    /// <summary>The member is set the given distance down the ray through the screen's middle, then tapped there.</summary>
    private static void TapAt(FoalHerd herd, TouchPad pad, MateBehaviorController member, float distance)
    {
        var middle = new Vector2(640f, 220f);
        // The rest of the herd stands well aside, out of the way of the tap.
        for (int slot = 0; slot < SimManager.MateSlotCount; slot++)
        {
            if (herd.Manager.MateAt(slot) is { } other && other != member) TouchPad.Pin(other, other.transform.Position + new Vector3(200f, 0f, 0f));
        }

        // The steps after pinning let the world take up the new position before the tap, whose
        // screen point is then worked out from where the member really is.
        pad.PinUnder(member, middle, distance);
        herd.World.RunSteps(2);
        pad.Tap(pad.On(TouchPad.TouchCentre(member)));
    }

    /// <summary>
    /// The panel counts as shown from half its size up, or while its tween runs forward, so one
    /// that has just begun to open passes. As &amp;&amp; binds before ||, the direction matters
    /// just for the tween half of the test.
    /// </summary>
    private static bool PanelShown(SimManager m) => m.mateHoverPanel!.GetComponent<Engine.UI.UiRect>()!.scale.X >= 0.5f || m.mateHoverPanelScaleTween!.enabled && !m.mateHoverPanelScaleTween.IsReversed;

    [Theory]
    [InlineData(Grown, 6f, true)]
    [InlineData(FoalHerd.Foal, 6f, false)]
    public void ATapOnAMemberOpensItsPanelWithTheActionsOfItsAge(int slot, float distance, bool grown)
    {
        var (herd, pad) = Start();
        var member = herd.Mate(slot);
        TapAt(herd, pad, member, distance);
        var m = herd.Manager;

        Assert.Same(member.transform, m.touchTarget);
        Assert.Equal(slot, m.mateTouchIndex);
        Assert.Equal(grown, m.hover_GrownActions!.activeSelf);
        Assert.Equal(!grown, m.hover_BabyActions!.activeSelf);
        Assert.True(member.myAnimator!.GetBool("isSitting"));
        herd.World.RunSeconds(0.5f);
        Assert.True(PanelShown(m));

        // With no action chosen, the panel has shrunk back to nothing ten seconds later.
        herd.World.RunSeconds(10f);
        Assert.Equal(0f, m.mateHoverPanel!.GetComponent<Engine.UI.UiRect>()!.scale.X, 3);
    }

    [Fact]
    public void AMateBeyondTheTapsReachIsNotOpened()
    {
        var (herd, pad) = Start();
        // The mate stands 30 units past the end of the tap's ray, so the ray cannot reach it
        // although it is in line with the pointer.
        TapAt(herd, pad, herd.Mate(Grown), TouchManager.RayLength + 30f);
        Assert.Null(herd.Manager.touchTarget);
        Assert.Equal(0f, herd.Manager.mateHoverPanel!.GetComponent<Engine.UI.UiRect>()!.scale.X);
    }

    [Fact]
    public void APressOnAHudControlNeverReachesTheMateBehindIt()
    {
        var (herd, pad) = Start();
        var canvas = Engine.UI.UiCanvas.Of(herd.World.Scene)!;
        // The first button of the in-play HUD found under a grid of points.
        Vector2? onButton = null;
        // The search spares the test from knowing the HUD's layout. Both loops also stop on
        // onButton, so the first hit ends the whole search; ButtonAt takes canvas coordinates,
        // hence the conversion.
        for (int x = 40; x < 1280 && onButton is null; x += 40)
        {
            for (int y = 400; y < 720 && onButton is null; y += 20)
            {
                if (canvas.ButtonAt(canvas.ScreenToCanvas(new Vector2(x, y))) is not null) onButton = new Vector2(x, y);
            }
        }

        Assert.NotNull(onButton);
        var mate = herd.Mate(Grown);
        // The mate is put 8 units behind the very point that is pressed, so a press passing
        // through the control would hit it.
        pad.PinUnder(mate, onButton!.Value, 8f);
        herd.World.RunSteps(2);
        pad.Hold(onButton.Value);
        // This is asked while the pointer is still down, because a lifted touch is no longer held
        // by a control.
        Assert.True(canvas.IsTouchHeldByControl(0));
        pad.Lift(onButton.Value);

        Assert.Null(herd.Manager.touchTarget);
    }

    [Theory]
    [InlineData(nameof(SimManager.isRacing))]
    [InlineData(nameof(SimManager.isChallenging))]
    [InlineData(nameof(SimManager.isCleaning))]
    public void NothingOpensDuringARaceAChallengeOrACleaning(string running)
    {
        var (herd, pad) = Start();
        var m = herd.Manager;
        // The flag is set directly by its field name, without playing the activity. The tap still
        // makes the mate the touch target here; it just opens no panel.
        typeof(SimManager).GetField(running)!.SetValue(m, true);
        TapAt(herd, pad, herd.Mate(Grown), 20f);
        herd.World.RunSeconds(0.5f);
        Assert.Same(herd.Mate(Grown).transform, m.touchTarget);
        Assert.False(PanelShown(m));
    }

    [Theory]
    [InlineData(nameof(SimManager.pouncePanel))]
    [InlineData(nameof(SimManager.bossUIPanel))]
    public void NothingOpensWhileThePounceOrTheBossPanelShows(string panel)
    {
        var (herd, pad) = Start();
        var m = herd.Manager;
        ((GameObject)typeof(SimManager).GetField(panel)!.GetValue(m)!).SetActive(true);
        // Unlike the running activities above, a showing panel stops the tap earlier, so that not
        // even the touch target is set.
        TapAt(herd, pad, herd.Mate(Grown), 20f);
        herd.World.RunSeconds(0.5f);
        Assert.Null(m.touchTarget);
        Assert.False(PanelShown(m));
    }

    /// <summary>The tapped mate's cleaning, its close-up done, with the pointer over the middle of its body.</summary>
    private static (FoalHerd Herd, TouchPad Pad, MateBehaviorController Mate, Vector2 Body) Cleaning()
    {
        var (herd, pad) = Start();
        var mate = herd.Mate(Grown);
        TapAt(herd, pad, mate, 12f);
        herd.Manager.CleanMate();
        herd.World.RunSeconds(CloseUpTime);
        // The body's screen point is worked out after the close-up, because the camera's move
        // changes where the body appears.
        var body = pad.On(mate.GetMiddleBodyBone().Position);
        return (herd, pad, mate, body);
    }

    [Fact]
    public void ARubAddsForEachFrameTheHeldPointerMovedOverTheBodyAndNoneForAStillOne()
    {
        var (herd, pad, mate, body) = Cleaning();
        var m = herd.Manager;
        Assert.True(m.isCleaning);
        Assert.False(m.canDoMateAction);

        pad.Hold(body);
        // The first press and these nine moves make ten rubs. The last move, with i at 9, leaves
        // the pointer 3 pixels to the side.
        for (int i = 1; i <= 9; i++) pad.Hold(body + new Vector2(i % 2 == 0 ? 0f : 3f, 0f));
        Assert.Equal(10 * SimManager.CleanPerRub, m.curCleanAmount, 5);
        // The first of these five holds moves back by 3 pixels and counts as the eleventh rub; the
        // other four stand still and add nothing.
        for (int i = 0; i < 5; i++) pad.Hold(body);
        Assert.Equal(11 * SimManager.CleanPerRub, m.curCleanAmount, 5);
        pad.Lift(body);

        // A fifth of the clean amount is added to the starting cutoff, so the coat's look follows
        // the progress of the rubbing.
        Assert.Equal((m.curCleanAmount / 5f) + CoatDirt.StartCutoff, mate.dirtyMaterial!.GetFloat(CoatDirt.Cutoff), 5);
        Assert.True(m.cleaningParticles!.isPlaying);
        Assert.InRange(pad.On(m.cleaningParticles.transform.Position).X, body.X - 3f, body.X + 3f);
    }

    [Theory]
    [InlineData(250, 0f)]
    [InlineData(0, 60f)]
    public void ACleaningEndsAtThe250thRubOrAfterItsTimeAndTheMateRewardsItOnce(int rubs, float wait)
    {
        var (herd, _, mate, _) = Cleaning();
        var m = herd.Manager;
        var relations = m.myRelationManager;
        int player = m.playerRelationMemberScript.FactionId, faction = m.mateRelationMemberScripts[Grown]!.FactionId;
        // The two traits are read in opposite directions: affinity from the player towards the
        // mate, trust from the mate towards the player.
        float affinity = relations.GetRelationshipTrait(player, faction, SimManager.AffinityTrait);
        float trust = relations.GetRelationshipTrait(faction, player, SimManager.TrustTrait);
        int experience = m.curExperience;

        // For 250 rubs this makes 249 calls and the next line the last one. For 0 rubs it makes
        // none, and the wait of 60 seconds has to end the cleaning.
        for (int i = 0; i < rubs - 1; i++) m.AddToCleanAmount(mate.transform.Position);
        Assert.True(m.isCleaning);
        if (rubs > 0) m.AddToCleanAmount(mate.transform.Position);
        herd.World.RunSeconds(wait + 0.1f);
        Assert.False(m.isCleaning);
        float timeShown = m.timerTweenFloat;
        // Another 61 seconds go by to show that the timer has stopped and that the reward is not
        // paid a second time.
        herd.World.RunSeconds(61f);

        Assert.Equal(timeShown, m.timerTweenFloat);
        Assert.Equal(experience + SimManager.CleanExperience, m.curExperience);
        Assert.Equal("+50 EXP " + m.GetAnimalName(m.GetPackID(Grown + 1)) + " Cleaned!", m.experienceGainLabel!.text);
        Assert.Equal(affinity + 2f, relations.GetRelationshipTrait(player, faction, SimManager.AffinityTrait), 3);
        Assert.Equal(trust + 1f, relations.GetRelationshipTrait(faction, player, SimManager.TrustTrait), 3);
        Assert.True(m.canDoMateAction);
        Assert.True(m.allGUIObjects!.activeSelf);
        // A gesture that blocks the next one proves that mate actions work again after the
        // cleaning.
        m.PawMate();
        Assert.False(m.canDoMateAction);
    }

    [Theory]
    [InlineData("take-over")]
    [InlineData("fall")]
    [InlineData("journey home")]
    [InlineData("swap into the mate")]
    public void ACleaningCutShortByAFallAJourneyOrASwapEndsUnpaidWithTheCameraHudAndMovementBackAtOnce(string cut)
    {
        var (herd, _, mate, _) = Cleaning();
        var m = herd.Manager;
        // A hundred rubs are well short of the 250 needed, so the cleaning is still going on when
        // it is cut short.
        for (int i = 0; i < 100; i++) m.AddToCleanAmount(mate.transform.Position);

        switch (cut)
        {
            case "journey home":
                // The den is marked as discovered in the store before the journey to it is asked
                // for.
                herd.World.Store.SetInt(herd.World.Keys.OfKind("DensDiscovered", 2), 1);
                m.TeleportToDen2();
                break;
            // The menu opens in any cut: the herd screen swaps into the mate being cleaned.
            case "swap into the mate":
                m.SetDog(Grown, m.GetFollowIndex(m.packIndexOrganization[Grown + 1]));
                break;
            default:
                // Both remaining cases go through PlayerKilled, with true for the take-over and
                // false for the fall.
                m.PlayerKilled(cut == "take-over");
                break;
        }

        herd.World.RunSeconds(CloseUpTime + 0.5f);

        Assert.False(m.isCleaning);
        Assert.False(m.cleaningPanel!.activeSelf);
        Assert.True(m.allGUIObjects!.activeSelf);
        Assert.True(m.Player.canMove);
        // A full cleaning time passes, so a timer that had outlived the cut would have run out and
        // paid by now.
        herd.World.RunSeconds(SimManager.CleaningTime);
        Assert.DoesNotContain(SimManager.CleanedText, m.experienceGainLabel!.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The last value is how many seconds a gesture blocks the next one: 1 for praise and snuggle,
    /// 2 for wrestling.
    /// </summary>
    public static TheoryData<Action<SimManager>, string, float> Gestures => new()
    {
        { m => m.PawMate(), " Praised!", 1f },
        { m => m.SnuggleMate(), " Snuggled!", 1f },
        { m => m.WrestleMate(), " Wrestled!", 2f },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void AGesturePaysItsExperienceAndBlocksTheNextForItsTime(Action<SimManager> gesture, string text, float pause)
    {
        var (herd, pad) = Start();
        var m = herd.Manager;
        TapAt(herd, pad, herd.Mate(Grown), 12f);
        var relations = m.myRelationManager;
        int player = m.playerRelationMemberScript.FactionId, faction = m.mateRelationMemberScripts[Grown]!.FactionId;
        float affinity = relations.GetRelationshipTrait(faction, player, SimManager.AffinityTrait);
        int experience = m.curExperience;

        gesture(m);
        // The second call comes within the pause and must change nothing, so the checks below
        // expect a single payment and a single rise of 2 in affinity.
        gesture(m);

        Assert.Equal(experience + SimManager.GestureExperience, m.curExperience);
        Assert.EndsWith(m.GetAnimalName(m.GetPackID(Grown + 1)) + text, m.experienceGainLabel!.text);
        Assert.Equal(affinity + 2f, relations.GetRelationshipTrait(faction, player, SimManager.AffinityTrait), 3);
        herd.World.RunSeconds(pause - 0.1f);
        Assert.False(m.canDoMateAction);
        herd.World.RunSeconds(0.2f);
        Assert.True(m.canDoMateAction);
    }

    /// <summary>The tapped mate's treat game, its close-up done.</summary>
    private static (FoalHerd Herd, TouchPad Pad, MateBehaviorController Mate) Feeding(params int[] counts)
    {
        var (herd, pad) = Start();
        var mate = herd.Mate(Grown);
        TapAt(herd, pad, mate, 12f);
        // The counts go in before FeedMateTreat, so the game opens with exactly these treats for
        // the kinds given.
        counts.CopyTo(herd.Manager.treatCounts, 0);
        herd.Manager.FeedMateTreat();
        herd.World.RunSeconds(CloseUpTime);
        return (herd, pad, mate);
    }

    [Fact]
    public void ATreatHangsUnderThePointerDropsWhereItIsLetGoAndTheMateEatsItForItsQuest()
    {
        var (herd, pad, mate) = Feeding(0, 1, 0);
        var m = herd.Manager;
        var giver = mate.GetComponent<QuestGiver>()!;
        // The mate's quest is set to an unfinished feeding quest, so that eating the treat has
        // something to complete.
        giver.myQuestType = QuestType.Feed;
        giver.myQuestStatus = QuestStatus.inProgress;
        m.FeedTreat2();
        Assert.True(m.isFeedingTreat);
        // The treat is taken from the stored count, and added to the total fed, as soon as it is
        // made and not when it is let go.
        Assert.Equal(0, herd.World.Store.GetInt(m.Keys.OfKind("TreatCount", 1)));
        Assert.Equal(1, herd.World.Store.GetInt(m.Keys.OfKind("TotalTreatsFed")));
        int experience = m.curExperience;

        var toward = pad.On(mate.transform.Position);
        // The drag starts 120 pixels from the mate and reaches it in ten equal moves, so the treat
        // has to follow the pointer.
        var from = toward + new Vector2(0f, 120f);
        pad.Hold(from);
        for (int i = 1; i <= 10; i++) pad.Hold(Vector2.Lerp(from, toward, i / 10f));
        var treat = m.newTreat!.transform;
        Assert.True(Vector3.Distance(pad.Along(toward, TouchManager.TreatDistance), treat.Position) < 0.01f);
        pad.Lift(toward);

        Assert.False(m.isFeedingTreat);
        Assert.False(m.treatsPanel!.activeSelf);
        Assert.Equal(experience + SimManager.TreatExperience, m.curExperience);
        Assert.Equal("+100 EXP", m.experienceGainLabel!.text);
        // Once let go, the treat is no longer kinematic, so physics makes it fall.
        Assert.False(treat.gameObject.GetComponent<Rigidbody>()!.isKinematic);
        herd.World.RunSeconds(SimManager.TreatEatDelay + 0.1f);
        Assert.False(mate.canAct);
        Assert.Equal(QuestStatus.completed, giver.myQuestStatus);
        // The eat delay has already passed, so it is subtracted here. Counted from letting go, the
        // wait is the camera's return delay plus one close-up time, with the 0.1 seconds from
        // above to spare.
        herd.World.RunSeconds(SimManager.TreatCameraReturnDelay + CloseUpTime - SimManager.TreatEatDelay);
        Assert.True(m.allGUIObjects!.activeSelf);
    }

    [Fact]
    public void ATreatLetGoOverNothingIsStillHandedBack()
    {
        var (herd, pad, _) = Feeding(1, 0, 0);
        var m = herd.Manager;
        m.FeedTreat1();
        var sky = new Vector2(640f, 5f);
        pad.Hold(sky);
        pad.Lift(sky);
        Assert.False(m.isFeedingTreat);
        Assert.False(m.myTouchManager!.isGivingTreat);
    }

    [Fact]
    public void WithTreatsOfTheFirstKindOnlyOnlyTheFirstButtonMakesATreat()
    {
        var (herd, _, _) = Feeding(1, 0, 0);
        var m = herd.Manager;
        m.FeedTreat2();
        // The counts for the second and third kinds are zero, so these two calls must leave no
        // treat in hand.
        m.FeedTreat3();
        Assert.False(m.isFeedingTreat);
        m.FeedTreat1();
        Assert.True(m.isFeedingTreat);
        Assert.Equal(0, m.treatCounts[0]);
    }

    [Fact]
    public void OnAverageThreeInTenFollowingBondedMatesJoinAMeal()
    {
        var (herd, _) = Start();
        var m = herd.Manager;
        int[] followers = [0, 1, 4];
        var food = new GameObject(herd.World.Scene, "Food");
        food.transform.Position = m.curPlayer.transform.Position;
        int joined = 0;
        const int meals = 400;
        for (int meal = 0; meal < meals; meal++)
        {
            // Joining a meal clears canAct, so it is set back before each meal; otherwise a mate
            // that had joined once would be counted again.
            foreach (int slot in followers) herd.Mate(slot).canAct = herd.Mate(slot).isFollowing = true;
            m.MakeFamilyEat(food);
            joined += followers.Count(slot => !herd.Mate(slot).canAct);
        }

        // Three followers at 0.3 each give 0.9 per meal. If they are drawn independently, the
        // average over 400 meals spreads by about 0.04, so the allowed 0.15 on either side is
        // nearly four times that and chance rarely breaks it.
        Assert.InRange(joined / (float)meals, 0.75f, 1.05f);
        // Nothing in the loop resets this mate and no world steps run, so it would stay unable to
        // act after joining even one meal.
        Assert.True(herd.Mate(FoalHerd.KeptBack).canAct);
    }

    [Fact]
    public void InABossAreaTheFollowingHerdSitsAndGoesOnAfter()
    {
        var (herd, _) = Start();
        var m = herd.Manager;
        m.PauseMateFollowing();
        Assert.True(herd.Mate(Grown).myAnimator!.GetBool("isSitting"));
        // The mate kept back does not follow, so the pause must pass it by.
        Assert.False(herd.Mate(FoalHerd.KeptBack).myAnimator!.GetBool("isSitting"));
        m.ResumeMateFollowing();
        Assert.False(herd.Mate(Grown).myAnimator!.GetBool("isSitting"));
        Assert.True(herd.Mate(Grown).myIdleBehavior!.enabled);
    }

    [Fact]
    public void TheOfferedWildAnimalIsCleanedByRubbingToo()
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(EnemyBondScript.BondType.Clean);
        var m = b.Manager;
        // These are half of the 250 rubs a cleaning takes, which puts the cutoff at 0.5; the
        // second half ends the game.
        for (int i = 0; i < 125; i++) m.AddToCleanAmount(b.Horse.transform.Position);
        Assert.Equal(0.5f, b.Horse.dirtyMaterial!.GetFloat(CoatDirt.Cutoff), 4);
        for (int i = 0; i < 125; i++) m.AddToCleanAmount(b.Horse.transform.Position);
        Assert.False(m.isCleaning);
        Assert.Equal(SimManager.CleanText, b.Said);
    }
}
