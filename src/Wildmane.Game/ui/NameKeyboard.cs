using Wildmane.Engine.Input;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The on-screen keyboard that names the played animal: it builds the name in its display, at most 11 letters,
/// the first a capital, and gives it to the played animal on enter; exit drops it. While it is open the physical
/// keyboard types into it and its keys reach nothing else, so typing neither moves nor jumps the animal.
/// </summary>
public sealed class NameKeyboard : Behaviour
{
    public const int MaxNameLength = 11;

    /// <summary>Device-wide: the name being typed, written at each change.</summary>
    public const string TypedNameKey = "animalname";

    public GameObject? keyboardPanel;
    public Label? curNameDisplay;
    public string curAnimalName = "";

    private TouchInput? input;

    /// <summary>Opened with the played animal's name in the display; the keyboard's keys are taken from the game.</summary>
    protected override void OnEnable()
    {
        curAnimalName = curNameDisplay?.text ?? "";
        input ??= scene.Services.Find<TouchInput>();
        if (input is not null) input.keysCaptured = true;
    }

    protected override void OnDisable()
    {
        if (input is not null) input.keysCaptured = false;
    }

    protected override void Update()
    {
        if (input is null) return;
        for (int i = 0; i < input.Typed.Count && isActiveAndEnabled; i++) Type(input.Typed[i]);
    }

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

    /// <summary>A typed character acts as its key on the panel; characters the panel has no key for are ignored.</summary>
    private void Type(char c)
    {
        switch (c)
        {
            case TouchInput.Backspace: PressedBackspace(); break;
            case TouchInput.Enter: PressedKeyboardEnter(); break;
            case TouchInput.Escape: ExitKeyboard(); break;
            case ' ': AddToName(" "); break;
            default:
                if (char.IsAsciiLetter(c)) AddToName(c.ToString());
                break;
        }
    }

    private void Show()
    {
        if (curNameDisplay is not null) curNameDisplay.text = curAnimalName;
        Prefs.SetString(SaveKeys.Device(TypedNameKey), curAnimalName);
    }
}
