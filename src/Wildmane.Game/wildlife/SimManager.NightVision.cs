namespace Wildmane.Game;

// The night vision button is offered from sunset to sunrise.
public sealed partial class SimManager
{
    public GameObject? nightVisionButton;

    public void ShowNightVisionButton() => nightVisionButton?.SetActive(true);

    public void HideNightVisionButton() => nightVisionButton?.SetActive(false);
}
