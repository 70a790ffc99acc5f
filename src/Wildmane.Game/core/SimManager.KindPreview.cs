using Wildmane.Engine.Animation;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game;

// The appearance tab's kinds: each can be previewed over the page, and selecting another kind rebuilds the herd as it.
public sealed partial class SimManager
{
    /// <summary>The kind switch waits for the flash and the cut to cover it.</summary>
    public const float KindSwitchDelay = 2f;

    private const int FlyingPreviewKind = 8;

    /// <summary>The preview model of each kind (scene).</summary>
    public Template[] previewTemplates = [];

    public Transform? previewSpawnPos;
    public int previewAnimalIndex;
    public Label? previewAnimalLabel, selectButtonLabel;
    public Sprite? selectButtonBG;

    /// <summary>Covers the customisation controls while another kind than the one played is previewed.</summary>
    public GameObject? customizeLockOverlay;

    /// <summary>The kind shows over the page, walking (the eagle flying), with its name; the controls lock for another kind.</summary>
    public void PreviewAnimal(int prevIndex)
    {
        RemovePreviewAnimal();
        previewAnimalIndex = prevIndex;
        if (previewSpawnPos is not null && prevIndex >= 0 && prevIndex < previewTemplates.Length)
        {
            var preview = previewTemplates[prevIndex].Instantiate(scene);
            var t = preview.transform;
            t.SetParent(previewSpawnPos, keepWorldPosition: false);
            t.LocalPosition = KindPreviewTemplates.PreviewOffset(prevIndex);
            t.LocalScale = new System.Numerics.Vector3(KindPreviewTemplates.PreviewSize(prevIndex));
            t.LocalRotation = Angles.Yaw(prevIndex == FlyingPreviewKind ? 165f : 130f);
            if (preview.GetComponentInChildren<AnimalBody>() is { } body && animalColorStuff[prevIndex].Coat(0) is { } coat) body.SetCoatColor(coat.color);
            preview.GetComponent<Animator>()?.Play(prevIndex == FlyingPreviewKind ? "Fly" : "Walk");
            curPreviewAnimal = preview;
        }

        SetLabel(previewAnimalLabel, AnimalKindTable.Kinds[Math.Clamp(prevIndex, 0, PlayableKindCount - 1)].animalName);
        customizeLockOverlay?.SetActive(prevIndex != curAnimalIndex);
        if (selectButtonBG is not null) selectButtonBG.spriteName = "button1";
        SetLabel(selectButtonLabel, "select");
    }

    /// <summary>Another kind than the one played: a flash and a cut, and the switch 2 s later.</summary>
    public void SelectPreviewAnimal()
    {
        if (previewAnimalIndex == curAnimalIndex) return;
        FlashScreen();
        StartCinematicCut(3f);
        Invoke(nameof(SetPlayerAnimal), KindSwitchDelay);
    }

    /// <summary>The kind switch: the whole herd is built again as the previewed kind, then the page shows it.</summary>
    public void SetPlayerAnimal()
    {
        curAnimalIndex = previewAnimalIndex;
        Prefs.SetInt(Keys.OfSlot("AnimalIndex"), curAnimalIndex);
        SetupPlayerAnimal();
        ShowCustomizationPanel();
    }

    private void RemovePreviewAnimal()
    {
        if (curPreviewAnimal.Present()) scene.Destroy(curPreviewAnimal);
        curPreviewAnimal = null;
    }
}
