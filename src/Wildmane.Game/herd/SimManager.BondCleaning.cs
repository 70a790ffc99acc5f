using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Cleaning a mate or the offered wild animal: it sits dirty under the camera for up to 60 s while the player rubs
// its coat; the 250th rub ends it early, else the time does. A mate rewards the care; the wild animal gives its
// verdict.
public sealed partial class SimManager
{
    public const float CleaningTime = 60f;

    /// <summary>What one rub adds to the meter; 250 rubs pass 1.</summary>
    public const float CleanPerRub = 0.004f;

    /// <summary>How long after the last rub the scrubbing sound stops.</summary>
    private const float TouchingStopDelay = 0.2f;

    public const int CleanExperience = 50;
    public const string CleanDeed = "Clean";
    public const string CleanedText = " Cleaned!";

    public GameObject? cleaningPanel;
    public Slider? cleaningSlider, cleaningTimeSlider;

    /// <summary>Dust at the rubbed point; its audio source scrubs while the rubbing goes on.</summary>
    public ParticleEffect? cleaningParticles;
    public AudioSource? cleaningAudio;

    /// <summary>Mate actions are allowed; the games switch them off while they run.</summary>
    public bool canDoMateAction = true;

    public bool isCleaning;

    /// <summary>The cleaned animal is a herd mate; false for the wild animal.</summary>
    public bool isCleaningMate = true;

    public float curCleanAmount;

    /// <summary>The mate being cleaned.</summary>
    public MateBehaviorController? curCleaningMate;

    /// <summary>Starts cleaning the tapped mate.</summary>
    public void CleanMate()
    {
        if (!canDoMateAction || TouchedMate() is not { } mate) return;
        curCleaningMate = mate;
        BeginCleaning(true);
        mate.StartCleaning();
        TweenCameraToMate(mate);
    }

    public void CleanEnemy()
    {
        var enemy = curInteractEnemy;
        if (enemy is null) return;
        BeginCleaning(false);
        enemy.StartCleaning();
        TweenCameraToEnemy(enemy);
    }

    /// <summary>One rub at a point of the coat: the meter rises, the dirt fades, dust flies there and the rubbing sounds.</summary>
    public void AddToCleanAmount(Vector3 hitPos)
    {
        if (!isCleaning) return;
        curCleanAmount += CleanPerRub;
        ShowMeter(cleaningSlider, curCleanAmount);
        if (isCleaningMate) curCleaningMate?.SetNewCleanLevel(curCleanAmount);
        else curInteractEnemy?.SetNewCleanLevel(curCleanAmount);
        if (cleaningParticles is not null)
        {
            cleaningParticles.gameObject.SetActive(true);
            cleaningAudio ??= cleaningParticles.GetComponent<AudioSource>();
            if (cleaningAudio is { isPlaying: false }) cleaningAudio.Play();
            cleaningParticles.transform.Position = hitPos;
            cleaningParticles.Play();
        }

        CancelInvoke(nameof(TouchingStopped));
        Invoke(nameof(TouchingStopped), TouchingStopDelay);
        if (curCleanAmount > 1f)
        {
            CancelInvoke(nameof(CleaningFinished));
            CleaningFinished();
        }
    }

    public void TouchingStopped() => cleaningAudio?.Stop();

    /// <summary>The cleaning is over: the camera comes back; a mate rewards the care, a wild animal gives its verdict.</summary>
    public void CleaningFinished()
    {
        if (!isCleaning) return;
        EndCleaning();
        if (!isCleaningMate)
        {
            CleanEnemyFinished();
            return;
        }

        if (curCleaningMate is { } mate) RewardMateCare(mate.mateOrderIndex, CleanDeed, CleanedText, CleanExperience, affinity: 2f, trust: 1f);
    }

    /// <summary>
    /// A cleaning cut short by the played animal's fall or reset: unpaid and with no verdict, but the camera, the HUD
    /// and the animal's movement come back at once rather than when the 60 s would have run out.
    /// </summary>
    public void ForfeitCleaning()
    {
        if (!isCleaning) return;
        CancelInvoke(nameof(CleaningFinished));
        EndCleaning();
    }

    private void EndCleaning()
    {
        isCleaning = false;
        StopGameTimer();
        cleaningPanel?.SetActive(false);
        EndMateCamera();
        canDoMateAction = true;
        if (isCleaningMate) curCleaningMate?.CleaningEnded();
        else curInteractEnemy?.CleaningEnded();
    }

    /// <summary>The panel, the meters, the held camera and body, and the 60 s in which to clean.</summary>
    private void BeginCleaning(bool ofMate)
    {
        isCleaning = true;
        isCleaningMate = ofMate;
        curCleanAmount = 0f;
        ShowMeter(cleaningSlider, 0f);
        ShowMeter(cleaningTimeSlider, 1f);
        cleaningPanel?.SetActive(true);
        Player.PauseMovement(CleaningTime);
        canDoMateAction = false;
        HideMateHoverPanel();
        allGUIObjects?.SetActive(false);
        Invoke(nameof(CleaningFinished), CleaningTime);
        RunGameTimer(CleaningTime);
    }
}
