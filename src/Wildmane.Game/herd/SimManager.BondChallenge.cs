using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The play-fight challenge: a meter from the middle that the played animal's landed bites push up and the
// opponent's landed blows push down; past the top it is won, below the bottom lost. It has no time limit.
public sealed partial class SimManager
{
    public const float ChallengeStart = 0.5f;
    public const float PlayerChallengeHit = 0.05f;
    public const float OpponentChallengeHit = 0.1f;

    public GameObject? challengePanel;
    public Sprite? challenge_PlayerSprite, challenge_PlayerManeSprite, challenge_MateSprite, challenge_MateManeSprite;
    public Slider? challengeCompletionSlider;

    /// <summary>A challenge runs; bites that land during it score instead of hurting.</summary>
    public bool isChallenging;

    /// <summary>The opponent is a herd mate; false for the wild animal.</summary>
    public bool isChallengingMate = true;

    public float challengeMateCompletion = ChallengeStart;

    public bool GetIsChallenging() => isChallenging;

    /// <summary>The offered animal's play-fight: it fights the played animal, which locks on to it.</summary>
    public void ChallengeEnemy()
    {
        var enemy = curInteractEnemy;
        if (enemy is null) return;
        isChallenging = true;
        isChallengingMate = false;
        challengeMateCompletion = ChallengeStart;
        ShowMeter(challengeCompletionSlider, ChallengeStart);
        enemy.BeginChallenge();
        Player.BeginChallenge(enemy.gameObject);
        SetSprite(challenge_PlayerSprite, GetAnimalPic(curPackIndex));
        SetSprite(challenge_PlayerManeSprite, GetManePic(curPackIndex));
        challenge_PlayerManeSprite?.gameObject.SetActive(playerGenderIndex != 1);
        SetSprite(challenge_MateSprite, $"cat{enemy.ageIndex}_{enemy.myMatIndex}");
        SetSprite(challenge_MateManeSprite, $"mane{enemy.ageIndex}_{enemy.myManeMatIndex}");
        challenge_MateManeSprite?.gameObject.SetActive(enemy.genderIndex != 1);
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

    /// <summary>
    /// The challenge is over. The wild animal answers: a winner's opponent stops, sits and roars; the played animal
    /// stays locked on to it either way (the bond or the real fight that follows releases it).
    /// </summary>
    public void ChallengeFinished(bool didWin)
    {
        challengePanel?.SetActive(false);
        isChallenging = false;
        // The herd's own challenges are not offered yet; only the wild animal's ends here.
        if (isChallengingMate) return;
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
