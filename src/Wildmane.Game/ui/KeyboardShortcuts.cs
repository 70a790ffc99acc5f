using Wildmane.Engine.Input;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>On the desktop, keys press and release the HUD's main buttons as a finger would.</summary>
public sealed class KeyboardShortcuts : Behaviour
{
    private readonly List<(string Key, Button Button)> bindings = [];
    private readonly List<(string Key, Action Action)> actions = [];
    private TouchInput? input;

    public void Bind(string key, Button button) => bindings.Add((key, button));

    /// <summary>A key that runs its action whatever is shown, for keys with no button on screen at all times.</summary>
    public void Bind(string key, Action action) => actions.Add((key, action));

    /// <summary>Every key bound, buttons' and actions' alike.</summary>
    public IEnumerable<string> BoundKeys => bindings.Select(b => b.Key).Concat(actions.Select(a => a.Key));

    protected override void Start() => input = scene.Services.Find<TouchInput>();

    protected override void Update()
    {
        if (input is null) return;
        foreach (var (key, button) in bindings)
        {
            // A button hidden while its key is held is still let go with the key, or it would stay pressed.
            if (input.GetKeyUp(key) && button.IsPressed) button.Release(click: button.isActiveAndEnabled);
            else if (button.isActiveAndEnabled && input.GetKeyDown(key)) button.Press();
        }

        foreach (var (key, action) in actions)
        {
            if (input.GetKeyDown(key)) action();
        }
    }
}
