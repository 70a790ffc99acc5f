namespace Wildmane.Game;

// The hold-to-collect bar: fills while the collect button is held, drains slowly otherwise. It counts in
// thousandths, so a full bar is exactly 100 held steps and a tenth of a step drains per released step.
public sealed partial class SimManager
{
    public const int CollectFull = 1000;
    private const int CollectFillPerStep = 10;
    private const int CollectDrainPerStep = 1;

    public bool isCollecting;

    /// <summary>The bar's fill, 0 to <see cref="CollectFull"/>.</summary>
    public int collectCompletionAmount;

    public Engine.UI.Slider? collectSlider;

    /// <summary>What the collect prompt is for: a quest item in the eating reach or a sniff spot in the digging reach.</summary>
    public GameObject? curCollectObject;

    public GameObject? collectPanel;

    public void StartCollecting() => isCollecting = true;

    public void StopCollecting() => isCollecting = false;

    public void CollectingComplete()
    {
        isCollecting = false;
        collectPanel?.SetActive(false);
        var collected = curCollectObject;
        if (collected is not null && collected.CompareTag(PropTags.SniffSpot))
        {
            ActivateTracking(collected.transform);
            collected.GetComponent<GrassMover>()?.Sniffed();
        }

        if (collected is not null && collected.CompareTag("QuestItem"))
        {
            var item = collected.GetComponent<QuestCollectible>();
            if (item?.myMapSprite is { } mark) mark.enabled = false;
            item?.originQuestGiver?.CollectedQuestItem();
            collected.SetActive(false);
        }

        collectCompletionAmount = 0;
        ShowMeter(collectSlider, 0f);
        curCollectObject = null;
    }

    private void StepCollectingBar()
    {
        if (isCollecting)
        {
            collectCompletionAmount += CollectFillPerStep;
            ShowMeter(collectSlider, collectCompletionAmount / (float)CollectFull);
            if (collectCompletionAmount >= CollectFull) CollectingComplete();
        }
        else if (collectCompletionAmount > 0)
        {
            collectCompletionAmount -= CollectDrainPerStep;
        }
    }
}
