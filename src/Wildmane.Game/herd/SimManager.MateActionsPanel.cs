using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The panel that hovers over a tapped mate, and the touch actions it offers.
public sealed partial class SimManager
{
    public const string MateTag = "Mate";
    public const string FoalTag = "Puppy";

    /// <summary>How long the panel stays after the last tap.</summary>
    public const float MateHoverPanelTime = 10f;

    public GameObject? mateHoverPanel;
    public UiTween? mateHoverPanelScaleTween;
    public FollowTarget? mateHoverPanelFollow;
    public GameObject? touchActionsPanel;

    /// <summary>The button groups of a grown mate and of a foal.</summary>
    public GameObject? hover_GrownActions, hover_BabyActions;

    /// <summary>The mate slot of the mate tapped last; the games act on it.</summary>
    public int mateTouchIndex;

    /// <summary>
    /// A herd member was tapped: it becomes the touch target, and unless a cleaning runs or the panel already shows,
    /// the panel opens over it with the actions of its age. A tapped wild animal has a panel of its own.
    /// </summary>
    public void ShowTouchActions(Transform? target)
    {
        if (target is null || bossUIPanel is { activeSelf: true } || pouncePanel is { activeSelf: true }) return;
        var member = target.gameObject;
        if (member.CompareTag(WildTags.Enemy))
        {
            ShowWildTouchActions(target);
            return;
        }

        bool grown = member.CompareTag(MateTag);
        if (!grown && !member.CompareTag(FoalTag)) return;
        // The wild animal's commands must not fall on the member now tapped.
        HideTouchActions();
        touchTarget = target;
        if (isCleaning || MateHoverPanelShows()) return;
        hover_GrownActions?.SetActive(grown);
        hover_BabyActions?.SetActive(!grown);
        DisplayMateHoverActions(member);
    }

    /// <summary>The panel grows in over the member, which sits for it; it hides again 10 s after the last tap.</summary>
    public void DisplayMateHoverActions(GameObject mateObject)
    {
        if (Player.lockedOnEnemy || isCleaning || isRacing || isChallenging || roaringPanel is { activeSelf: true } || singingPanel is { activeSelf: true }) return;
        if (allGUIObjects is { activeSelf: false } || mateObject.GetComponent<MateBehaviorController>() is not { } mate) return;
        mate.Sit();
        mateTouchIndex = mate.mateOrderIndex;
        AnchorMateHoverPanel(mate);
        mateHoverPanelFollow?.gameObject.SetActive(true);
        mateHoverPanelScaleTween?.PlayForward();
        curQuestGiver = mateObject;
        if (questHoverIcon is not null && mateObject.GetComponent<QuestGiver>() is { } giver) questHoverIcon.spriteName = giver.myQuestStatus.ToString();
        CancelInvoke(nameof(HideMateHoverPanel));
        Invoke(nameof(HideMateHoverPanel), MateHoverPanelTime);
    }

    public void HideMateHoverPanel()
    {
        CancelInvoke(nameof(HideMateHoverPanel));
        mateHoverPanelScaleTween?.PlayReverse();
    }

    public void HideTouchActions() => touchActionsPanel?.SetActive(false);

    /// <summary>The panel counts as shown from half its size up.</summary>
    private bool MateHoverPanelShows() => mateHoverPanel?.GetComponent<UiRect>() is { } rect && rect.scale.X >= 0.5f;

    private void AnchorMateHoverPanel(MateBehaviorController mate)
    {
        if (mateHoverPanelFollow is not null) mateHoverPanelFollow.target = mate.panelFollowTarget ?? mate.transform;
    }

    /// <summary>The mate the panel's actions are for: the one tapped last.</summary>
    private MateBehaviorController? TouchedMate() => mateTouchIndex is >= 0 and < MateSlotCount ? MateAt(mateTouchIndex) : null;
}
