using Wildmane.Engine.UI;

namespace Wildmane.Game;

// One-line announcements, the share popup and the screen flashes.
public sealed partial class SimManager
{
    public Label? announcementLabel;
    public UiTween? announcementLabelAlphaTween, announcementLabelPositionTween;
    public Label? share_TitleLabel, share_DescriptionLabel;
    public UiTween? share_PopupPositionTween;
    public string customShareTitle = "";
    public string customShareDescription = "";
    public UiTween? damageSpriteTween, flashSpriteTween;

    /// <summary>Shows one line; a new one replaces the shown one and replays the animation from the start.</summary>
    public void MakeAnnouncement(string announceText)
    {
        SetLabel(announcementLabel, announceText);
        Replay(announcementLabelAlphaTween);
        Replay(announcementLabelPositionTween);
    }

    public void ShowSharePopup(string newShareTitle, string newShareDescription)
    {
        // While a popup slides or shows, until it has slid out again, a new one is dropped.
        if (share_PopupPositionTween is null || share_PopupPositionTween.enabled || IsInvoking(nameof(HideSharePopup))) return;
        customShareTitle = newShareTitle;
        customShareDescription = newShareDescription;
        SetLabel(share_TitleLabel, newShareTitle);
        SetLabel(share_DescriptionLabel, "Brag to your friends!");
        share_PopupPositionTween.ResetToBeginning();
        share_PopupPositionTween.PlayForward();
        Invoke(nameof(HideSharePopup), 3f);
    }

    public void HideSharePopup() => share_PopupPositionTween?.PlayReverse();

    public void FlashHurt()
    {
        Replay(damageSpriteTween);
        Invoke(nameof(UnflashHurt), 0.2f);
    }

    public void FlashScreen()
    {
        flashSpriteTween?.PlayForward();
        Invoke(nameof(UnflashScreen), 3f);
    }

    public void UnflashHurt() => damageSpriteTween?.PlayReverse();

    public void UnflashScreen() => flashSpriteTween?.PlayReverse();

    private static void Replay(UiTween? tween)
    {
        if (tween is null) return;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
