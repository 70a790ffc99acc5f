/*
 * Adds gathered materials to the slot's totals, saves them at once and tells the player.
 * CollectMaterial does the work: it raises the total, replays the notice's two tweens and shows a
 * hint the first time a material is collected. One index stands for a material throughout, in the
 * totals, hints, icons, labels and sounds. CollectMaterial leaves the labels of the totals alone;
 * UpdateMaterialLabels writes those.
 */
using Wildmane.Engine.Audio;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Gathered materials (fur, feathers, wood, stone): collecting, the "+N" notice and the totals.
public sealed partial class SimManager
{
    /// <summary>
    /// Compared with the total before the gain, so it is no hard cap: at 98 a gain of 3 still gives
    /// 101, while from 99 on nothing is added.
    /// </summary>
    private const int MaxMaterialBeforeCollect = 98;
    private const string CollectHintWord = "ToolTip_CollectMaterial";

    /// <summary>
    /// Read without a bounds check, as MaterialIcons is, so both need an entry for each element of
    /// collectableMaterialAmounts.
    /// </summary>
    private static readonly (string Title, string Text)[] MaterialHints =
    [
        ("Fur Collected", "Defeating an animal collects a fur pelt used for building!"),
        ("Feather Collected", "Defeating birds collects feathers used for building!"),
        ("Wood Collected", "Collecting sticks grants you wood used for building!"),
        ("Stone Collected", "Collecting rocks grants you stone used for building!"),
    ];

    // The notice's icon of each material, named once rather than at every collecting.
    private static readonly string[] MaterialIcons = ["collectableMat0", "collectableMat1", "collectableMat2", "collectableMat3"];

    public Label?[] materialLabels = new Label?[4];
    public GameObject? collectedNotification;
    public UiTween? collectedNotificationColorTween, collectedNotificationPositionTween;
    public Label? collectedAmount;
    public Sprite? collectedNotificationIcon;
    public AudioClip?[] collectMaterialSounds = new AudioClip?[4];

    public void CollectMaterial(int materialIndex, int amountCollected, bool playSound)
    {
        if (materialIndex < 0 || materialIndex >= collectableMaterialAmounts.Length) return;
        // Feathers count double: 3 collected add 6, and the notice shows +6.
        int amount = materialIndex == 1 ? amountCollected * 2 : amountCollected;
        if (collectableMaterialAmounts[materialIndex] <= MaxMaterialBeforeCollect)
        {
            collectableMaterialAmounts[materialIndex] += amount;
            Prefs.SetInt(Keys.OfSlot("Material", materialIndex), collectableMaterialAmounts[materialIndex]);
            collectedNotification?.SetActive(true);
            Replay(collectedNotificationColorTween);
            Replay(collectedNotificationPositionTween);
            SetSprite(collectedNotificationIcon, MaterialIcons[materialIndex]);
            var gained = new HudText(stackalloc char[HudText.Room]);
            gained.Char('+');
            gained.Int(amount);
            SetLabel(collectedAmount, gained.Text);
            if (playSound) PlayInterfaceSound(At(collectMaterialSounds, materialIndex));
        }

        // Outside the limit test, so a full material still gives its hint if this slot has not
        // shown it yet.
        string hintKey = Keys.OfSlot(CollectHintWord, materialIndex);
        if (Prefs.GetInt(hintKey) == 0)
        {
            ShowTooltip(MaterialHints[materialIndex].Title, MaterialHints[materialIndex].Text);
            Prefs.SetInt(hintKey, 1);
        }
    }

    public void DisableMaterialNotification() => collectedNotification?.SetActive(false);

    public void UpdateMaterialLabels()
    {
        for (int i = 0; i < collectableMaterialAmounts.Length; i++)
        {
            SetLabel(At(materialLabels, i), CountText(collectableMaterialAmounts[i]));
        }
    }
}
