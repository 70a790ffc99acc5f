using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The HUD widgets of the needs meters, the cooldown buttons and the healing bar.
public sealed partial class SimManager
{
    public Slider? healthSlider, hungerSlider, thirstSlider, energySlider, oxygenSlider, warmthSlider;
    public UiTween? hungerSliderTween, thirstSliderTween, warmthSliderTween;
    public GameObject? energyPanel, oxygenPanel;
    public Slider?[] mateHealthSlider = new Slider?[MateSlotCount];
    public Sprite? runCooldownSprite;
    public SkillButton? attackCooldownSprite, attack2CooldownSprite, attack3CooldownSprite, peeCooldownSprite;
    public GameObject? healingPanel;
    public Slider? healingSlider;
    public ParticleEffect? healParticles;
    public AudioClip? outOfEnergySound;

    /// <summary>The manager's 2D source for interface sounds.</summary>
    public AudioSource? interfaceAudio;

    private Slider? MateHealthSlider(int mateSlot) => At(mateHealthSlider, mateSlot);

    private static void ShowMeter(Slider? slider, float value)
    {
        if (slider is not null) slider.value = value;
    }

    private static void SetLabel(Label? label, string text)
    {
        if (label is not null) label.text = text;
    }

    private static void SetLabel(Label? label, ReadOnlySpan<char> text) => label?.SetText(text);

    /// <summary>Plays an interface sound once at the interface volume.</summary>
    public void PlayInterfaceSound(AudioClip? clip)
    {
        if (clip is not null) interfaceAudio?.PlayOneShot(clip, volume_UI);
    }
}
