using System.Globalization;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The floating health panel of a fought animal: its level, a health bar while alive, the carcass's eaten bar once
// dead, and a number for each blow of the player's side.
public sealed partial class EnemyAggressiveScript
{
    private const float DamageTextTime = 0.5f;

    // The badge texts of every level an animal can have, made once for all of them.
    private static readonly string[] LevelTexts;

    // Made as the first animal is, not at the first badge shown in play: a lazily filled table is garbage mid-game.
    static EnemyAggressiveScript() => LevelTexts = [.. Enumerable.Range(0, MaxLevel + 1).Select(level => level.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The health panel while it has one.</summary>
    public HUDFollowElements? myFollowElements;

    /// <summary>The level as its badge shows it.</summary>
    public string LevelText => (uint)myLevel < LevelTexts.Length ? LevelTexts[myLevel] : myLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>Takes the animal's floating panel (or a free one) and shows its health or carcass part.</summary>
    public void GetHealthPanel()
    {
        if (myFollowElements is null)
        {
            var panel = myBehaviorController.TakeFollowPanel();
            if (panel is null) return;
            myFollowElements = panel;
            ShowMeter(panel.eatenSlider, 1f);
        }

        var shown = myFollowElements;
        if (shown.levelLabel is not null) shown.levelLabel.text = LevelText;
        ShowMeter(shown.healthSlider, (float)curHealth / maxHealth);
        shown.healthPanel?.SetActive(!dead);
        shown.eatenPanel?.SetActive(dead);
        shown.alertPanel?.SetActive(false);
    }

    /// <summary>Gives the panel back: it follows nothing and hides, free for another animal.</summary>
    public void LoseHealthPanel()
    {
        if (myFollowElements is null) return;
        myFollowElements = null;
        myBehaviorController.ReleaseFollowPanel();
    }

    /// <summary>A blow of the player's side on the panel: its number rises, yellow when critical, and the bar follows.</summary>
    private void ShowBlow(int damage, bool isCrit)
    {
        if (myFollowElements is null) return;
        var text = new HudText(stackalloc char[HudText.Room]);
        text.Int(damage);
        myFollowElements.damageLabel?.Show(text.Text, isCrit ? Color.Yellow : Color.White, DamageTextTime);
        ShowMeter(myFollowElements.healthSlider, Math.Max(0f, (float)curHealth / maxHealth));
    }

    /// <summary>Dead: the health part gives way to the carcass's eaten part.</summary>
    private void ShowCarcassPanel()
    {
        if (myFollowElements is null) return;
        myFollowElements.healthPanel?.SetActive(false);
        myFollowElements.eatenPanel?.SetActive(true);
    }

    private void ShowEatenLevel()
    {
        if (myFollowElements is not null) ShowMeter(myFollowElements.eatenSlider, (float)Math.Max(0, eatenLevel) / maxEatLevel);
    }

    private static void ShowMeter(Slider? slider, float value)
    {
        if (slider is not null) slider.value = value;
    }
}
