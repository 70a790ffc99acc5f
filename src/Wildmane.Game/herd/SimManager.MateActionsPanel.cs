using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The panel that hovers over a tapped mate, and the touch actions it offers.
public sealed partial class SimManager
{
    public GameObject? mateHoverPanel;
    public UiTween? mateHoverPanelScaleTween;
    public FollowTarget? mateHoverPanelFollow;
    public GameObject? touchActionsPanel;

    /// <summary>The mate slot of the mate tapped last; the panel's games play with it.</summary>
    public int mateTouchIndex;

    public void HideMateHoverPanel()
    {
        CancelInvoke(nameof(HideMateHoverPanel));
        mateHoverPanelScaleTween?.PlayReverse();
    }

    public void HideTouchActions() => touchActionsPanel?.SetActive(false);

    private void AnchorMateHoverPanel(MateBehaviorController mate)
    {
        if (mateHoverPanelFollow is not null) mateHoverPanelFollow.target = mate.panelFollowTarget ?? mate.transform;
    }
}
