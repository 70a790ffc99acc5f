namespace Wildmane.Game;

// The night vision button is offered from sunset to sunrise; it switches a tint over the view on and off.
public sealed partial class SimManager
{
    public GameObject? nightVisionButton;

    /// <summary>The tint over the view while night vision is on (scene).</summary>
    public GameObject? nightVisionOverlay;

    public void ShowNightVisionButton() => nightVisionButton?.SetActive(true);

    /// <summary>Sunrise takes the button away, and the tint with it.</summary>
    public void HideNightVisionButton()
    {
        nightVisionButton?.SetActive(false);
        nightVisionOverlay?.SetActive(false);
    }

    /// <summary>The button: the tint on, or off again.</summary>
    public void ToggleNightVision() => nightVisionOverlay?.SetActive(!nightVisionOverlay.activeSelf);
}
