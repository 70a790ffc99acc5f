using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The on-screen keyboard that names the played animal: it builds the name in its display, at most 11 letters,
/// the first a capital, and gives it to the played animal on enter; exit drops it.
/// </summary>
public sealed class NameKeyboard : Behaviour
{
    public const int MaxNameLength = 11;

    public GameObject? keyboardPanel;
    public Label? curNameDisplay;
    public string curAnimalName = "";

    /// <summary>Opened with the played animal's name in the display.</summary>
    protected override void OnEnable() => curAnimalName = curNameDisplay?.text ?? "";

    public void AddToName(string letterToAdd)
    {
        if (curAnimalName.Length >= MaxNameLength) return;
        curAnimalName += curAnimalName.Length == 0 ? letterToAdd.ToUpperInvariant() : letterToAdd.ToLowerInvariant();
        Show();
    }

    public void PressedBackspace()
    {
        if (curAnimalName.Length == 0) return;
        curAnimalName = curAnimalName[..^1];
        Show();
    }

    public void PressedClear()
    {
        curAnimalName = "";
        Show();
    }

    public void PressedKeyboardEnter()
    {
        SimManager.instance.SetNewName(curAnimalName, 0);
        keyboardPanel?.SetActive(false);
    }

    public void ExitKeyboard() => keyboardPanel?.SetActive(false);

    private void Show()
    {
        if (curNameDisplay is not null) curNameDisplay.text = curAnimalName;
    }
}
