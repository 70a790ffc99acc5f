using System.Numerics;
using System.Collections;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Relations;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Timing;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>The HUD and menu manager: the clock, the tooltip panel, the boss power icons, the hold bars and the settings tabs.</summary>
public sealed partial class GUIManager : Behaviour
{
    public static GUIManager? instance { get; private set; }

    public GameObject? tooltipPanel;
    public UiTween? tooltipTween;
    public Label? tooltipTitleText, tooltipSubtext;
    public SkyClock? myTimeController;
    public Label? myTimeLabel;

    /// <summary>The clock's date, shown just before <see cref="myTimeLabel"/> as one line.</summary>
    public Label? myDateLabel;
    public AudioClip? buttonPressSound;
    public AudioSource? audioSource;
    public List<Sprite> bossPowerSprites = [];
    public Transform? buttonHighlightEffect;

    public RelationshipMember? playerRelationMember;
    public RelationshipMember?[] mateRelationMembers = [];

    private readonly ClockLabelTexts clockTexts = new();
    private Routine? hideTooltip;

    protected override void Start()
    {
        instance = this;
        StartCoroutine(LateStart());
        if (myTimeController is not null) myTimeController.OnMinute += UpdateTimeDisplay;
        UpdateTimeDisplay();
    }

    protected override void OnDestroy()
    {
        if (myTimeController is not null) myTimeController.OnMinute -= UpdateTimeDisplay;
    }

    private IEnumerator LateStart()
    {
        var keys = SimManager.instance.Keys;
        for (int i = 0; i < bossPowerSprites.Count; i++)
        {
            if (Prefs.GetInt(keys.OfSlot("BossPowers", i)) == 1) bossPowerSprites[i].color = Color.White;
            yield return new WaitForSeconds(0.1f);
        }
    }

    /// <summary>
    /// The clock: the date, a blank, then the short local time, as one line centred in the clock's panel. The two
    /// parts are labels of their own, so a new minute shows a time built at the start instead of a new text.
    /// </summary>
    public void UpdateTimeDisplay()
    {
        if (myTimeController is null || myTimeLabel is null || myDateLabel is null) return;
        var now = myTimeController.DateTime;
        myDateLabel.text = clockTexts.DateOf(now);
        myTimeLabel.text = clockTexts.TimeOf(now);
        // The date is right-aligned and the time left-aligned in rects of one width, both centred at first: each is
        // moved so that the line they make together is centred.
        float dateWidth = myDateLabel.MeasuredSize.X;
        float lineStart = -(dateWidth + myTimeLabel.MeasuredSize.X) / 2f;
        float halfRect = myDateLabel.rect.size.X / 2f;
        myDateLabel.rect.position = new Vector2(lineStart + dateWidth - halfRect, 0f);
        myTimeLabel.rect.position = new Vector2(lineStart + dateWidth + halfRect, 0f);
    }

    /// <summary>Shows a tip at once, replacing the shown one; it closes 5 s later. Nothing shows while tooltips are off.</summary>
    public void ShowTooltipPanel(string newTitle, string newSubtext)
    {
        if (!SimManager.instance.isTooltipsOn) return;
        if (tooltipTitleText is not null) tooltipTitleText.text = newTitle;
        if (tooltipSubtext is not null) tooltipSubtext.text = newSubtext;
        tooltipPanel?.SetActive(true);
        tooltipTween?.PlayForward();
        if (hideTooltip is not null) StopCoroutine(hideTooltip);
        hideTooltip = StartCoroutine(HideToolTip());
    }

    private IEnumerator HideToolTip()
    {
        yield return new WaitForSeconds(5f);
        tooltipTween?.PlayReverse();
        yield return new WaitForSeconds(0.5f);
        tooltipPanel?.SetActive(false);
    }

    public void ActivateBossPowerIcon(int bossIndex) => bossPowerSprites[bossIndex].color = Color.White;

    public void HighlightButton(bool doShow, Transform buttonTransform)
    {
        if (buttonHighlightEffect is null) return;
        if (doShow)
        {
            buttonHighlightEffect.SetParent(buttonTransform);
            buttonHighlightEffect.Position = buttonTransform.Position;
        }

        buttonHighlightEffect.gameObject.SetActive(doShow);
    }

    public void SetRelationMemberScripts(RelationshipMember player, RelationshipMember?[] mates)
    {
        playerRelationMember = player;
        mateRelationMembers = mates;
    }

    public void BossPowerTip0() => ShowTooltipPanel("Sun Quenched", "Absorb sunrays to replenish your hunger and thirst meters!");
    public void BossPowerTip1() => ShowTooltipPanel("Vine Slash", "Cut through thick jungle vines to open passageways!");
    public void BossPowerTip2() => ShowTooltipPanel("Sandsight", "Greatly reduces visual obfuscation during sandstorms!");
    public void BossPowerTip3() => ShowTooltipPanel("Deadly Shadow", "Gain a 50% attack buff during nighttime!");
    public void ShowMaterialTooltip0() => ShowTooltipPanel("Fur Collected", "Defeating an animal collects a fur pelt used for building!");
    public void ShowMaterialTooltip1() => ShowTooltipPanel("Feather Collected", "Defeating birds collects feathers used for building!");
    public void ShowMaterialTooltip2() => ShowTooltipPanel("Wood Collected", "Collecting sticks grants you wood used for building!");
    public void ShowMaterialTooltip3() => ShowTooltipPanel("Stones Collected", "Collecting rocks grants you stone used for building!");
    public void ShowAffinityTooltip() => ShowTooltipPanel("Improving Affinity", "Mate interactions like cleaning and feeding will increase horse affinity!");
    public void ShowTrustTooltip() => ShowTooltipPanel("Improving Trust", "Defeating animals in battle will increase the trust between you and your herd!");
    public void ShowMaturityTooltip() => ShowTooltipPanel("Improving Maturity", "Maturity improves over time as your horses get to know each other!");
}
