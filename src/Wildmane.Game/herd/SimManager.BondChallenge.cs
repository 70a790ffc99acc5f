using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The play-fight challenge: a meter from the middle that the played animal's landed bites push up and the
// opponent's landed blows push down; past the top it is won, below the bottom lost. It has no time limit.
public sealed partial class SimManager
{
    public const float ChallengeStart = 0.5f;
    public const float PlayerChallengeHit = 0.05f;
    public const float OpponentChallengeHit = 0.1f;
    public const int ChallengeWonExperience = 200;
    public const int ChallengeLostExperience = 50;
    private const float ChallengeWonAffinity = 2f;
    private const float ChallengeWonTrust = 1f;

    public GameObject? challengePanel;
    public Sprite? challenge_PlayerSprite, challenge_PlayerManeSprite, challenge_MateSprite, challenge_MateManeSprite;
    public Slider? challengeCompletionSlider;

    /// <summary>A challenge runs; bites that land during it score instead of hurting.</summary>
    public bool isChallenging;

    /// <summary>The opponent is a herd mate; false for the wild animal.</summary>
    public bool isChallengingMate = true;

    public float challengeMateCompletion = ChallengeStart;

    public bool GetIsChallenging() => isChallenging;

    /// <summary>The mate being play-fought.</summary>
    public MateBehaviorController? curChallengeMate;

    /// <summary>The tapped mate's play-fight: it fights the played animal, which locks on to it.</summary>
    public void ChallengeMate()
    {
        var mate = TappedMate;
        if (mate is null) return;
        curChallengeMate = mate;
        isChallengingMate = true;
        BeginChallengeMeter();
        mate.BeginChallenge();
        Player.BeginChallenge(mate.gameObject);
        ShowPortrait(challenge_MateSprite, challenge_MateManeSprite, TappedMatePackId);
        HideMateHoverPanel();
    }

    /// <summary>The offered animal's play-fight: it fights the played animal, which locks on to it.</summary>
    public void ChallengeEnemy()
    {
        var enemy = curInteractEnemy;
        if (enemy is null) return;
        isChallengingMate = false;
        BeginChallengeMeter();
        enemy.BeginChallenge();
        Player.BeginChallenge(enemy.gameObject);
        ShowWildPortrait(challenge_MateSprite, challenge_MateManeSprite, enemy);
    }

    /// <summary>The meter starts in the middle, under the played animal's portrait and the opponent's.</summary>
    private void BeginChallengeMeter()
    {
        isChallenging = true;
        challengeMateCompletion = ChallengeStart;
        ShowMeter(challengeCompletionSlider, ChallengeStart);
        ShowPortrait(challenge_PlayerSprite, challenge_PlayerManeSprite, curPackIndex);
        challengePanel?.SetActive(true);
    }

    /// <summary>A bite that reached the challenger during a challenge.</summary>
    public void PlayerChallengeHitSuccessful()
    {
        if (!isChallenging) return;
        challengeMateCompletion += PlayerChallengeHit;
        ShowMeter(challengeCompletionSlider, challengeMateCompletion);
        if (challengeMateCompletion > 1f) ChallengeFinished(true);
    }

    /// <summary>The opponent's blow reached the played animal (not dodged) during a challenge.</summary>
    public void MateChallengeHitSuccessful()
    {
        // Only a running challenge keeps score: blows after its end are the opponent's own business.
        if (!isChallenging) return;
        challengeMateCompletion -= OpponentChallengeHit;
        ShowMeter(challengeCompletionSlider, challengeMateCompletion);
        if (challengeMateCompletion < 0f) ChallengeFinished(false);
    }

    /// <summary>The played animal fell, or took over its opponent, during a challenge: it is lost.</summary>
    public void ForfeitChallenge()
    {
        if (isChallenging) ChallengeFinished(false);
    }

    /// <summary>
    /// The challenge is over. A mate stops, howls and lets the played animal go; a win over it pays more and
    /// brings the two closer. The wild animal answers: a winner's opponent stops, sits and roars; the played
    /// animal stays locked on to it either way (the bond or the real fight that follows releases it).
    /// </summary>
    public void ChallengeFinished(bool didWin)
    {
        challengePanel?.SetActive(false);
        isChallenging = false;
        if (isChallengingMate) FinishMateChallenge(didWin);
        else FinishWildChallenge(didWin);
    }

    private void FinishMateChallenge(bool didWin)
    {
        curChallengeMate?.EndChallenge();
        curChallengeMate = null;
        Player.EndChallenge();
        if (didWin) RewardTappedMate(null, ChallengeWonAffinity, ChallengeWonTrust, ChallengeWonExperience, " Defeated!");
        else GainExperience(ChallengeLostExperience, " " + TappedMateName + " was too strong!");
    }

    private void FinishWildChallenge(bool didWin)
    {
        if (didWin)
        {
            curInteractEnemy?.EndChallenge();
            ChallengeEnemySuccessful();
        }
        else
        {
            ChallengeEnemyFailed();
        }
    }
}
