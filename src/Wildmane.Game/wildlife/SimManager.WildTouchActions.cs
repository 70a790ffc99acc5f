using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The small panel over a tapped wild animal: the herd can be sent against it or set around it.
public sealed partial class SimManager
{
    /// <summary>Keeps the wild animal's panel over it.</summary>
    public FollowTarget? touchActionsFollow;

    /// <summary>
    /// A wild animal was tapped: it becomes the touch target and its panel opens over it, for 10 s after the last
    /// tap. Nothing while a game or the pounce holds the screen, the HUD is hidden or the animal is dead, nor for a
    /// played animal that cannot command the herd. The mate panel gives way to it.
    /// </summary>
    public void ShowWildTouchActions(Transform target)
    {
        if (PlayerIsBaby() || isCleaning || isRacing || isChallenging) return;
        if (pouncePanel is { activeSelf: true } || allGUIObjects is { activeSelf: false }) return;
        var fight = target.gameObject.GetComponent<EnemyAggressiveScript>();
        if (fight is { dead: true }) return;
        if (MateHoverPanelShows()) HideMateHoverPanel();
        touchTarget = target;
        if (touchActionsFollow is not null) touchActionsFollow.target = fight?.myDamageTextPosition ?? target;
        touchActionsPanel?.SetActive(true);
        CancelInvoke(nameof(HideTouchActions));
        Invoke(nameof(HideTouchActions), MateHoverPanelTime);
    }
}
