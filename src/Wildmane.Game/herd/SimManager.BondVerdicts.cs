namespace Wildmane.Game;

// The wild animal's answer at the end of its game: the talk panel opens again with what it says, and either the
// bond buttons (it will join) or the close button (it refuses, and closing makes it attack).
public sealed partial class SimManager
{
    public const string ChallengeWonText = "You are truly a strong leader, please let me join your herd!";
    public const string ChallengeLostText = "You are too weak to be my leader! This time we fight for REAL...";
    public const string RaceWonText = "Your speed is truly incredible! I would be honored to join your herds!";
    public const string RaceLostText = "I can't follow a horse who is slower than me!";
    public const string RoarWonText = "Wow... that was truly a fearsome whinny!";
    public const string RoarLostText = "Your whinny was far too weak to impress me!";
    public const string TreatText = "Yummm... that was a tasty snack! If you keep me fed I'd love to be a part of your pack!";
    public const string CleanText = "I feel so much better! You are a caring leader and I'd love to join your herd!";
    public const string SingWonText = "Your song has moved my heart and I want to be a part of your herd!";
    public const string SingLostText = "That was out of tune and my ears have been insulted! Prepare to fight!";

    public void ChallengeEnemySuccessful() => ShowVerdict(ChallengeWonText, true);

    public void ChallengeEnemyFailed() => ShowVerdict(ChallengeLostText, false);

    public void BondRacingWon() => ShowVerdict(RaceWonText, true);

    public void BondRacingLost() => ShowVerdict(RaceLostText, false);

    public void SingingWithEnemySucceeded() => ShowVerdict(SingWonText, true);

    public void SingingWithEnemyFailed() => ShowVerdict(SingLostText, false);

    public void CleanEnemyFinished() => ShowVerdict(CleanText, true);

    public void EnemyFinishedEatingTreat() => ShowVerdict(TreatText, true);

    /// <summary>The roar contest's answer: an equal meter is still a win.</summary>
    private void RoarVerdict(bool won) => ShowVerdict(won ? RoarWonText : RoarLostText, won);

    private void ShowVerdict(string text, bool willJoin)
    {
        // The game is over: from now on its spawner may take it back like any other.
        if (curInteractEnemy is not null) curInteractEnemy.isBonding = false;
        if (curInteractEnemy is not null) ShowEnemyPanel(curInteractEnemy);
        SetLabel(enemyInteract_DescriptionLabel, text);
        enemyInteract_StartButtons?.SetActive(false);
        enemyInteract_FullButton?.SetActive(!willJoin);
        enemyInteract_BondButtons?.SetActive(willJoin);
    }
}
