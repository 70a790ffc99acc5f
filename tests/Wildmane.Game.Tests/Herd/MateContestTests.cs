/*
 * Checks the three contests of the played animal: the challenge and the roar contest with a herd
 * mate, and singing with a mate or a wild animal. Contest starts a world, marks the follower as
 * the tapped mate and notes affinity, trust and experience, so each test can compare them with the
 * values after the result. The tests drive the contests through the manager's own calls, reporting
 * hits, setting the roar meters or tapping notes. Singing runs on world time, so SingTapping steps
 * the world to the moment of each note.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The challenge, the roar contest and singing played with a tapped herd mate, and singing with a wild animal.</summary>
public sealed class MateContestTests
{
    /// <summary>
    /// A world with a tapped mate and the values from before the contest. The properties keep the
    /// starting figures, while AffinityNow and TrustNow read the current ones.
    /// </summary>
    private sealed class Contest
    {
        public Contest()
        {
            Herd = new HerdWorld();
            // The contests take their opponent from this index, so it must be set before one is
            // started.
            Manager.mateTouchIndex = HerdWorld.Follower;
            // Names are stored by pack index and not by mate slot, so the slot is first turned
            // into one: entry slot + 1 of packIndexOrganization. The messages checked below
            // contain this name.
            Manager.animalNames[Manager.packIndexOrganization[HerdWorld.Follower + 1]] = "Willow";
            // Read last, as these go through Manager and so need Herd to be in place already.
            Affinity = AffinityNow();
            Trust = TrustNow();
            Experience = Manager.curExperience;
        }

        public HerdWorld Herd { get; }
        public SimManager Manager => Herd.World.Manager;
        public MateBehaviorController Mate => Herd.Mate(HerdWorld.Follower);
        public float Affinity { get; }
        public float Trust { get; }
        public int Experience { get; }
        public string Gain => Manager.experienceGainLabel!.text;

        public float AffinityNow() => Trait(SimManager.AffinityTrait);

        public float TrustNow() => Trait(SimManager.TrustTrait);

        /// <summary>The trait in both directions, which always move together.</summary>
        private float Trait(int trait)
        {
            int player = Manager.playerRelationMemberScript.FactionId;
            int mate = Manager.mateRelationMemberScripts[HerdWorld.Follower]!.FactionId;
            float there = Manager.myRelationManager.GetRelationshipTrait(player, mate, trait);
            // Reading a trait also checks that both directions agree, so a result applied to just
            // one of them fails in any test that looks at the trait.
            Assert.Equal(there, Manager.myRelationManager.GetRelationshipTrait(mate, player, trait));
            return there;
        }
    }

    /// <summary>
    /// A panel that does not exist counts as not shown.
    /// </summary>
    private static bool Shown(GameObject? panel) => panel is not null && panel.activeSelf;

    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(0, 6, false)]
    public void TenBitesInARowBeatTheMateAndSixBlowsLose(int bites, int blows, bool won)
    {
        var c = new Contest();
        var m = c.Manager;
        m.ChallengeMate();
        Assert.True(m.isChallenging);
        Assert.True(c.Mate.isChalleging);
        Assert.True(c.Mate.myAggressiveBehavior!.enabled);
        Assert.Same(c.Herd.Player, c.Mate.myAggressiveBehavior.targetTransform);
        Assert.True(m.curPlayer.GetComponent<PlayerController>()!.lockedOnEnemy);

        // One of the two counts is zero in each row, so only one side scores. A win brings 200
        // experience, 2 affinity and 1 trust; a loss still brings 50 experience but moves neither
        // trait.
        for (int i = 0; i < bites; i++) m.PlayerChallengeHitSuccessful();
        for (int i = 0; i < blows; i++) m.MateChallengeHitSuccessful();

        Assert.False(m.isChallenging);
        Assert.False(c.Mate.isChalleging);
        Assert.False(c.Mate.myAggressiveBehavior.enabled);
        Assert.False(m.curPlayer.GetComponent<PlayerController>()!.lockedOnEnemy);
        Assert.False(Shown(m.challengePanel));
        Assert.Equal(won ? "+200 EXP Willow Defeated!" : "+50 EXP Willow was too strong!", c.Gain);
        Assert.Equal(c.Affinity + (won ? 2f : 0f), c.AffinityNow());
        Assert.Equal(c.Trust + (won ? 1f : 0f), c.TrustNow());
    }

    /// <summary>
    /// Each entry ends the challenge from outside, with no hit scored. The text is printed when the
    /// first check fails, to tell which ending it was.
    /// </summary>
    public static TheoryData<string, Action<SimManager>> ChallengeEnds => new()
    {
        { "a death the follower takes over from", m => m.PlayerKilled(true) },
        { "a death and the respawn", m => m.PlayerKilled(false) },
        { "a swap into the opponent", m => m.SetDog(HerdWorld.Follower, m.GetFollowIndex(1)) },
        { "a teleport", m => m.ResetGame() },
    };

    [Theory]
    [MemberData(nameof(ChallengeEnds))]
    public void AChallengeIsLostWhenThePlayedAnimalFallsOrTakesOverItsOpponent(string what, Action<SimManager> end)
    {
        var c = new Contest();
        var m = c.Manager;
        m.ChallengeMate();
        end(m);
        // Six seconds leave room for a respawn or takeover to run its course, so a challenge that
        // came back to life afterwards would be seen.
        c.Herd.World.RunSeconds(6f);

        Assert.False(m.isChallenging, what);
        Assert.False(c.Mate.isChalleging || c.Mate.myAggressiveBehavior!.enabled);
        Assert.False(m.curPlayer.GetComponent<PlayerController>()!.lockedOnEnemy || Shown(m.challengePanel));
        Assert.Contains("Willow was too strong!", c.Gain, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoarContestEndsLostWhenThePlayedAnimalFallsHoweverLoudItWas(bool followerTakesOver)
    {
        var c = new Contest();
        var m = c.Manager;
        m.RoarWithMate();
        // A high meter would win on loudness, so only the fall can explain the loss.
        m.playerRoarAmount = 1f;
        m.PlayerKilled(followerTakesOver);

        Assert.False(Shown(m.roaringPanel));
        // Runs past the contest's normal end, so a timer still counting after the fall would show
        // up as a late reward.
        c.Herd.World.RunSeconds(SimManager.RoarContestTime + 1f);
        Assert.DoesNotContain("impressed", c.Gain, StringComparison.Ordinal);
        Assert.Equal((c.Affinity, c.Trust), (c.AffinityNow(), c.TrustNow()));
    }

    [Fact]
    public void NineBitesAndFiveBlowsLeaveTheChallengeRunning()
    {
        var c = new Contest();
        c.Manager.ChallengeMate();
        // One short on both sides, 5 of 6 blows and 9 of 10 bites. The 14 hits together pass both
        // limits, so the sides must be counted apart.
        for (int i = 0; i < 5; i++) c.Manager.MateChallengeHitSuccessful();
        for (int i = 0; i < 9; i++) c.Manager.PlayerChallengeHitSuccessful();
        Assert.True(c.Manager.isChallenging);
    }

    /// <summary>
    /// A tie goes to the played animal: 0.3 against 0.3 wins, 0.3 against 0.31 loses.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, true)]
    [InlineData(0.3f, 0.31f, false)]
    public void TheRoarContestWithAMateIsWonOnAnEqualMeterAndLostWithAWeakWhinny(float player, float opponent, bool won)
    {
        var c = new Contest();
        var m = c.Manager;
        m.RoarWithMate();
        Assert.True(Shown(m.roaringPanel));
        Assert.False(m.canDoMateAction);
        Assert.Same(c.Mate, m.curRoaringMate);
        m.playerRoarAmount = player;
        m.opponentRoarAmount = opponent;

        // Ended by hand, so the meters keep the values just set and no time has to pass.
        m.EndRoarChallenge();

        Assert.False(Shown(m.roaringPanel));
        Assert.True(m.canDoMateAction);
        // The mate's animation must run at normal speed again after the contest, whoever won.
        Assert.Equal(1f, c.Mate.myAnimator!.speed);
        Assert.Equal(c.Affinity + (won ? 2f : 0f), c.AffinityNow());
        // A win is reported on the experience label, a loss on the announcement label, so each
        // outcome is read from its own place.
        if (won) Assert.Equal("+100 EXP Willow is impressed!", c.Gain);
        else Assert.Equal(SimManager.RoarLostToMateText, m.announcementLabel!.text);
        Assert.Equal(won, m.curExperience > c.Experience);
    }

    [Fact]
    public void TheRoarContestEndsByItselfAfterTenSeconds()
    {
        var c = new Contest();
        c.Manager.RoarWithMate();
        // Stops a tenth of a second before the end and then a tenth after it, which pins the ten
        // seconds from both sides.
        c.Herd.World.RunSeconds(9.9f);
        Assert.True(Shown(c.Manager.roaringPanel));
        c.Herd.World.RunSeconds(0.2f);
        Assert.False(Shown(c.Manager.roaringPanel));
    }

    /// <summary>Taps each note of the song whose index is listed, each when that note passes the middle of the bar.</summary>
    private static void SingTapping(WorldHost world, SimManager m, params int[] taps)
    {
        // Song time that has already been run. RunSeconds takes a span and not a moment, so each
        // wait is the difference from this clock.
        float clock = 0f;
        for (int note = 0; note < SimManager.SongNoteCount; note++)
        {
            // Note k sets off at k/2 s and crosses the middle halfway along its path.
            float middle = (note * SimManager.NoteInterval) + 1.5f;
            world.RunSeconds(middle - clock);
            clock = middle;
            foreach (int tap in taps)
            {
                if (tap == note) m.CheckNote(note);
            }
        }

        // Runs out the rest of the song and a little more, so callers find it finished and its
        // result given. After the last note the clock stands at 3.5 s.
        world.RunSeconds(SimManager.SongTime + 0.1f - clock);
    }

    /// <summary>
    /// Each hit is worth 2 affinity and 50 experience: five hits give 10 and 250, two give 4 and
    /// 100, and none gives nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 5)]
    [InlineData(new[] { 1, 3 }, 2)]
    [InlineData(new int[0], 0)]
    public void AMateIsSerenadedByEachNoteHitInItsWindow(int[] taps, int hits)
    {
        var c = new Contest();
        var m = c.Manager;
        m.SingWithMate();
        Assert.True(Shown(m.singingPanel));
        Assert.False(m.canDoMateAction);

        SingTapping(c.Herd.World, m, taps);

        Assert.False(Shown(m.singingPanel));
        // The mate can be acted with again even after a song without a hit.
        Assert.True(m.canDoMateAction);
        Assert.Equal(hits, m.songCompletionAmount);
        Assert.Equal(c.Affinity + (2f * hits), c.AffinityNow());
        Assert.Equal(hits > 0, m.curExperience != c.Experience);
        if (hits > 0) Assert.Equal($"+{50 * hits} EXP Willow Serenaded!", c.Gain);
    }

    [Fact]
    public void ANoteTappedOutsideItsWindowScoresNothing()
    {
        var c = new Contest();
        var m = c.Manager;
        m.SingWithMate();
        // Note 0 has just set off from the right end of the bar, and note 4 is not out yet.
        c.Herd.World.RunSeconds(0.2f);
        // One tap is too early for a note on its way, the other is for a note that only sets off
        // at 2 s. Neither may score.
        m.CheckNote(0);
        m.CheckNote(4);
        Assert.Equal(0, m.songCompletionAmount);
    }

    [Fact]
    public void ANoteThatHasCrossedTheBarLeavesIt()
    {
        var c = new Contest();
        var m = c.Manager;
        m.SingWithMate();
        // Note 0 set off at once and takes its crossing; note 4 sets off at 2 s and is still on its way.
        c.Herd.World.RunSeconds(3.5f);
        // A crossing takes 3 s, twice the 1.5 s to the middle. Note 0 is therefore gone at 3 s,
        // while note 4 stays on the bar until 5 s.
        Assert.False(m.singing_NotesPosTween[0]!.gameObject.activeSelf);
        Assert.True(m.singing_NotesPosTween[4]!.gameObject.activeSelf);
    }

    [Fact]
    public void OneNoteTappedFiveTimesScoresOnceAndTheWildAnimalIsNotMoved()
    {
        var b = BondWorld.WithHerd();
        var m = b.Manager;
        b.Offer();
        // Closes the panel that the offer opened before the song starts.
        m.enemyInteract_Panel!.SetActive(false);
        m.SingWithEnemy();
        b.World.RunSeconds(1.5f);

        // All five taps fall at 1.5 s, when note 0 is in the middle. They would make a full song
        // if a note could count more than once.
        for (int i = 0; i < SimManager.SongNoteCount; i++) m.CheckNote(0);
        Assert.Equal(1, m.songCompletionAmount);
        // With 1.5 s already run, a whole SongTime more is sure to pass the end of the song.
        b.World.RunSeconds(SimManager.SongTime);

        // One hit is not enough for a wild animal, whereas a mate rewards each single note.
        Assert.Equal(SimManager.SingLostText, b.Said);
        Assert.True(b.Shown(m.enemyInteract_FullButton));
    }

    [Fact]
    public void AllFiveNotesMoveTheWildAnimalToJoin()
    {
        var b = BondWorld.WithHerd();
        var m = b.Manager;
        b.Offer();
        m.enemyInteract_Panel!.SetActive(false);
        m.SingWithEnemy();

        // SingTapping also waits for the end of the song, so the verdict can be read right after
        // it.
        SingTapping(b.World, m, 0, 1, 2, 3, 4);

        Assert.Equal(SimManager.SingWonText, b.Said);
        // A full song opens the choice to bond, where the lost song above showed the full set of
        // buttons instead.
        Assert.True(b.Shown(m.enemyInteract_BondButtons));
    }
}
