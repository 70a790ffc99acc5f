using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Cleaning the offered animal: it sits dirty under the camera for 60 s, and the end of the time is its verdict.
public sealed partial class SimManager
{
    public const float CleaningTime = 60f;

    public GameObject? cleaningPanel;
    public Slider? cleaningSlider, cleaningTimeSlider;

    /// <summary>Mate actions are allowed; the games switch them off while they run.</summary>
    public bool canDoMateAction = true;

    public bool isCleaning;

    /// <summary>The cleaned animal is a herd mate; false for the wild animal.</summary>
    public bool isCleaningMate = true;

    public float curCleanAmount;

    public void CleanEnemy()
    {
        var enemy = curInteractEnemy;
        if (enemy is null) return;
        isCleaning = true;
        isCleaningMate = false;
        curCleanAmount = 0f;
        ShowMeter(cleaningSlider, 0f);
        ShowMeter(cleaningTimeSlider, 1f);
        cleaningPanel?.SetActive(true);
        enemy.StartCleaning();
        TweenCameraToEnemy(enemy);
        Player.PauseMovement(CleaningTime);
        allGUIObjects?.SetActive(false);
        Invoke(nameof(CleaningFinished), CleaningTime);
        RunGameTimer(CleaningTime);
    }

    /// <summary>The cleaning is over: the camera comes back, and the cleaned wild animal gives its verdict.</summary>
    public void CleaningFinished()
    {
        isCleaning = false;
        cleaningPanel?.SetActive(false);
        EndMateCamera();
        canDoMateAction = true;
        // The herd's own cleaning is not offered yet; only the wild animal's ends here.
        if (isCleaningMate) return;
        curInteractEnemy?.CleaningEnded();
        CleanEnemyFinished();
    }
}
