namespace Wildmane.Game;

// The collect prompt: shown while a quest item is in the eating reach or a sniffable spot in the digging reach, gone when it leaves.
public sealed partial class SimManager
{
    public void ShowCollectAction(GameObject collectObject)
    {
        curCollectObject = collectObject;
        collectPanel?.SetActive(true);
    }

    public void HideCollectAction(GameObject collectObject)
    {
        collectCompletionAmount = 0;
        ShowMeter(collectSlider, 0f);
        if (curCollectObject is not null && curCollectObject != collectObject) return;
        isCollecting = false;
        collectPanel?.SetActive(false);
        curCollectObject = null;
    }
}
