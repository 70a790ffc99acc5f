namespace Wildmane.Game;

// The hold-to-collect bar: fills while the collect button is held, drains slowly otherwise.
public sealed partial class SimManager
{
    public bool isCollecting;
    public float collectCompletionAmount;
    public Engine.UI.Slider? collectSlider;

    public void StartCollecting() => isCollecting = true;

    public void StopCollecting() => isCollecting = false;

    public void CollectingComplete()
    {
        isCollecting = false;
        collectCompletionAmount = 0f;
        ShowMeter(collectSlider, 0f);
    }

    private void StepCollectingBar()
    {
        if (isCollecting)
        {
            collectCompletionAmount += 0.01f;
            ShowMeter(collectSlider, collectCompletionAmount);
            if (collectCompletionAmount >= 1f) CollectingComplete();
        }
        else if (collectCompletionAmount > 0f)
        {
            collectCompletionAmount -= 0.001f;
        }
    }
}
