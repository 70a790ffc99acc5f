using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The roar contest with the tapped mate or the offered animal: for 10 s the player mashes the roar button against
// an opponent that gains at random, both meters leaking a little all the time; the louder one wins, a tie goes to
// the player.
public sealed partial class SimManager
{
    public const float RoarContestTime = 10f;
    public const float RoarPress = 0.02f;
    public const float OpponentRoarGainMax = 0.1f;
    public const string RoarDeed = "Roar";

    public GameObject? roaringPanel;
    public Slider? roarChallengeTiming_Slider, playerRoarMeter_Slider, opponentRoarMeter_Slider;
    public Sprite? roarOpponentPic, roarOpponentManePic;
    public float playerRoarAmount, opponentRoarAmount;

    /// <summary>The opponent is a herd mate; false for the wild animal.</summary>
    public bool isRoaringWithMate = true;

    public const string RoarLostToMateText = "Your whinny was too weak...";
    public const int RoarWonExperience = 100;
    private const float RoarWonAffinity = 2f;
    private const float RoarWonTrust = 1f;

    /// <summary>The mate in the contest.</summary>
    public MateBehaviorController? curRoaringMate;

    public void RoarWithMate()
    {
        isRoaringWithMate = true;
        SetUpRoarChallenge();
    }

    public void RoarWithEnemy()
    {
        isRoaringWithMate = false;
        SetUpRoarChallenge();
    }

    /// <summary>Starts the contest against the tapped mate or the offered animal, which holds its roar pose.</summary>
    public void SetUpRoarChallenge()
    {
        if (!ShowRoarOpponent()) return;
        allGUIObjects?.SetActive(false);
        roaringPanel?.SetActive(true);
        playerRoarAmount = 0f;
        opponentRoarAmount = 0f;
        ShowRoarMeters();
        canDoMateAction = false;
        HideMateHoverPanel();
        Player.PrepareRoarChallenge();
        AudioManager.instance?.SlowTime();
        InvokeRepeating(nameof(AddRandomToOpponentRoar), 0.5f, 0.5f);
        InvokeRepeating(nameof(DepleteRoarMeters), 0.1f, 0.1f);
        RunGameTimer(RoarContestTime);
        Invoke(nameof(EndRoarChallenge), RoarContestTime);
    }

    /// <summary>The opponent takes its pose and its portrait shows; false when there is none to roar with.</summary>
    private bool ShowRoarOpponent()
    {
        if (isRoaringWithMate)
        {
            curRoaringMate = TappedMate;
            if (curRoaringMate is null) return false;
            curRoaringMate.Sit();
            curRoaringMate.PrepareRoarChallenge();
            ShowPortrait(roarOpponentPic, roarOpponentManePic, TappedMatePackId);
            return true;
        }

        var enemy = curInteractEnemy;
        if (enemy is null) return false;
        enemy.Sit();
        enemy.PrepareRoarChallenge();
        ShowWildPortrait(roarOpponentPic, roarOpponentManePic, enemy);
        return true;
    }

    /// <summary>One press of the roar button.</summary>
    public void AddToRoarMeter()
    {
        playerRoarAmount += RoarPress;
        ShowMeter(playerRoarMeter_Slider, playerRoarAmount);
    }

    public void AddRandomToOpponentRoar()
    {
        opponentRoarAmount += Random.Range(0f, OpponentRoarGainMax);
        ShowMeter(opponentRoarMeter_Slider, opponentRoarAmount);
    }

    /// <summary>Each meter loses a hundredth of itself.</summary>
    public void DepleteRoarMeters()
    {
        playerRoarAmount -= playerRoarAmount / 100f;
        opponentRoarAmount -= opponentRoarAmount / 100f;
        ShowRoarMeters();
    }

    /// <summary>The contest's time is up: the louder one wins, and an equal meter is still a win.</summary>
    public void EndRoarChallenge() => FinishRoarContest(playerRoarAmount >= opponentRoarAmount);

    /// <summary>The played animal fell during the contest: it ends at once and is lost, whatever the meters show.</summary>
    public void ForfeitRoarContest()
    {
        if (!IsInvoking(nameof(EndRoarChallenge))) return;
        CancelInvoke(nameof(EndRoarChallenge));
        StopGameTimer();
        FinishRoarContest(false);
    }

    private void FinishRoarContest(bool won)
    {
        allGUIObjects?.SetActive(true);
        CancelInvoke(nameof(AddRandomToOpponentRoar));
        CancelInvoke(nameof(DepleteRoarMeters));
        AudioManager.instance?.NormalTime();
        Player.AllowAct();
        Player.RoarChallengeFinished();
        roaringPanel?.SetActive(false);
        canDoMateAction = true;
        if (isRoaringWithMate) FinishMateRoar(won);
        else FinishWildRoar(won);
    }

    private void FinishWildRoar(bool won)
    {
        curInteractEnemy?.RoarChallengeFinished();
        RoarVerdict(won);
    }

    private void FinishMateRoar(bool won)
    {
        curRoaringMate?.RoarChallengeFinished();
        curRoaringMate = null;
        if (won) RewardTappedMate(RoarDeed, RoarWonAffinity, RoarWonTrust, RoarWonExperience, " is impressed!");
        else MakeAnnouncement(RoarLostToMateText);
    }

    private void ShowRoarMeters()
    {
        ShowMeter(playerRoarMeter_Slider, playerRoarAmount);
        ShowMeter(opponentRoarMeter_Slider, opponentRoarAmount);
    }
}
