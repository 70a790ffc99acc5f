using Wildmane.Engine.UI;
using Wildmane.Engine.Graphics;

namespace Wildmane.Game;

// The appearance tab's operations: every change goes to the played animal at once and is saved under its pack ID.
public sealed partial class SimManager
{
    /// <summary>The proportion sliders' raw values run from 0 to this.</summary>
    public const float SliderRange = 2f;

    public Sprite? tintPreviewImage, featherTintPreviewImage;

    /// <summary>The coat and mane colour buttons, painted in the played kind's colours when the tab opens.</summary>
    public Sprite[] colorPics = [], manePics = [];
    public Slider? tailSlider, earSlider, headSlider, snoutSlider, pawSlider, heightSlider;
    public GameObject? keyboardPanel;
    public Label? keyboardNameDisplay;

    /// <summary>The proportion sliders and how each turns its raw value into a body size.</summary>
    private readonly record struct Proportion(string SizeWord, string SliderWord, float Shift, float Min, float Max)
    {
        public float Size(float raw) => Math.Clamp(MathF.Sqrt(raw + Shift), Min, Max);
    }

    private static readonly Proportion TailProportion = new("TailSize", "TailSlider", 0.5f, 0.5f, 1.5f);
    private static readonly Proportion EarProportion = new("EarSize", "EarSlider", 0.5f, 0.6f, 1.4f);
    private static readonly Proportion HeadProportion = new("HeadSize", "HeadSlider", 0.5f, 0.8f, 1.2f);
    private static readonly Proportion PawProportion = new("PawSize", "PawSlider", 0.5f, 0.8f, 1.2f);
    private static readonly Proportion HeightProportion = new("HeightSize", "HeightSlider", 0.6f, 1.0f, 1.3f);

    /// <summary>A coat colour the herd's level has opened goes on the played animal; a locked one cannot be chosen.</summary>
    public void SetColor(int newColorIndex)
    {
        if (IsColorLocked(newColorIndex)) return;
        colorIndex = newColorIndex;
        Player.SetColor(newColorIndex, animalColorStuff[curAnimalIndex].Coat(newColorIndex));
        Prefs.SetInt(Keys.OfMember(curPackIndex, "WolfColor"), newColorIndex);
        ShowCustomizedPortrait();
    }

    public void SetManeColor(int newColorManeIndex)
    {
        if (IsColorLocked(newColorManeIndex)) return;
        colorManeIndex = newColorManeIndex;
        Player.SetManeColor(newColorManeIndex, animalColorStuff[curAnimalIndex].Mane(newColorManeIndex));
        Prefs.SetInt(Keys.OfMember(curPackIndex, "WolfManeColor"), newColorManeIndex);
        ShowCustomizedPortrait();
    }

    /// <summary>The coat's tint: each channel kept within 0.1 to 1, always opaque (the alpha passed is not used).</summary>
    public void ApplyTint(float r, float g, float b, float a)
    {
        var tint = new Color(Math.Clamp(r, 0.1f, 1f), Math.Clamp(g, 0.1f, 1f), Math.Clamp(b, 0.1f, 1f), 1f);
        if (tintPreviewImage is not null) tintPreviewImage.color = tint;
        Player.SetTinting(tint);
        Prefs.SetColor(Keys.OfMember(curPackIndex, "WolfTint"), tint);
        ShowCustomizedPortrait();
    }

    /// <summary>The feathers' tint, used and saved as passed.</summary>
    public void ApplyFeatherTint(float r, float g, float b, float a)
    {
        var tint = new Color(r, g, b, a);
        if (featherTintPreviewImage is not null) featherTintPreviewImage.color = tint;
        Player.SetFeatherTinting(tint);
        Prefs.SetColor(Keys.OfMember(curPackIndex, "FeatherTint"), tint);
    }

    public void TurnFeathersOn() => SetFeathers(true);
    public void TurnFeathersOff() => SetFeathers(false);

    public void SetMale() => SetSex(0);
    public void SetFemale() => SetSex(1);

    public void ScaleTail(float newSize) => Player.SetTailSize(ScaleProportion(TailProportion, newSize));
    public void ScaleEars(float newSize) => Player.SetEarSize(ScaleProportion(EarProportion, newSize));
    public void ScaleHead(float newSize) => Player.SetHeadSize(ScaleProportion(HeadProportion, newSize));
    public void ScalePaws(float newSize) => Player.SetPawSize(ScaleProportion(PawProportion, newSize));
    public void ScaleHeight(float newSize) => Player.SetHeightSize(ScaleProportion(HeightProportion, newSize));

    /// <summary>The name keyboard opens showing the played animal's name.</summary>
    public void EditPlayerName()
    {
        SetLabel(keyboardNameDisplay, animalNames[curPackIndex]);
        keyboardPanel?.SetActive(true);
    }

    public void FinishedCustomization()
    {
        Prefs.SetInt(Keys.OfKind("CustomizedWolf"), 1);
        ShowInfoPanel();
    }

    private void SetFeathers(bool on)
    {
        Player.SetFeatherState(on);
        Prefs.SetInt(Keys.OfMember(curPackIndex, "HasFeathers"), on ? 1 : 0);
    }

    /// <summary>The body takes the sex's size; the tint is laid on again since it depends on the sex.</summary>
    private void SetSex(int gender)
    {
        var player = Player;
        if (gender == 0) player.SetMale(curPackIndex);
        else player.SetFemale(curPackIndex);
        playerGenderIndex = gender;
        player.SetTinting(tintPreviewImage?.color ?? Prefs.GetColor(Keys.OfMember(curPackIndex, "WolfTint"), Log));
        Prefs.SetInt(Keys.OfMember(curPackIndex, "WolfGender"), gender);
        ShowCustomizedPortrait();
    }

    /// <summary>Saves the size and the slider's raw value; returns the size.</summary>
    private float ScaleProportion(Proportion proportion, float raw)
    {
        float size = proportion.Size(raw);
        Prefs.SetFloat(Keys.OfMember(curPackIndex, proportion.SizeWord), size);
        Prefs.SetFloat(Keys.OfMember(curPackIndex, proportion.SliderWord), raw);
        return size;
    }

    /// <summary>Each slider shows its saved raw value where one is saved.</summary>
    private void RestoreProportionSliders()
    {
        (Slider? Slider, Proportion Proportion)[] sliders =
            [(headSlider, HeadProportion), (earSlider, EarProportion), (tailSlider, TailProportion), (pawSlider, PawProportion), (heightSlider, HeightProportion)];
        foreach (var (slider, proportion) in sliders)
        {
            if (slider is not null && TryReadSavedFloat(Keys.OfMember(curPackIndex, proportion.SliderWord), out float raw)) slider.value = raw / SliderRange;
        }
    }

    /// <summary>The colour buttons take the played kind's coat and mane colours.</summary>
    private void PaintColorButtons()
    {
        var looks = animalColorStuff[curAnimalIndex];
        for (int i = 0; i < colorPics.Length; i++) colorPics[i].color = looks.Coat(i)?.color ?? Color.White;
        for (int i = 0; i < manePics.Length; i++) manePics[i].color = looks.Mane(i)?.color ?? Color.White;
    }

    private void ShowCustomizedPortrait() => ShowPortrait(customize_PlayerSprite, customize_PlayerManeSprite, curPackIndex);
}
