using Wildmane.Engine.Audio;

namespace Wildmane.Game;

// A race on the world's course, against a herd mate or a wild animal: the race manager builds the course, the
// rival gets it, and after a 3 s countdown both run; the guide arrow points at the next checkpoint. The player wins
// by touching the last checkpoint before the rival has finished.
public sealed partial class SimManager
{
    public const float RaceCountdown = 3f;
    public const string NoRaceTrackTitle = "No Race Track";
    public const string NoRaceTrackText = "There is no race track anywhere near. Look for one elsewhere!";

    /// <summary>A race is set up or running.</summary>
    public bool isRacing;

    /// <summary>The rival is a herd mate; false for the wild animal.</summary>
    public bool isRacingMate = true;

    public RaceManager? myRaceManager;

    /// <summary>[0] won, [1] lost.</summary>
    public AudioClip?[] raceSoundWinLose = new AudioClip?[2];

    /// <summary>The rival of the race set up or running.</summary>
    private IRacer? CurRival => isRacingMate ? curRaceMate : curInteractEnemy;

    /// <summary>Asks the race manager for a course near the played animal.</summary>
    private void SetupRace(bool againstMate)
    {
        isRacing = true;
        isRacingMate = againstMate;
        myRaceManager?.SetupRace(curPlayer.transform.Position);
    }

    /// <summary>There is no course to run: the race is off before it began.</summary>
    public void NoRaceTrack()
    {
        isRacing = false;
        CancelInvoke(nameof(TimeoutRace));
        ShowTooltip(NoRaceTrackTitle, NoRaceTrackText);
    }

    /// <summary>The course is ready: the rival gets it, and the race starts after the countdown.</summary>
    public void BeginRace(Transform[] curTrack)
    {
        CurRival?.SetupRace(curTrack);
        Invoke(nameof(CountdownFinished), RaceCountdown);
    }

    /// <summary>The start: the first checkpoint, the rival off, and the arrow toward the checkpoint.</summary>
    public void CountdownFinished()
    {
        if (myRaceManager is null) return;
        myRaceManager.CountdownFinished();
        CurRival?.BeginRace();
        // The arrow is the race's until it ends: no tracking time-out takes it away meanwhile.
        CancelInvoke(nameof(DisableArrowScript));
        closestEnemyArrow?.SetActive(true);
        if (arrowFollowScript is null) return;
        arrowFollowScript.target = myRaceManager.GetCurrentCheckpointTransform();
        arrowFollowScript.enabled = true;
    }

    /// <summary>The played animal touched the checkpoint; while the race goes on the arrow turns to the next.</summary>
    public void CheckPointReached()
    {
        if (!isRacing || myRaceManager is null) return;
        myRaceManager.CheckPointReached();
        if (isRacing && arrowFollowScript is not null) arrowFollowScript.target = myRaceManager.GetCurrentCheckpointTransform();
    }

    /// <summary>A lock-on, a respawn or a journey gives a race up: it is lost.</summary>
    public void ForfeitRace()
    {
        if (isRacing) RaceFinished(true);
    }

    /// <summary>The race's result: lost when forced or when the rival has already finished.</summary>
    public void RaceFinished(bool forceLoss)
    {
        if (!isRacing) return;
        CancelInvoke(nameof(CountdownFinished));
        CancelInvoke(nameof(TimeoutRace));
        myRaceManager?.EndRace();
        var rival = CurRival;
        bool won = !forceLoss && !(rival?.GetFinishStatus() ?? true);
        DisableArrowScript();
        isRacing = false;
        PlayInterfaceSound(raceSoundWinLose[won ? 0 : 1]);
        if (isRacingMate) MateRaceResult(won);
        else if (won) BondRacingWon();
        else BondRacingLost();
        rival?.FinishedRacing(true);
    }
}
