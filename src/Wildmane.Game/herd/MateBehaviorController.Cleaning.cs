using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

// Being cleaned: the mate sits with dirt over its coat, and the dirt fades as it is rubbed.
public sealed partial class MateBehaviorController
{
    /// <summary>The dirt overlay of the cleaning game.</summary>
    public Material? dirtyMaterial;

    /// <summary>The coat takes on its dirt, and the mate sits for the length of a cleaning.</summary>
    public void StartCleaning()
    {
        CoatDirt.Put(myBody, dirtyMaterial);
        Sit();
        PauseIdle(SimManager.CleaningTime);
    }

    public void SetNewCleanLevel(float cleanAmount) => CoatDirt.SetLevel(myBody, dirtyMaterial, cleanAmount);

    public void CleaningEnded() => CoatDirt.Remove(myBody);
}
