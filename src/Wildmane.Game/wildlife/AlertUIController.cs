using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The alert meter over a wild animal: a level from 0 up that the animal's alert checks raise and that drains by
/// itself every physics step. Past half it alarms the animal, past full it activates it, each once until reset.
/// </summary>
public sealed class AlertUIController : Behaviour
{
    public const float AlarmLevel = 0.5f;
    public const float ActivateLevel = 1f;

    /// <summary>What the meter loses every physics step while above zero.</summary>
    public const float DrainPerStep = 0.01f;

    public Slider? myAlertSlider;
    public SliderColors? myAlertSliderColors;

    /// <summary>The meter's colour per temperament, by its number.</summary>
    public List<Color> alertColors = [];
    public bool animalActivated;
    public bool animalAlarmed;
    public EnemyBehaviorController? myEnemyBehavior;
    public float alertLevel;

    /// <summary>Empty meter, both reactions armed again.</summary>
    public void Reset()
    {
        alertLevel = 0f;
        myAlertSliderColors ??= myAlertSlider?.GetComponent<SliderColors>();
        animalActivated = false;
        animalAlarmed = false;
        Show();
    }

    /// <summary>Binds the meter to its animal, coloured for the given temperament.</summary>
    public void SetEnemyController(EnemyBehaviorController newEnemController, int alertColorIndex)
    {
        myEnemyBehavior = newEnemController;
        if (myAlertSliderColors is null || alertColorIndex < 0 || alertColorIndex >= alertColors.Count) return;
        var colors = myAlertSliderColors.colors;
        // The full end of the meter takes the temperament's colour.
        while (colors.Count < 2) colors.Add(Color.White);
        colors[1] = alertColors[alertColorIndex];
    }

    public void AffectAlertLevel(float change)
    {
        alertLevel += change;
        Show();
        if (alertLevel > ActivateLevel && !animalActivated)
        {
            animalActivated = true;
            myEnemyBehavior?.SetAnimalActivated();
        }
        else if (alertLevel > AlarmLevel && !animalAlarmed)
        {
            animalAlarmed = true;
            myEnemyBehavior?.SetAnimalAlarmed(true);
        }
        else if (alertLevel < 0f)
        {
            alertLevel = 0f;
        }
    }

    protected override void FixedUpdate()
    {
        if (alertLevel > 0f) alertLevel -= DrainPerStep;
        Show();
    }

    private void Show()
    {
        if (myAlertSlider is not null) myAlertSlider.value = alertLevel;
    }
}
