using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// A menu button that springs its entries open when pressed and closes itself 5 s later; the entries slide back
/// in and go away half a second after that. While open its own button cannot be pressed again.
/// </summary>
public sealed class SpringMenu : Behaviour
{
    public const float OpenSeconds = 5f;
    public const float CloseSeconds = 0.5f;

    /// <summary>The menu's own button, off while the menu is open.</summary>
    public Button? myButton;

    public readonly List<PositionTween> menuTweens = [];

    /// <summary>Entry 0 (the button itself) stays shown; entries 1 onward open and close.</summary>
    public readonly List<GameObject> menuTweenObjects = [];

    public bool isExpanded;

    public void ExpandMenu()
    {
        if (isExpanded) return;
        SetEntriesActive(true);
        foreach (var tween in menuTweens) tween.PlayForward();
        isExpanded = true;
        if (myButton is not null) myButton.enabled = false;
        CancelInvoke(nameof(CollapseMenu));
        Invoke(nameof(CollapseMenu), OpenSeconds);
        CancelInvoke(nameof(TurnOffUndermates));
    }

    public void CollapseMenu()
    {
        if (!isExpanded) return;
        foreach (var tween in menuTweens) tween.PlayReverse();
        isExpanded = false;
        if (myButton is not null) myButton.enabled = true;
        CancelInvoke(nameof(TurnOffUndermates));
        Invoke(nameof(TurnOffUndermates), CloseSeconds);
    }

    public void TurnOffUndermates() => SetEntriesActive(false);

    private void SetEntriesActive(bool on)
    {
        for (int i = 1; i < menuTweenObjects.Count; i++) menuTweenObjects[i].SetActive(on);
    }
}
