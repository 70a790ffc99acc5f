using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The floating widgets over one character: level, damage numbers, health and carcass bars, the alert meter and
/// the offer button. Its users fill and show the parts; a panel whose follow target is empty is free for another.
/// </summary>
public sealed class HUDFollowElements : Behaviour
{
    public Label? levelLabel;
    public FollowTarget followScript = null!;
    public Sprite? levelOutlineSprite;
    public FloatingText? damageLabel;
    public GameObject? healthPanel;
    public Slider? healthSlider;
    public GameObject? interactButton;
    public GameObject? alertPanel;
    public AlertUIController? myAlertSystem;
    public GameObject? eatenPanel;
    public Slider? eatenSlider;

    /// <summary>The character the panel belongs to.</summary>
    public GameObject? curTarget;

    public bool IsFree => followScript.target is null;

    /// <summary>The offer button: its character becomes the one to talk to.</summary>
    public void SetCurrentBondTarget()
    {
        if (curTarget.Present()) SimManager.instance.SetCurrentBondTarget(curTarget);
    }

    /// <summary>Stops following and hides: free for the next character.</summary>
    public void Release()
    {
        followScript.target = null;
        gameObject.SetActive(false);
    }
}
