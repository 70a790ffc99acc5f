/*
 * Plays through the offer to bond with a wild animal, from the opening talk to the animal's
 * answer. BondWorld builds the herd and the wild horse; Offer opens the panel, and OfferGame goes
 * on to start the given game, which the manager keeps in curBondTypeIndex. Tests then either call
 * the manager's scoring methods directly or let world time run. A won game ends with its text and
 * the bond buttons, a lost one with its text and the full button, and CancelBondMission closes the
 * panel and turns the animal aggressive.
 */
using System.Numerics;
using static Wildmane.Game.EnemyBondScript;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The talk with an offered wild animal, the game it asks for, and its answer at the end.</summary>
public sealed class BondMissionTests
{
    public static TheoryData<BondType> EveryGame => [BondType.Fight, BondType.Race, BondType.Roar, BondType.Feed, BondType.Clean];

    [Fact]
    public void WithRoomTheAnimalAsksForAGameAndSitsDown()
    {
        var b = BondWorld.WithHerd();

        b.Offer();

        var m = b.Manager;
        var bond = b.Horse.GetComponent<EnemyBondScript>()!;
        Assert.True(b.Shown(m.enemyInteract_Panel));
        Assert.Equal(bond.bondTypeDescriptions[(int)bond.myBondType], b.Said);
        // The manager's index and the animal's own bond type must agree, because the index later
        // decides which game starts.
        Assert.Equal((int)bond.myBondType, m.curBondTypeIndex);
        Assert.Contains(m.tempEnemyInteractName, m.randomNameList);
        Assert.Equal(m.tempEnemyInteractName, m.enemyInteract_NameLabel!.text);
        // The picture's name joins three numbers of the animal, so indices 2, 0 and 1 would give
        // cat2_0_1.
        Assert.Equal($"cat{b.Horse.enemyIndex}_{b.Horse.ageIndex}_{b.Horse.myMatIndex}", m.enemyInteract_AnimalPic!.spriteName);
        Assert.True(b.Shown(m.enemyInteract_StartButtons));
        Assert.False(b.Shown(m.enemyInteract_FullButton));
        Assert.False(b.Shown(m.enemyInteract_BondButtons));
        // The animal sits while it talks, which shows as none of its behaviours running.
        Assert.Equal(0, RunningBehaviours(b.Horse));
    }

    [Fact]
    public void AFullHerdOnlySaysSo()
    {
        var b = BondWorld.WithHerd(5, 0);

        b.Offer();

        Assert.Equal(SimManager.NoRoomText, b.Said);
        // With no room only the full button is shown, so neither a game nor a bond can be chosen
        // from this panel.
        Assert.True(b.Shown(b.Manager.enemyInteract_FullButton));
        Assert.False(b.Shown(b.Manager.enemyInteract_StartButtons));
        Assert.False(b.Shown(b.Manager.enemyInteract_BondButtons));
    }

    [Fact]
    public void EachOpeningDrawsANewGameAndTheAnimalKeepsItsName()
    {
        var b = BondWorld.WithHerd();
        var names = new HashSet<string>();
        var games = new HashSet<int>();

        // Twelve openings give the draw room to vary. The test asks for more than one game over
        // all of them, not for a change at each opening, while the name has to stay the same
        // throughout.
        for (int i = 0; i < 12; i++)
        {
            b.Offer();
            names.Add(b.Manager.tempEnemyInteractName);
            games.Add(b.Manager.curBondTypeIndex);
            Assert.Equal(BondDescriptionOf(b), b.Said);
            Assert.Equal(b.Manager.tempEnemyInteractName, b.Manager.enemyInteract_NameLabel!.text);
        }

        Assert.Single(names);
        Assert.True(games.Count > 1);
    }

    [Fact]
    public void TheTextsOfferBondingOnlyFromTheLevelThatOpensTheFirstPlace()
    {
        var b = BondWorld.WithHerd(1);
        var m = b.Manager;
        // The level is read from the manager, so changing the unlock table without the help texts
        // makes this test fail.
        int opens = m.mateunlockLevels[0];
        Assert.False(m.CheckForOpenSpot());

        var texts = Game.Scenes.Hud.InfoTexts.Pages.Concat(Game.Scenes.Hud.InfoTexts.Instructions);
        var aboutBonding = texts.Where(t => t.Body.Contains("bond", StringComparison.OrdinalIgnoreCase)).ToList();
        // Assert.All passes on an empty list, so without this line the test would prove nothing if
        // no text spoke of bonding.
        Assert.NotEmpty(aboutBonding);
        Assert.All(aboutBonding, t => Assert.Contains($"level {opens}", t.Body));
    }

    [Fact]
    public void DecliningMakesTheAnimalAttack()
    {
        var b = BondWorld.WithHerd();
        b.Offer();

        b.Manager.CancelBondMission();

        Assert.False(b.Shown(b.Manager.enemyInteract_Panel));
        Assert.True(b.Horse.CheckAggressive());
    }

    [Theory]
    [MemberData(nameof(EveryGame))]
    public void StartingTheMissionClosesThePanelAndStartsItsGame(BondType game)
    {
        var b = BondWorld.WithHerd();
        // The feeding game opens its panel only when there is a treat to give; the other games do
        // not need this.
        b.Manager.treatCounts[0] = 1;

        b.OfferGame(game);

        var m = b.Manager;
        Assert.False(b.Shown(m.enemyInteract_Panel));
        // Comparing with the chosen game checks both sides at once: its own flag or panel must be
        // on, and those of the other four must be off.
        Assert.Equal(game == BondType.Fight, m.isChallenging);
        Assert.Equal(game == BondType.Race, m.isRacing);
        Assert.Equal(game == BondType.Roar, b.Shown(m.roaringPanel));
        Assert.Equal(game == BondType.Feed, b.Shown(m.treatsPanel));
        Assert.Equal(game == BondType.Clean, m.isCleaning);
    }

    [Theory]
    [MemberData(nameof(EveryGame))]
    public void TheOfferButtonPressedDuringTheGameChangesNothing(BondType game)
    {
        var b = BondWorld.WithHerd();
        b.Manager.treatCounts[0] = 1;
        b.OfferGame(game);
        string name = b.Manager.tempEnemyInteractName;

        // A new draw at this point would leave the index naming another game than the one being
        // played.
        b.Offer();

        Assert.False(b.Shown(b.Manager.enemyInteract_Panel));
        Assert.Equal((int)game, b.Manager.curBondTypeIndex);
        Assert.Equal(name, b.Manager.tempEnemyInteractName);
    }

    [Fact]
    public void TenLandedBitesWinThePlayFight()
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(BondType.Fight);
        var m = b.Manager;
        Assert.True(b.Horse.isChallenging);

        // Nine bites must leave the fight running and the tenth must end it, which pins the count
        // from both sides.
        for (int i = 0; i < 9; i++) m.PlayerChallengeHitSuccessful();
        Assert.True(m.isChallenging);
        m.PlayerChallengeHitSuccessful();

        Assert.False(m.isChallenging);
        Assert.False(b.Shown(m.challengePanel));
        Assert.Equal(SimManager.ChallengeWonText, b.Said);
        Assert.True(b.Shown(m.enemyInteract_BondButtons));
        Assert.False(b.Shown(m.enemyInteract_FullButton));
        Assert.False(b.Horse.isChallenging);
        // The animal has to stop attacking as soon as the fight is won, while the bond buttons
        // still wait for an answer.
        Assert.False(b.Horse.myAgressiveBehavior.enabled);
    }

    [Fact]
    public void ThePlayFightsBlowsScoreAgainstTheMeterAndNeverHurt()
    {
        var b = BondWorld.WithHerd();
        // Sets the horse 2.5 units ahead of the animal, so that blows can land within the short
        // run below.
        b.Horse.transform.Position = b.Wild.PointAhead(2.5f);
        b.OfferGame(BondType.Fight);
        var m = b.Manager;
        int health = m.curHealth;

        b.World.RunSeconds(2.5f);

        // The meter below 0.5 proves that blows did land; without that, unchanged health would say
        // nothing.
        Assert.True(m.challengeMateCompletion < 0.5f);
        Assert.Equal(health, m.curHealth);
    }

    [Fact]
    public void SixLandedBlowsLoseThePlayFightAndClosingStartsARealFight()
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(BondType.Fight);
        var m = b.Manager;

        // The player can take five blows and loses at the sixth, while winning takes ten bites.
        for (int i = 0; i < 5; i++) m.MateChallengeHitSuccessful();
        Assert.True(m.isChallenging);
        m.MateChallengeHitSuccessful();

        Assert.Equal(SimManager.ChallengeLostText, b.Said);
        Assert.True(b.Shown(m.enemyInteract_FullButton));
        Assert.False(b.Shown(m.enemyInteract_BondButtons));

        // The score is settled: further blows change nothing until the panel is closed.
        float left = m.challengeMateCompletion;
        m.MateChallengeHitSuccessful();
        Assert.Equal(left, m.challengeMateCompletion);

        // Closing after a loss first ends the play fight and then leaves the animal truly
        // aggressive, just as declining the offer does.
        m.CancelBondMission();
        Assert.False(b.Horse.isChallenging);
        Assert.True(b.Horse.CheckAggressive());
    }

    /// <summary>
    /// The player wins when at least as loud as the opponent: 0.3 against 0.3 is won, 0.3 against
    /// 0.31 is lost.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, true)]
    [InlineData(0.31f, 0.3f, true)]
    [InlineData(0.3f, 0.31f, false)]
    public void TheLouderWhinnyWinsTheRoarContestAndATieGoesToThePlayer(float player, float opponent, bool won)
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(BondType.Roar);
        var m = b.Manager;
        // The loudness is set by hand and the contest ended directly, so neither presses nor the
        // ten seconds play a part.
        m.playerRoarAmount = player;
        m.opponentRoarAmount = opponent;

        m.EndRoarChallenge();

        Assert.Equal(won ? SimManager.RoarWonText : SimManager.RoarLostText, b.Said);
        Assert.Equal(won, b.Shown(m.enemyInteract_BondButtons));
        Assert.False(b.Shown(m.roaringPanel));
    }

    [Fact]
    public void ARoarContestWithoutPressesIsLostWhenItsTenSecondsAreUp()
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(BondType.Roar);

        // 9.9 s and then 10.1 s enclose the time limit, so the panel must close between the two
        // checks.
        b.World.RunSeconds(9.9f);
        Assert.True(b.Shown(b.Manager.roaringPanel));
        b.World.RunSeconds(0.2f);

        Assert.False(b.Shown(b.Manager.roaringPanel));
        // As a tie goes to the player, this loss also shows that the opponent had grown louder
        // than a player who never pressed.
        Assert.Equal(SimManager.RoarLostText, b.Said);
    }

    [Fact]
    public void CleaningEndsAfterSixtySecondsAsAWin()
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(BondType.Clean);
        var m = b.Manager;
        Assert.False(b.Shown(m.allGUIObjects));
        // The horse wears a second material during the cleaning, and it must be gone again once
        // the game ends.
        Assert.Equal(2, b.Horse.wornMaterials.Length);

        b.World.RunSeconds(30f);
        // The timer value is a fraction of the sixty seconds, so it stands near 0.5 after thirty.
        Assert.InRange(m.timerTweenFloat, 0.45f, 0.55f);
        b.World.RunSeconds(30.1f);

        Assert.False(m.isCleaning);
        Assert.False(b.Shown(m.cleaningPanel));
        Assert.Equal(SimManager.CleanText, b.Said);
        Assert.True(b.Shown(m.enemyInteract_BondButtons));
        Assert.Single(b.Horse.wornMaterials);

        // The camera glides back, then the HUD returns.
        b.World.RunSeconds(3.1f);
        Assert.True(b.Shown(m.allGUIObjects));
    }

    [Fact]
    public void WithoutTreatsTheTreatMissionOnlyTellsSoAndTheAnimalKeepsSitting()
    {
        var b = BondWorld.WithHerd();
        var tooltip = b.World.Scene.FindAll<GUIManager>().Single().tooltipTitleText!;

        b.OfferGame(BondType.Feed);

        Assert.Equal("Not Enough Treats", tooltip.text);
        Assert.False(b.Shown(b.Manager.treatsPanel));
        Assert.False(b.Shown(b.Manager.enemyInteract_Panel));
        // Running out of treats is not a refusal: the animal stays seated and does not attack as
        // it would after declining.
        Assert.Equal(0, RunningBehaviours(b.Horse));
    }

    [Fact]
    public void AGivenTreatIsSpentEatenAndAnsweredWithTheBondOffer()
    {
        var b = BondWorld.WithHerd();
        var m = b.Manager;
        // Only the second kind of treat is in stock, and the counts start at index 0, so
        // FeedTreat2 spends treatCounts[1].
        m.treatCounts[1] = 2;
        b.OfferGame(BondType.Feed);

        // There is no treat of the first kind, so this press must leave the panel open and spend
        // nothing.
        m.FeedTreat1();
        Assert.True(b.Shown(m.treatsPanel));
        m.FeedTreat2();

        Assert.Equal(1, m.treatCounts[1]);
        // The spent treat is saved at once, before it is dropped or eaten.
        Assert.Equal(1, b.World.Store.GetInt(b.Keys.OfKind("TreatCount", 1)));
        Assert.Equal(1, b.World.Store.GetInt(b.Keys.OfKind("TotalTreatsFed")));
        // The treat hangs on the pointer until it is let go, then drops where it was.
        Assert.True(m.isFeedingTreat);
        var pad = new TouchPad(b.World);
        var before = pad.On(b.Horse.transform.Position);
        // Holding and lifting at the same point drops the treat where it hung, over the horse.
        pad.Hold(before);
        pad.Lift(before);
        Assert.False(b.Shown(m.treatsPanel));
        b.World.RunSeconds(0.5f);
        var treat = m.newTreat!.transform.Position;

        // The answer must have come 1.1 s after the drop. The 2 s that follow give the horse time
        // to walk up to the treat.
        b.World.RunSeconds(0.6f);
        Assert.Equal(SimManager.TreatText, b.Said);
        Assert.True(b.Shown(m.enemyInteract_BondButtons));
        b.World.RunSeconds(2f);
        Assert.True(HerdWorld.Flat(b.Horse.transform.Position, treat) < 1.5f);
    }

    [Fact]
    public void TheRaceIsWonByReachingTheFinishFirstAndLostAfterTheAnimalHasFinished()
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(BondType.Race);
        var m = b.Manager;
        RaceRun.ToStart(b.World);
        Assert.True(b.Horse.newRaceSript!.enabled);

        RaceRun.Through(b.World);

        Assert.False(m.isRacing);
        Assert.Equal(SimManager.RaceWonText, b.Said);
        Assert.False(b.Horse.newRaceSript.enabled);

        b.Offer();
        // Offer draws a game at random, so the race is put in its place before the mission starts.
        b.Manager.curBondTypeIndex = (int)BondType.Race;
        b.Manager.StartBondMission();
        RaceRun.ToStart(b.World);
        // The rival is declared finished before the player runs the course, so reaching the finish
        // now comes second.
        b.Horse.newRaceSript.FinishRace();
        RaceRun.Through(b.World);

        Assert.Equal(SimManager.RaceLostText, b.Said);
        Assert.True(b.Shown(m.enemyInteract_FullButton));
    }

    [Fact]
    public void ARaceWithTheAnimalHasNoTimeOut()
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(BondType.Race);
        // Keep the rival from finishing, and the player away from the checkpoint.
        RaceRun.ToStart(b.World);
        // The race is already on, so the speed in use is cleared along with the normal one; the
        // rival then cannot end the race by finishing.
        b.Horse.newRaceSript!.normalSpeed = 0f;
        b.Horse.newRaceSript.appliedSpeed = 0f;
        // 20 units off the first checkpoint the player cannot pass it by accident, so only a time
        // limit could end the race.
        b.Manager.curPlayer.transform.Position = RaceRun.At(b.Manager, 0) + new Vector3(0f, 0f, 20f);

        b.World.RunSeconds(200f);

        Assert.True(b.Manager.isRacing);
    }

    public static TheoryData<string> WaysToGiveUpTheRace => ["lock-on", "lock-on in the countdown"];

    [Theory]
    [MemberData(nameof(WaysToGiveUpTheRace))]
    public void ARaceGivenUpIsLostAndALaterOfferStartsAGameAgain(string way)
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(BondType.Race);
        var m = b.Manager;
        // One case gives up after the start, the other one second into the countdown, when the
        // rival has not set off yet.
        if (way == "lock-on") RaceRun.ToStart(b.World);
        else b.World.RunSeconds(1f);

        // Locking on to the rival is what gives the race up, and it counts as a loss.
        m.Player.LockOnToEnemy(b.Horse.gameObject);
        b.World.RunSeconds(0.3f);

        Assert.False(m.isRacing);
        Assert.Equal(SimManager.RaceLostText, b.Said);
        Assert.False(RaceRun.Started(m));
        // Waits out what was left of the countdown, which must not send the rival off after the
        // race was given up.
        b.World.RunSeconds(3f);
        Assert.False(b.Horse.newRaceSript!.enabled);

        // The lock that ended the first race is released and the player set 6 units from the
        // animal before the next offer.
        m.Player.ManualUnlockFromEnemy();
        m.curPlayer.transform.Position = b.Horse.transform.Position + new Vector3(0f, 0f, 6f);
        b.OfferGame(BondType.Race);
        Assert.True(m.isRacing);
        RaceRun.ToStart(b.World);
        Assert.True(b.Horse.newRaceSript.enabled);
    }

    [Fact]
    public void TheWildRacerGallopsAtItsSpeciesRunningSpeed()
    {
        var b = BondWorld.WithHerd();
        b.OfferGame(BondType.Race);
        RaceRun.ToStart(b.World);
        // Half a second lets the horse gather speed, so the second measured next is at full
        // gallop.
        b.World.RunSeconds(0.5f);
        var from = b.Horse.transform.Position;

        b.World.RunSeconds(1f);

        // Over one second the distance covered equals the speed, and 15 percent either way is
        // allowed around the species' running speed.
        float run = Game.Scenes.Wildlife.ForestSpeciesTable.Species[BondWorld.WildHorse].Gait.Run;
        Assert.InRange(HerdWorld.Flat(b.Horse.transform.Position, from), 0.85f * run, 1.15f * run);
    }

    private static int RunningBehaviours(EnemyBehaviorController animal) => Wildlife.WildWorld.RunningBehaviours(animal);

    /// <summary>
    /// Looks the text up by the manager's current index, so comparing it with what was said also
    /// proves that the words match the drawn game.
    /// </summary>
    private static string BondDescriptionOf(BondWorld b) =>
        b.Horse.GetComponent<EnemyBondScript>()!.bondTypeDescriptions[b.Manager.curBondTypeIndex];
}
