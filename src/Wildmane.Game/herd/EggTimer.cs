using System.Globalization;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The countdown of one egg or pregnancy: it shows the time left on its herd row, saves the seconds left
/// once a second (not every frame) and tells the manager when the foal is ready.
/// </summary>
public sealed class EggTimer : Behaviour
{
    /// <summary>A fresh egg or pregnancy takes this long.</summary>
    public const float FullTime = 900f;

    /// <summary>The row it counts for, which is also the index of its saved key.</summary>
    public int mateIndex;

    public int eggSpotIndex;
    public Slider? timerSlider;
    public Label? timerLabel;
    public float startTime = 30f;
    public float timeLeft = 30f;
    public bool isActive;

    // The slot and kind the egg belongs to, so a later change of either never moves its saved time.
    public int curAnimalIndex;
    public int curSaveIndex;

    private SaveKeys Keys => new(curSaveIndex, curAnimalIndex);

    public void StartClock(int newEggIndex, float newTimeRemaining)
    {
        enabled = true;
        mateIndex = newEggIndex;
        timeLeft = newTimeRemaining;
        isActive = true;
        var manager = SimManager.instance;
        curAnimalIndex = manager.curAnimalIndex;
        curSaveIndex = manager.savedGameIndex;
        // Arming never cancels, so a restarted clock drops its earlier saving timer first.
        CancelInvoke(nameof(SaveTimeLeft));
        InvokeRepeating(nameof(SaveTimeLeft), 1f, 1f);
        ShowTime();
    }

    /// <summary>Stops the countdown without finishing it: its egg is gone from the herd in play.</summary>
    public void StopClock()
    {
        isActive = false;
        CancelInvoke(nameof(SaveTimeLeft));
        enabled = false;
    }

    public void SaveTimeLeft() => Prefs.SetFloat(Keys.OfKind("EggTimer", mateIndex), timeLeft);

    /// <summary>Whole minutes and seconds of the time left, as "m:ss".</summary>
    public static string TimeText(float secondsLeft)
    {
        int whole = (int)secondsLeft;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }

    protected override void Update()
    {
        if (!isActive) return;
        timeLeft -= Time.deltaTime;
        if (timeLeft <= 0f)
        {
            Finish();
            return;
        }

        ShowTime();
    }

    /// <summary>The row reads as done: no time left.</summary>
    public void ShowDone()
    {
        timeLeft = 0f;
        ShowTime();
    }

    private void Finish()
    {
        isActive = false;
        CancelInvoke(nameof(SaveTimeLeft));
        ShowDone();
        SaveTimeLeft();
        SimManager.instance.EggReadyToHatch(mateIndex);
        enabled = false;
    }

    private void ShowTime()
    {
        if (timerLabel is not null) timerLabel.text = TimeText(timeLeft);
        if (timerSlider is not null) timerSlider.value = timeLeft / FullTime;
    }
}
